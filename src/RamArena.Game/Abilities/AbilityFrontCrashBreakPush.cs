/*
 * Answers the kill hook on front kills by pushing each area target along the line from the player
 * to it.
 */
using Microsoft.Xna.Framework;
using RamArena.Game.Cars;

namespace RamArena.Game.Abilities;

/// <summary>A head-on kill throws every other car away from the player.</summary>
public sealed class AbilityFrontCrashBreakPush : AbilityBase
{
    public float power;

    public override void setTemplate(AbilityRow row) => power = row["power"];

    public override void callEnemyKill(BaseCar enemy, CrashDirection dir)
    {
        if (dir != CrashDirection.CRASH_FRONT)
        {
            return;
        }

        var at = modelPosition();
        foreach (var other in areaTargets())
        {
            var away = other.Transform.Position - at;
            // Dropping the height keeps the push level with the ground.
            away.Y = 0f;
            // A car on the player's very spot has no direction, and normalizing a zero vector
            // would give NaN, so it is left alone.
            if (away.LengthSquared() > 1e-6f)
            {
                other.thisRigidbody?.AddForce(Vector3.Normalize(away) * power);
            }
        }
    }
}
