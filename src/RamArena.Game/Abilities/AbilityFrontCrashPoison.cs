using RamArena.Game.Cars;

namespace RamArena.Game.Abilities;

/// <summary>A head-on crash poisons the other car; the poison wall is the same ability.</summary>
public sealed class AbilityFrontCrashPoison : AbilityBase
{
    public const int POISON_SOURCE = 0;

    public float poisonDamage;
    public float time;

    public override void setTemplate(AbilityRow row)
    {
        poisonDamage = row["poisonDamage"];
        time = row["time"];
    }

    public override void callEnemyCrash(BaseCar enemy, CrashDirection dir)
    {
        if (dir == CrashDirection.CRASH_FRONT)
        {
            enemy.addTimeDamage(new TimeDamage(POISON_SOURCE, TimeDamageType.DAMAGE_POISON, time, percentOfAttack(poisonDamage)));
        }
    }
}
