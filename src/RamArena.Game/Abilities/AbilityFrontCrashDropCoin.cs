using RamArena.Engine;
using RamArena.Game.Cars;
using RamArena.Game.Stage;

namespace RamArena.Game.Abilities;

/// <summary>A head-on kill shakes loose a few coins for the run.</summary>
public sealed class AbilityFrontCrashDropCoin : AbilityBase
{
    public int minCoin;
    public int maxCoin;
    public DieObjectManager? dieObjectManager;
    public PlayerDataManager? playerDataManager;

    public override void setTemplate(AbilityRow row)
    {
        minCoin = (int)row["minCoin"];
        maxCoin = (int)row["maxCoin"];
    }

    public override void initObject()
    {
        dieObjectManager = DieObjectManager.Instance;
        playerDataManager = PlayerDataManager.Instance;
    }

    public override void callEnemyKill(BaseCar enemy, CrashDirection dir)
    {
        if (dir != CrashDirection.CRASH_FRONT)
        {
            return;
        }

        // both ends count: the integer range leaves out its upper end
        var n = Dice.Range(minCoin, maxCoin + 1);
        var at = enemy.getObjectCenterPosition();
        for (var i = 0; i < n; i++)
        {
            dieObjectManager?.createCoin(at);
            playerDataManager?.addCoinCount();
        }
    }
}
