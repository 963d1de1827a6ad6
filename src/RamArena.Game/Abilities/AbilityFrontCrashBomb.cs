/*
 * Answers the crash hook on front crashes only, hurting the area targets around the player and
 * then playing one blast effect at the crashed car.
 */
using Microsoft.Xna.Framework;
using RamArena.Game.Cars;
using RamArena.Game.Map;

namespace RamArena.Game.Abilities;

/// <summary>A head-on crash sets off a blast that hits every car near the player.</summary>
public sealed class AbilityFrontCrashBomb : AbilityBase
{
    public float bombDamagePercent;
    public float bombDistance;

    public override void setTemplate(AbilityRow row)
    {
        bombDamagePercent = row["bombDamagePercent"];
        bombDistance = row["bombDistance"];
    }

    public override void callEnemyCrash(BaseCar enemy, CrashDirection dir)
    {
        if (dir != CrashDirection.CRASH_FRONT)
        {
            return;
        }

        var at = modelPosition();
        foreach (var other in areaTargets())
        {
            // The reach is measured from the player's model and is strict: with a bombDistance of
            // 5, a car exactly 5 away is spared. The crashed car gets no exemption here.
            if (Vector3.Distance(other.Transform.Position, at) < bombDistance)
            {
                other.activeDamage(CrashDirection.CRASH_NONE, percentOfAttack(bombDamagePercent), false);
            }
        }

        ParticleManager.Instance?.playAbilityBomb(enemy.Transform.Position);
    }
}
