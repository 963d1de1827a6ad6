using RamArena.Game.Cars;
using RamArena.Game.Stage;

namespace RamArena.Game.Abilities;

/// <summary>A head-on kill counts as a bonus kill for the stage-clear experience.</summary>
public sealed class AbilityFrontCrashBreakEXP : AbilityBase
{
    public PlayerDataManager? playerDataManager;

    public override void initObject() => playerDataManager = PlayerDataManager.Instance;

    public override void callEnemyKill(BaseCar enemy, CrashDirection dir)
    {
        if (dir == CrashDirection.CRASH_FRONT)
        {
            playerDataManager?.addEXPplusKillCount();
        }
    }
}
