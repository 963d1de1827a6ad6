/*
 * Answers the kill hook and, for front kills only, passes the template's heal percentage to the
 * player, if there is one.
 */
using RamArena.Game.Cars;

namespace RamArena.Game.Abilities;

/// <summary>A head-on kill repairs part of the car.</summary>
public sealed class AbilityFrontCrashBreakHeal : AbilityBase
{
    public float crashHealPercent;

    public override void setTemplate(AbilityRow row) => crashHealPercent = row["crashHealPercent"];

    public override void callEnemyKill(BaseCar enemy, CrashDirection dir)
    {
        if (dir == CrashDirection.CRASH_FRONT)
        {
            player?.healActive(crashHealPercent);
        }
    }
}
