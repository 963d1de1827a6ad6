using RamArena.Game.Cars;

namespace RamArena.Game.Abilities;

/// <summary>A circling blade: a car it meets takes a share of the player's attack.</summary>
public sealed class CircleAttack : CirclePart
{
    public float power;

    protected override void onCarEnter(BaseCar car)
    {
        if (player != null)
        {
            car.activeDamage(CrashDirection.CRASH_NONE, (int)(power / 100f * player.getDamange(CrashDirection.CRASH_NONE)), false);
        }
    }
}
