/*
 * Answers the kill hook on front kills only and lays the mines through the particle manager;
 * without a player or that manager it does nothing.
 */
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Map;

namespace RamArena.Game.Abilities;

/// <summary>A head-on kill leaves three mines in a fan behind the car; they hurt whoever touches them.</summary>
public sealed class AbilityFrontCrashBreakBackCreateMine : AbilityBase
{
    public float mineDamagePercent;

    public override void setTemplate(AbilityRow row) => mineDamagePercent = row["mineDamagePercent"];

    public override void callEnemyKill(BaseCar enemy, CrashDirection dir)
    {
        if (dir != CrashDirection.CRASH_FRONT || player == null || ParticleManager.Instance is not { } particles)
        {
            return;
        }

        var damage = percentOfAttack(mineDamagePercent);
        var q = player.Transform.Position;
        var m = modelAngle();
        // The turns are added to the car's heading: 180 is straight behind, while 135 and 225 lie
        // 45 degrees to either side of it.
        foreach (var turn in new[] { 135f, 180f, 225f })
        {
            particles.createMine(damage, q + (2f * GameUtils.DegreeToVector3(m + turn)));
        }
    }
}
