/*
 * Answers the crash hook on front crashes: of the area targets within sectorDistance, those that
 * inSector finds ahead of the model take damage, and one blast effect plays in front of the car.
 */
using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Map;

namespace RamArena.Game.Abilities;

/// <summary>A head-on crash blasts the other cars in a cone ahead of the car.</summary>
public sealed class AbilityFrontCrashSectorSplash : AbilityBase
{
    public float damage;
    public float sectorAngle;
    public float sectorDistance;

    public override void setTemplate(AbilityRow row)
    {
        damage = row["damage"];
        sectorAngle = row["sectorAngle"];
        sectorDistance = row["sectorDistance"];
    }

    public override void callEnemyCrash(BaseCar enemy, CrashDirection dir)
    {
        if (dir != CrashDirection.CRASH_FRONT)
        {
            return;
        }

        var m = modelAngle();
        var at = modelPosition();
        foreach (var other in areaTargets())
        {
            // The crashed car is left out of the splash. A car exactly at sectorDistance still
            // counts.
            if (other == enemy || Vector3.Distance(other.Transform.Position, at) > sectorDistance)
            {
                continue;
            }

            if (inSector(m, other.Transform.Position - at, sectorAngle))
            {
                other.activeDamage(CrashDirection.CRASH_NONE, percentOfAttack(damage), false);
            }
        }

        ParticleManager.Instance?.playAbilityBomb(at + (2f * GameUtils.DegreeToVector3(m)));
    }

    /// <summary>Whether a direction lies within the half-angle either side of the model's heading, across the 0/360 seam too.</summary>
    public static bool inSector(float m, Vector3 toOther, float halfAngle)
    {
        // The quarter turn puts the direction on the same scale as the heading. Where the two
        // differ by more than 180, the smaller gets a full turn: with m 10 and h 370, m becomes
        // 370 and the car counts as dead ahead. Both edges of the cone are excluded.
        var h = GameUtils.angleConvertPositiveNumber(GameUtils.Vector3ToDegree(toOther)) + 90f;
        if (m - h > 180f)
        {
            h += 360f;
        }
        else if (m - h < -180f)
        {
            m += 360f;
        }

        return m - halfAngle < h && h < m + halfAngle;
    }
}
