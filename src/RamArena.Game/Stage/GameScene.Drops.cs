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
        var drops = dieObjectManager!;
        if (Dice.Range(0f, 100f) < ItemBalance.dropOilPercent)
        {
            healManager!.createOil(position);
        }

        if (Dice.Range(0f, 100f) < ItemBalance.dropCoinPercent)
        {
            playerDataManager!.addCoinCount();
            drops.createCoin(position);
        }

        var data = dataManager!;
        if (data.tutorialCount == 3)
        {
            // the tutorial promises a thorn on the first kill of its stage
            data.tutorialCount = 4;
            drops.createItem(position, ItemType.TYPE_THORN);
            data.addItemCard(ItemType.TYPE_THORN, ItemRank.RANK_NORMAL, 1);
            data.saveData();
        }
        else if (Dice.Range(0f, 100f) < ItemBalance.dropItemPercent)
        {
            var type = ItemBalance.dropItemTypes();
            playerDataManager!.addItemType(type, ItemRank.RANK_NORMAL);
            drops.createItem(position, type);
            soundManager!.playSound("itemDrop");
        }
        else if (Dice.Range(0f, 100f) < ItemBalance.dropKeyPercent)
        {
            // a dropped key is always a normal key
            playerDataManager!.setKeyNormal();
            drops.createKey(position, true);
            soundManager!.playSound("itemDrop");
        }

        if (!bossStage && killCount == goalCount - 1)
        {
            enemyManager!.lastEnemyActive();
        }

        UpdateKillCount();
    }

    /// <summary>At the clear, whatever lies on the ground flies into the car.</summary>
    private void pullDrops() => dieObjectManager!.outDropObjects(playerComponent!);
}
