using System.Collections;
using RamArena.Engine;
using RamArena.Game.Map;
using RamArena.Game.Weapons;

namespace RamArena.Game.Stage;

// The map's stones: one falling and one rolling stone every interval, from the first enemy on until the stage is cleared.
public sealed partial class GameScene
{
    public MapStoneManager? mapStoneManager;

    private bool mapStoneStarted;

    private void initMapStones()
    {
        mapStoneManager = MapStoneManager.Instance!;
        mapStoneManager.initManager(worldCount);
        mapStoneManager.settingArrow(gameUI!.listMapStoneUI, playerComponent!);
    }

    // started with the enemies, so no stone falls while a stage's first ability is being chosen
    private void startMapStones()
    {
        if (mapStoneStarted)
        {
            return;
        }

        mapStoneStarted = true;
        StartCoroutine(updateMapStone());
    }

    private IEnumerator updateMapStone()
    {
        var wait = new WaitForSeconds(ItemBalance.getMapStoneCreateTime(worldCount, stageCount));
        while (true)
        {
            yield return wait;
            if (gameClearState)
            {
                yield break;
            }

            mapStoneManager?.fireDropStone();
            mapStoneManager?.fireMoveStone();
        }
    }
}
