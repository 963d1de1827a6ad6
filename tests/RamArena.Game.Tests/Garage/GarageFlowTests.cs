/*
 * Walks through the garage's main paths: the rating prompt, the car carousel, the popup for newly
 * won things, the world select and the start of a run. Each test shapes the save in GarageRig's
 * callback, which runs before the garage opens, then taps buttons or calls view methods and reads
 * the views and the save. Where persistence matters, the save is loaded again before it is
 * checked. The last test goes on into the game scene and reads the run's state from the singletons
 * that outlive the garage.
 */
using System.Collections.Generic;
using System.Linq;
using RamArena.Engine;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Stage;
using Xunit;

namespace RamArena.Game.Tests.Garage;

public sealed class GarageFlowTests
{
    /// <summary>
    /// Opening the garage at count 3 shows the prompt and moves the count to 4, so the next opening
    /// no longer matches; counts 2 and 4 stay as they are.
    /// </summary>
    [Theory]
    [InlineData(2, false, 2)]
    [InlineData(3, true, 4)]
    [InlineData(4, false, 4)]
    public void TheRatingPromptOpensOnlyAtTheThirdPlay(int plays, bool asked, int after)
    {
        using var rig = new GarageRig(data => data.gamePlayCount = plays);
        Assert.Equal(asked, rig.Scene.uiPopup!.GameObject.ActiveSelf);
        Assert.Equal(after, (int)rig.Data.gamePlayCount);
    }

    [Fact]
    public void TheCarouselHoldsAllThirtyModelsInOrderAndStopsAtItsEnds()
    {
        using var rig = new GarageRig();
        rig.Tap(rig.View.carSelectButton!);
        var select = rig.Scene.uiCarSelect!;
        Assert.Equal(UICarSelect.MODEL_COUNT, select.listModels.Count);
        for (var p = 0; p < UICarSelect.MODEL_COUNT; p++)
        {
            // Each car type fills ten places with indexes from 1 to 10: place 12 is type 1, index
            // 3, and place 29 is type 2, index 10.
            var path = CarUtils.getCarPath((CarType)(p / 10), (p % 10) + 1, BossType.BOSS_NONE);
            // Asserts the same mesh object, not an equal one, so it relies on Resources.Load
            // returning one shared instance per path.
            Assert.Same(Resources.Load<Engine.Rendering.Mesh>(path), select.listModels[p].Mesh);
        }

        Assert.Equal(0, select.nowIndex);
        select.onLeft();
        Assert.Equal(0, select.nowIndex);
        Assert.False(select.buttonLeft!.GameObject.ActiveSelf);
        // 29 steps reach the last model; the 11 beyond that must neither wrap round nor run past
        // the end.
        for (var i = 0; i < 40; i++)
        {
            select.onRight();
        }

        Assert.Equal((29, 2, 10), (select.nowIndex, select.getIndexByCarType(), select.getIndexByCarIndex()));
        Assert.True(select.textLegendaryBig!.GameObject.ActiveSelf);
        Assert.False(select.selectButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ChoosingAnOwnedCarInTheCarouselSelectsAndSavesIt()
    {
        using var rig = new GarageRig(data => data.listInventoryCarDatas.Add(new CarData(CarType.TYPE_MIDDLE, 3)));
        rig.Tap(rig.View.carSelectButton!);
        var select = rig.Scene.uiCarSelect!;
        // A middle car of index 3 sits at place 1 × 10 + (3 - 1) = 12, so twelve steps from place
        // 0 reach it.
        for (var i = 0; i < 12; i++)
        {
            rig.Tap(select.buttonRight!);
        }

        Assert.Equal(12, select.nowIndex);
        rig.Tap(select.selectButton!);
        // Reloading replaces what is in memory, so the check passes only if the choice was written
        // to the save.
        rig.Data.loadData();
        Assert.Equal((CarType.TYPE_MIDDLE, 3), (rig.Data.getSelectCarData()!.getCarType(), rig.Data.getSelectCarData()!.getCarIndex()));
        Assert.Equal(CarType.TYPE_MIDDLE, rig.Scene.playerComponent!.carData?.getCarType());
        Assert.True(rig.View.mainRoot!.GameObject.ActiveSelf);
    }

    [Fact]
    public void EveryQueuedRecordShowsInTurnAndIsOwnedOnceTheGarageOpens()
    {
        using var rig = new GarageRig(data =>
        {
            // The drop list is set up before the two rewards are queued, and the order of queuing
            // is the order the popup shows them in.
            data.initDropItemList();
            data.getDropItem(new ItemData(ItemType.TYPE_HEMER, ItemRank.RANK_EPIC), 0);
            data.getDropCar(new CarData(CarType.TYPE_BIG, 4), 0);
        });
        var popup = rig.Scene.uiGetItem!;
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal(("1/2", "New Item!"), (popup.textCount!.Value, popup.textName!.Value));
        // Both rewards are already owned and the queue is empty while the first is still on show.
        // The popup runs from the scene's listCopyData, so quitting midway would lose nothing.
        Assert.Contains(rig.Data.listInventoryItemDatas, item => item.getItemType() == ItemType.TYPE_HEMER && item.getItemRank() == ItemRank.RANK_EPIC && item.getHiddenIndex() == 0);
        Assert.True(rig.Data.checkHaveCar(CarType.TYPE_BIG, 4));
        Assert.Empty(rig.Data.listDropItems);

        rig.Game.Host.RunFor(1.6f);
        rig.Tap(popup.buttonAction!);
        Assert.Equal(("2/2", "New Car!"), (popup.textCount.Value, popup.textName.Value));
        rig.Game.Host.RunFor(1.6f);
        rig.Tap(popup.buttonAction!);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Empty(rig.Scene.listCopyData);
    }

    /// <summary>
    /// The highest open world is cleared + 1. With 0 cleared only world 1 is open, so a remembered
    /// world 3 is still shown but cannot be started; with 2 cleared, world 3 can.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false)]
    [InlineData(2, 3, true)]
    [InlineData(1, 2, true)]
    public void TheWorldSelectOpensOnTheLastWorldWithEveryWorldUpToTheOneAfterTheLastCleared(int cleared, int last, bool startable)
    {
        using var rig = new GarageRig(data =>
        {
            data.clearMaxWorld = cleared;
            data.selectMaxWorld = last;
        });
        rig.Tap(rig.View.startButton!);
        rig.Game.Host.RunFor(0.8f);
        var select = rig.Scene.uiWorldSelect!;
        Assert.True(select.shown);
        Assert.Equal(cleared + 1, select.maxWorld);
        Assert.Equal(last, SceneChangeManager.Instance!.WorldIndex);
        Assert.Equal(last, select.getSelectWorld());
        Assert.Equal(startable, select.buttonStart!.GameObject.ActiveSelf);
        rig.Tap(select.buttonBack!);
        rig.Game.Host.RunFor(0.8f);
        Assert.False(select.shown);
        Assert.True(rig.View.mainRoot!.GameObject.ActiveSelf);
    }

    [Fact]
    public void StartingARunBuildsTheDeckFromTheFrontAndBackItemsAndCountsThePlay()
    {
        using var rig = new GarageRig(data =>
        {
            // One cleared world opens world 2, which makes the remembered world startable.
            data.clearMaxWorld = 1;
            data.selectMaxWorld = 2;
            data.gamePlayCount = 7;
            data.addItemCard(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL, 1);
            data.addItemCard(ItemType.TYPE_GUN, ItemRank.RANK_NORMAL, 1);
            data.selectFrontItemIndex = data.listInventoryItemDatas[DataManager.itemCardIndex(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL)].getObjectIndex();
            data.selectBackItemIndex = data.listInventoryItemDatas[DataManager.itemCardIndex(ItemType.TYPE_GUN, ItemRank.RANK_NORMAL)].getObjectIndex();
        });
        // Each number marks its source: 1 is the base deck, 2 the front item, 3 and 4 the back
        // item. The final order therefore shows both origin and sequence.
        var decks = new Dictionary<ItemType, List<AbilityType>>
        {
            [ItemType.TYPE_TIRE] = new() { (AbilityType)2 },
            [ItemType.TYPE_GUN] = new() { (AbilityType)3, (AbilityType)4 },
        };
        rig.Scene.baseDeck = () => new List<AbilityType> { (AbilityType)1 };
        // Hands out a new list each time, so changes made by the caller cannot reach the table; a
        // type without an entry gives an empty deck.
        rig.Scene.itemDeck = type => decks.TryGetValue(type, out var deck) ? new List<AbilityType>(deck) : new List<AbilityType>();
        // A leftover from an earlier run; the expected deck has no 9, so starting must clear the
        // old deck first.
        PlayerDataManager.Instance!.addAbilityDeck(new List<AbilityType> { (AbilityType)9 });

        rig.Tap(rig.View.startButton!);
        var select = rig.Scene.uiWorldSelect!;
        // Waits for the button to accept input, since a tap during the opening could go
        // unanswered.
        rig.Game.Host.RunUntil(() => select.buttonStart!.Interactable, 3f, "world select open");
        Assert.Equal(2, select.getSelectWorld());
        rig.Tap(select.buttonStart!);
        rig.Game.RunUntilScene(SceneNames.Game);

        var run = PlayerDataManager.Instance!;
        Assert.Equal(new[] { 1, 2, 3, 4 }, run.getAbilityDeck().Select(a => (int)a));
        // World 2 at stage 1, the play count raised from 7 to 8, and the remembered world still 2.
        Assert.Equal((2, 1, 8, 2), (SceneChangeManager.Instance!.WorldIndex, SceneChangeManager.Instance.StageIndex, (int)rig.Data.gamePlayCount, (int)rig.Data.selectMaxWorld));
    }
}
