/*
 * Poisons a car on entry, with damage fixed from the player's attack at that moment.
 */
using RamArena.Game.Cars;

namespace RamArena.Game.Abilities;

/// <summary>A circling toxic orb: a car it meets is poisoned.</summary>
public sealed class CirclePoison : CirclePart
{
    public float time;
    public float power;

    protected override void onCarEnter(BaseCar car)
    {
        if (player != null)
        {
            // A power of 25 on 200 damage gives 50; the cast drops fractions.
            var damage = (int)(power / 100f * player.getDamange(CrashDirection.CRASH_NONE));
            car.addTimeDamage(new TimeDamage(AbilityFrontCrashPoison.POISON_SOURCE, TimeDamageType.DAMAGE_POISON, time, damage));
        }
    }
}
