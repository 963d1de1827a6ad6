using RamArena.Engine;
using RamArena.Game.Cars;

namespace RamArena.Game.Abilities;

/// <summary>A car that runs into the player's back may be wrecked outright, a boss as well.</summary>
public sealed class AbilityBackAttackDieNowPercent : AbilityBase
{
    public const int DIE_NOW_DAMAGE = 99999999;

    public float percent;

    public override void setTemplate(AbilityRow row) => percent = row["percent"];

    public override void callEnemyCrash(BaseCar enemy, CrashDirection dir)
    {
        if (dir == CrashDirection.CRASH_BACK && Dice.Range(0f, 100f) < percent)
        {
            enemy.activeDamage(CrashDirection.CRASH_NONE, DIE_NOW_DAMAGE, false);
        }
    }
}
