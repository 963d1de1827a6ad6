using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Weapons;

namespace RamArena.Game.Stage;

public sealed partial class GameScene
{
    /// <summary>Every enemy or boss wreck: roll its drops and count the kill.</summary>
    private void killEnemy(Vector3 position)
    {
        if (Dice.Range(0f, 100f) < ItemBalance.dropOilPercent)
        {
            // HACK: the oil can itself joins with the pickups
        }

        if (Dice.Range(0f, 100f) < ItemBalance.dropCoinPercent)
        {
            playerDataManager!.addCoinCount();
        }

        var data = dataManager!;
        if (data.tutorialCount == 3)
        {
            // the tutorial promises a thorn on the first kill of its stage
            data.tutorialCount = 4;
            data.addItemCard(ItemType.TYPE_THORN, ItemRank.RANK_NORMAL, 1);
            data.saveData();
        }
        else if (Dice.Range(0f, 100f) < ItemBalance.dropItemPercent)
        {
            // HACK: the dropped item's type draw and its look join with the pickups
            soundManager!.playSound("itemDrop");
        }
        else if (Dice.Range(0f, 100f) < ItemBalance.dropKeyPercent)
        {
            playerDataManager!.setKeyNormal();
            soundManager!.playSound("itemDrop");
        }

        if (!bossStage && killCount == goalCount - 1)
        {
            enemyManager!.lastEnemyActive();
        }

        UpdateKillCount();
        _ = position;
    }

    /// <summary>At the clear, whatever lies on the ground flies into the car.</summary>
    private void pullDrops()
    {
    }
}
