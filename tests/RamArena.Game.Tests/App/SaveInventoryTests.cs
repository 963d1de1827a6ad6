/*
 * Checks the rules by which the save's data manager changes cards, cars, rewards, packs and
 * unlocked mini games in memory. A test opens its own SaveFixture, whose fixed clock makes
 * deadlines predictable, and usually calls loadData first, because that fills a new save with one
 * car (index 1), sixty items (indexes 2 to 61) and sixty zero card counts. It then changes the
 * state through the manager's methods and reads the lists back, so the expected numbers rest on
 * those starting values.
 */
using System;
using System.Linq;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.App;

public class SaveInventoryTests
{
    /// <summary>
    /// The flat list holds fifteen types for each rank, so an entry is rank * 15 + type - 1. The
    /// wall's epic card gives 2 * 15 + 9 - 1 = 38, and the last type at the last rank gives 3 * 15
    /// + 15 - 1 = 59.
    /// </summary>
    [Theory]
    [InlineData(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL, 0)]
    [InlineData(ItemType.TYPE_THORN, ItemRank.RANK_NORMAL, 3)]
    [InlineData(ItemType.TYPE_TIRE, ItemRank.RANK_UNIQUE, 15)]
    [InlineData(ItemType.TYPE_WALL, ItemRank.RANK_EPIC, 38)]
    [InlineData(ItemType.TYPE_SOUND_DROP_PERCENT, ItemRank.RANK_LEGENDARY, 59)]
    public void ACardCountLivesAtRankTimesFifteenPlusTypeMinusOne(ItemType type, ItemRank rank, int entry)
    {
        using var save = new SaveFixture();
        save.Data.loadData();
        save.Data.addItemCard(type, rank, 2);
        save.Data.addItemCard(type, rank, 3);
        Assert.Equal(5, save.Data.listInventoryItemCardIndexs[entry].Value);
        // The sum over the whole list shows that no other entry was touched by the two additions.
        Assert.Equal(5, save.Data.listInventoryItemCardIndexs.Sum(c => c.Value));
        Assert.Equal(5, save.Data.getItemCardCount(type, rank));
    }

    [Fact]
    public void CardsOutsideTheTableAreIgnoredRatherThanCrashing()
    {
        using var save = new SaveFixture();
        save.Data.loadData();
        save.Data.addItemCard(ItemType.TYPE_MACE, ItemRank.RANK_NORMAL, 1);
        // Type 16 at normal rank would compute to entry 15, which exists but belongs to the unique
        // tire. Checking only the computed entry against the list length would therefore credit
        // the wrong card, so the type itself has to be in range.
        save.Data.addItemCard((ItemType)16, ItemRank.RANK_NORMAL, 1);
        // Rank 4 with the first type computes to entry 60, one past the end. The call must answer
        // false and leave the counts alone.
        Assert.False(save.Data.minusItemCardCount(ItemType.TYPE_TIRE, (ItemRank)4, 1));
        Assert.Equal(0, save.Data.getItemCardCount((ItemType)16, ItemRank.RANK_EPIC));
        Assert.All(save.Data.listInventoryItemCardIndexs, c => Assert.Equal(0, c.Value));
    }

    /// <summary>
    /// The return value means "now exactly zero", not "enough cards were there". Taking 5 from 2 is
    /// not clamped: it leaves -3 and returns false, just as 5 - 2 = 3 does.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true, 0)]
    [InlineData(5, 2, false, 3)]
    [InlineData(2, 5, false, -3)]
    public void MinusItemCardCountIsTrueExactlyWhenTheCountReachesZero(int have, int take, bool empty, int left)
    {
        using var save = new SaveFixture();
        save.Data.loadData();
        save.Data.addItemCard(ItemType.TYPE_GUN, ItemRank.RANK_UNIQUE, have);
        Assert.Equal(empty, save.Data.minusItemCardCount(ItemType.TYPE_GUN, ItemRank.RANK_UNIQUE, take));
        Assert.Equal(left, save.Data.getItemCardCount(ItemType.TYPE_GUN, ItemRank.RANK_UNIQUE));
    }

    [Fact]
    public void ARunsCardListIsAddedOnlyWhenItHasSixtyEntries()
    {
        using var save = new SaveFixture();
        save.Data.loadData();
        // The values 0 to 59 differ from entry to entry, so a shifted or reordered addition would
        // show. The 59-entry list that follows would double most counts if it were added in part.
        var run = Enumerable.Range(0, 60).ToArray();
        save.Data.addItemCards(run);
        save.Data.addItemCards(run.Take(59).ToArray());
        Assert.Equal(run, save.Data.listInventoryItemCardIndexs.Select(c => c.Value));
    }

    [Fact]
    public void SelectionsFindOnlyOwnedRecords()
    {
        using var save = new SaveFixture();
        save.Data.loadData();
        Assert.Null(save.Data.getSelectLeftItem());
        save.Data.selectLeftItemIndex = 999;
        Assert.Null(save.Data.getSelectLeftItem());
        save.Data.selectLeftItemIndex = 17;
        Assert.Equal(17, save.Data.getSelectLeftItem()!.getObjectIndex());
        // Item 17 is the left selection and 1 is the car a new save selects, so both count as
        // selected. Item 18 is owned too, but sits in no selection.
        Assert.True(save.Data.selectItemState(17));
        Assert.True(save.Data.selectItemState(1));
        Assert.False(save.Data.selectItemState(18));
        Assert.Equal(1, save.Data.getSelectCarData()!.getObjectIndex());
        save.Data.selectCarObjectIndex = -1;
        Assert.Null(save.Data.getSelectCarData());
    }

    [Theory]
    [InlineData(CarType.TYPE_SMALL, 3)]
    [InlineData(CarType.TYPE_MIDDLE, 5)]
    [InlineData(CarType.TYPE_BIG, 7)]
    public void ABiggerCarCarriesMoreRewardsHomeAndAFullListTakesNoMore(CarType type, int capacity)
    {
        using var save = new SaveFixture();
        var data = save.Data;
        data.loadData();
        // The new car has to be owned and selected before the drop list is set up, since the
        // capacity is that of the selected car, which is looked up by its object index.
        var car = new CarData(type, 2);
        data.listInventoryCarDatas.Add(car);
        data.selectCarObjectIndex = car.getObjectIndex();
        data.initDropItemList();
        for (var i = 0; i < capacity; i++)
        {
            Assert.True(data.getDropItem(new ItemData(ItemType.TYPE_GUN, ItemRank.RANK_NORMAL), i));
        }

        Assert.False(data.getDropItem(new ItemData(ItemType.TYPE_GUN, ItemRank.RANK_NORMAL), 9));
        // Cars and items share one list and one limit, so a car is refused as well once items have
        // filled it.
        Assert.False(data.getDropCar(new CarData(CarType.TYPE_SMALL, 2), 9));
        Assert.Equal(capacity, data.listDropItems.Count);
        // The index passed with each accepted reward is kept. The last one is still capacity - 1,
        // so neither refused call with index 9 replaced an entry.
        Assert.Equal(capacity - 1, data.listDropItems[^1].index);
    }

    [Fact]
    public void CollectedRewardsJoinTheInventoryInOrderAndRememberTheirHiddenIndexes()
    {
        using var save = new SaveFixture();
        var data = save.Data;
        data.loadData();
        data.initDropItemList();
        var item = new ItemData(ItemType.TYPE_WALL, ItemRank.RANK_EPIC);
        item.setHiddenIndex(4);
        var car = new CarData(CarType.TYPE_MIDDLE, 3);
        car.setHiddenIndex(8);
        // This item gets no hidden index, so collecting it must add nothing to the hidden list.
        // That is why only 4 and 8 are expected there and 0 stays unclaimed.
        var plain = new ItemData(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL);
        data.getDropItem(item, 0);
        data.getDropCar(car, 1);
        data.getDropItem(plain, 2);
        // A car in the drop list has no item rank of its own: it reads as normal, and isItemState
        // is what tells it apart from an item.
        Assert.Equal(ItemRank.RANK_NORMAL, data.listDropItems[1].getItemRank());
        Assert.False(data.listDropItems[1].isItemState());

        data.gotDropItems();

        Assert.Empty(data.listDropItems);
        Assert.Equal(new[] { item, plain }, data.listInventoryItemDatas.TakeLast(2));
        Assert.Same(car, data.listInventoryCarDatas[^1]);
        Assert.Equal(new[] { 4, 8 }, data.listGetHiddenItemIndex.Select(i => i.Value));
        Assert.True(data.checkHiddenGetState(4));
        Assert.False(data.checkHiddenGetState(0));
    }

    // an owned pack steps one place further and the turn goes on from there, so it skips two places
    [Theory]
    [InlineData(0, false, false, false, 1)]
    [InlineData(1, false, false, false, 2)]
    [InlineData(2, false, false, false, 3)]
    [InlineData(3, false, false, false, 0)]
    [InlineData(0, true, false, false, 3)]
    [InlineData(2, true, false, false, 3)]
    [InlineData(3, true, false, false, 0)]
    [InlineData(0, false, true, false, 1)]
    [InlineData(1, false, true, false, 0)]
    [InlineData(2, false, false, true, 0)]
    [InlineData(0, true, true, false, 3)]
    [InlineData(0, true, false, true, 0)]
    [InlineData(1, false, true, true, 0)]
    [InlineData(0, true, true, true, 0)]
    [InlineData(1, true, true, true, 0)]
    [InlineData(2, true, true, true, 0)]
    [InlineData(3, true, true, true, 0)]
    [InlineData(7, false, false, false, 0)]
    [InlineData(-5, true, true, true, 0)]
    public void AnOwnedPacksCarSendsTheTurnTwoPlacesOnAndAllOwnedSettlesOnZero(int start, bool small, bool middle, bool big, int expected)
    {
        using var save = new SaveFixture();
        var data = save.Data;
        data.loadData();
        // A pack counts as owned through a car with car index 10 of its type. The first car of a
        // new save has car index 1, so it blocks no pack. With only the small car owned, a turn
        // from 0 finds place 1 taken, passes 2 and stops on 3, even though the middle car is not
        // owned.
        if (small)
        {
            data.listInventoryCarDatas.Add(new CarData(CarType.TYPE_SMALL, 10));
        }

        if (middle)
        {
            data.listInventoryCarDatas.Add(new CarData(CarType.TYPE_MIDDLE, 10));
        }

        if (big)
        {
            data.listInventoryCarDatas.Add(new CarData(CarType.TYPE_BIG, 10));
        }

        // Starting values outside the range, such as 7 and -5, must also end on a valid place,
        // here 0, and the search must end when every pack is owned.
        data.packIndex = start;
        data.nextPackIndex();
        Assert.Equal(expected, data.packIndex.Value);
    }

    [Fact]
    public void GettingTheCarOfTheCurrentPackMovesThePackOnWithAFreshDeadline()
    {
        using var save = new SaveFixture();
        var data = save.Data;
        data.loadData();
        data.packIndex = 2;
        data.setPackTime(new DateTime(2020, 5, 5, 1, 2, 3));

        // Both type and car index must match the current pack. The first call has the wrong type
        // and the second the wrong car index, so neither the place nor the deadline may move.
        data.checkPackIndex(CarType.TYPE_SMALL, 10);
        data.checkPackIndex(CarType.TYPE_MIDDLE, 9);
        Assert.Equal((2, new DateTime(2020, 5, 5, 1, 2, 3)), (data.packIndex.Value, data.getPackTime()));

        data.listInventoryCarDatas.Add(new CarData(CarType.TYPE_MIDDLE, 10));
        data.checkPackIndex(CarType.TYPE_MIDDLE, 10);
        // The new deadline is six hours after the fixture's clock, not after the old deadline of
        // 2020.
        Assert.Equal((3, SaveFixture.Clock.AddHours(6)), (data.packIndex.Value, data.getPackTime()));
    }

    [Fact]
    public void APackTimeThatIsNoDateCountsAsLongPast()
    {
        using var save = new SaveFixture();
        var data = save.Data;
        // The date is kept as separate numbers, so they can form a day that does not exist. Even
        // in a leap year February has no day 30, and a month of 0 is no month; DateTime would
        // throw on both, so the method must catch them and answer with the earliest date.
        data.timePackYear = 2024;
        data.timePackMonth = 2;
        data.timePackDay = 30;
        Assert.Equal(DateTime.MinValue, data.getPackTime());
        data.timePackMonth = 0;
        Assert.Equal(DateTime.MinValue, data.getPackTime());
    }

    [Fact]
    public void AMiniGameIsUnlockedOnce()
    {
        using var save = new SaveFixture();
        var data = save.Data;
        data.loadData();
        data.addClearBuilidngIndex(2);
        data.addClearBuilidngIndex(2);
        // Entry 0 is there from the start in a new save, and adding 2 twice leaves a single 2.
        Assert.Equal(new[] { 0, 2 }, data.listClearBuildingIndex.Select(i => i.Value));
        Assert.True(data.clearBuildingCheck(2));
        Assert.False(data.clearBuildingCheck(1));
    }
}
