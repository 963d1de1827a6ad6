using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.Garage;

public sealed class GarageUpgradeTests
{
    private static ItemData Record(DataManager data, ItemType type, ItemRank rank) =>
        data.listInventoryItemDatas[DataManager.itemCardIndex(type, rank)];

    private static GarageRig Upgraded(ItemType type, ItemRank rank, int cards, int coins, int level = 1, int slot = 0, bool equipped = false)
    {
        var rig = new GarageRig(data =>
        {
            data.coin = coins;
            data.addItemCard(type, rank, cards);
            var record = Record(data, type, rank);
            record.level = level;
            if (equipped)
            {
                data.selectFrontItemIndex = record.getObjectIndex();
            }
        });
        rig.OpenSlot(slot);
        var cell = rig.Touch(type, rank);
        rig.Tap(cell.buttonImage!);
        return rig;
    }

    [Fact]
    public void FiveNormalCardsAndAThousandCoinsBecomeOneUniqueCardAndTheWornNormalItemLeavesItsSlot()
    {
        using var rig = Upgraded(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL, 5, 1000, equipped: true);
        var data = rig.Data;
        Assert.Equal((0, 1, 0), (data.getItemCardCount(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL), data.getItemCardCount(ItemType.TYPE_TIRE, ItemRank.RANK_UNIQUE), (int)data.coin));
        Assert.Equal(-1, (int)data.selectFrontItemIndex);
        Assert.Null(rig.Scene.playerComponent!.itemFront);
        Assert.Throws<System.InvalidOperationException>(() => rig.Cell(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL));
        Assert.NotNull(rig.Cell(ItemType.TYPE_TIRE, ItemRank.RANK_UNIQUE));
        Assert.True(rig.View.baseView!.ActiveSelf);
        Assert.Equal("Unique", rig.View.textItemRank!.Value);

        // the save holds the change
        data.loadData();
        Assert.Equal(1, data.getItemCardCount(ItemType.TYPE_TIRE, ItemRank.RANK_UNIQUE));
    }

    [Theory]
    [InlineData(1, 5, 1000, 1.1f)]
    [InlineData(5, 9, 1310, 1.8f)]
    public void ALegendaryWeaponLevelsUpInPlaceKeepsItsCardAndItsFireSpeed(int level, int cards, int coins, float factor)
    {
        using var rig = Upgraded(ItemType.TYPE_GUN, ItemRank.RANK_LEGENDARY, cards, coins, level, slot: 1);
        var gun = Record(rig.Data, ItemType.TYPE_GUN, ItemRank.RANK_LEGENDARY);
        Assert.Equal(level + 1, gun.getLevel());
        Assert.Equal(0, (int)rig.Data.coin);
        Assert.Equal((int)(gun.getStartPower() * (double)factor), gun.getPower());
        Assert.Equal((int)(gun.getStartShield() * (double)factor), gun.getShield());
        Assert.Equal((int)(gun.getStartHP() * (double)factor), gun.getHP());
        Assert.Equal(gun.getStartMoveSpeed() * factor, gun.getMoveSpeed(), 4);
        Assert.Equal(gun.getStartFireSpeed(), gun.getFireSpeed());

        // the item is never spent: it stays in the strip with its new level
        Assert.True(rig.Data.getItemCardCount(ItemType.TYPE_GUN, ItemRank.RANK_LEGENDARY) >= 1);
        Assert.Equal("Lv." + (level + 1), rig.Cell(ItemType.TYPE_GUN, ItemRank.RANK_LEGENDARY).textLevel!.Value);
        Assert.Equal("Upgrade Complete!", rig.View.textPush!.Value);
    }

    [Fact]
    public void ALegendarySoundItemGrowsFromItsRankedBuff()
    {
        using var rig = Upgraded(ItemType.TYPE_SOUND_POWER, ItemRank.RANK_LEGENDARY, 5, 1000, slot: 4);
        var sound = Record(rig.Data, ItemType.TYPE_SOUND_POWER, ItemRank.RANK_LEGENDARY);

        // 3 % at the legendary factor 2.2 is 6.6 %; one level on is 7.26 %, never less than before
        Assert.Equal(7.26f, sound.getBuffPer(), 3);
    }

    [Theory]
    [InlineData(4, 1000, "Not enough cards!")]
    [InlineData(5, 999, "Not enough coins!")]
    public void TooFewCardsOrCoinsSayWhichAndChangeNothing(int cards, int coins, string message)
    {
        using var rig = Upgraded(ItemType.TYPE_BLADE, ItemRank.RANK_NORMAL, cards, coins);
        Assert.Equal(message, rig.View.textPush!.Value);
        Assert.Equal((cards, 0, coins), (rig.Data.getItemCardCount(ItemType.TYPE_BLADE, ItemRank.RANK_NORMAL), rig.Data.getItemCardCount(ItemType.TYPE_BLADE, ItemRank.RANK_UNIQUE), (int)rig.Data.coin));
    }

    [Theory]
    [InlineData(3, 0f, false)]
    [InlineData(5, -33f, true)]
    public void ACellShowsItsCardsAndThePriceOnlyWhenThereAreEnough(int cards, float x, bool priced)
    {
        using var rig = new GarageRig(data => data.addItemCard(ItemType.TYPE_WALL, ItemRank.RANK_NORMAL, cards));
        rig.OpenSlot(0);
        var cell = rig.Touch(ItemType.TYPE_WALL, ItemRank.RANK_NORMAL);
        Assert.Equal(cards + "/5", cell.textUpgradeCount!.Value);
        Assert.Equal(x, cell.textUpgradeCount.RectTransform.AnchoredPosition.X);
        Assert.Equal((priced, priced), (cell.textUpgrade!.GameObject.ActiveSelf, cell.coinImage!.GameObject.ActiveSelf));
        Assert.Equal("1000", cell.textUpgrade.Value);
    }
}
