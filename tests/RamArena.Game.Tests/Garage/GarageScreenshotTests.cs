/*
 * Tours the garage's views once per language and saves a screenshot of each under a name ending in
 * the language tag. The save is filled so that one session can show a new item, a rank-up, a sound
 * item and a car draw. Order matters: each view is closed before the next opens, and coins spent
 * early reduce what later steps have. Besides the pictures, LabelsFit is run on several views and
 * the coin counter is checked after the rank-up.
 */
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.Garage;

public sealed class GarageScreenshotTests
{
    [Theory]
    [InlineData(TextState.TEXT_ENGLISH)]
    [InlineData(TextState.TEXT_KOREAN)]
    public void EveryGarageViewIsDrawn(TextState language)
    {
        // Keeps the two cases from overwriting each other's pictures.
        var tag = language == TextState.TEXT_KOREAN ? "ko" : "en";
        using var rig = new GarageRig(data =>
        {
            data.coin = 5310;
            data.keyNormal = 2;
            data.addItemCard(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL, 6);
            data.addItemCard(ItemType.TYPE_BLADE, ItemRank.RANK_EPIC, 2);
            data.addItemCard(ItemType.TYPE_WALL, ItemRank.RANK_LEGENDARY, 9);
            data.addItemCard(ItemType.TYPE_GUN, ItemRank.RANK_UNIQUE, 1);
            data.addItemCard(ItemType.TYPE_SOUND_HP, ItemRank.RANK_UNIQUE, 1);
            data.selectBackItemIndex = data.listInventoryItemDatas[DataManager.itemCardIndex(ItemType.TYPE_GUN, ItemRank.RANK_UNIQUE)].getObjectIndex();
            // A queued drop makes the new-item popup open with the garage, so it has to be
            // dismissed before the main view can be captured.
            data.initDropItemList();
            data.getDropItem(new ItemData(ItemType.TYPE_HARPOON, ItemRank.RANK_EPIC), 0);
        }, drawing: true, language: language);
        // Together with the 0.6 s the rig already ran, the popup has had 1.8 s before it is
        // captured and tapped.
        rig.Game.Host.RunFor(1.2f);
        rig.Shot("newitem-" + tag);
        rig.Tap(rig.Scene.uiGetItem!.buttonAction!);
        rig.Game.Host.RunFor(0.3f);
        rig.Shot("main-" + tag);
        ScreenChecks.LabelsFit(rig.View.GameObject);

        rig.Tap(rig.View.miniGameButton!);
        rig.Game.Host.RunFor(0.7f);
        rig.Shot("minigames-" + tag);
        rig.Scene.uiMiniGame!.offPopup();
        rig.Game.Host.RunFor(0.7f);

        rig.Tap(rig.View.startButton!);
        rig.Game.Host.RunFor(0.8f);
        rig.Shot("worlds-" + tag);
        rig.Tap(rig.Scene.uiWorldSelect!.buttonBack!);
        rig.Game.Host.RunFor(0.8f);

        rig.OpenSlot(0);
        rig.Touch(ItemType.TYPE_WALL, ItemRank.RANK_LEGENDARY);
        rig.Shot("front-slot-" + tag);
        ScreenChecks.LabelsFit(rig.View.GameObject);
        rig.Tap(rig.View.returnButton!);
        rig.Game.Host.RunFor(1.1f);

        // six normal tyre cards and the coins: the rank-up window, then the strip and counter after it
        rig.OpenSlot(0);
        var tire = rig.Touch(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL);
        rig.Tap(tire.buttonImage!);
        rig.Game.Host.RunFor(0.8f);
        rig.Shot("upgrade-" + tag);
        ScreenChecks.LabelsFit(rig.View.GameObject);
        // The rank-up costs 1000: 5310 - 1000 = 4310.
        Assert.Equal("4310", rig.View.coinUI!.textCoin!.Value);
        rig.Tap(rig.View.buttonClose!);
        rig.Game.Host.RunFor(0.6f);
        rig.Shot("upgraded-strip-" + tag);
        rig.Tap(rig.View.returnButton!);
        rig.Game.Host.RunFor(1.1f);

        rig.OpenSlot(4);
        rig.Touch(ItemType.TYPE_SOUND_HP, ItemRank.RANK_UNIQUE);
        rig.Shot("sound-slot-" + tag);
        rig.Tap(rig.View.returnButton!);
        rig.Game.Host.RunFor(1.1f);

        rig.Tap(rig.View.carSelectButton!);
        rig.Game.Host.RunFor(0.6f);
        rig.Shot("carousel-" + tag);
        // One step right is the small car of index 2, which this save does not own, hence the
        // locked picture.
        rig.Tap(rig.Scene.uiCarSelect!.buttonRight!);
        rig.Game.Host.RunFor(0.6f);
        rig.Shot("carousel-locked-" + tag);

        rig.Tap(rig.Scene.uiCarSelect.buttonDraw!);
        rig.Game.Host.RunFor(0.3f);
        rig.Shot("carbox-" + tag);
        // The 4310 coins left cover the car box's 2500, so this tap starts a real draw.
        rig.Tap(rig.Scene.uiRandomCarBox!.buttonDraw!);
        // A fixed wait that must outlast the draw animation, or the picture would show it half
        // done.
        rig.Game.Host.RunFor(4.6f);
        rig.Shot("carbox-drawn-" + tag);
        ScreenChecks.LabelsFit(rig.Scene.uiRandomCarBox.GameObject);
        ScreenChecks.LabelsFit(rig.Scene.uiCarSelect.GameObject);
    }
}
