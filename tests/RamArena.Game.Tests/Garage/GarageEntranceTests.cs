/*
 * Follows the garage's opening animation and its coin and key counters. The first test drives
 * GameHost itself and samples the intro at chosen moments, reading opacity through Alpha and size
 * from the slot picture's scale. The second uses GarageRig, changes the save and compares counters
 * in several views through Shown. In both, the save is shaped before the garage scene loads.
 */
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Garage;

/// <summary>What the garage shows as it opens, and the coin counters that follow the save wherever they are.</summary>
public sealed class GarageEntranceTests
{
    /// <summary>
    /// Works only for a button whose target graphic is an Image; the cast throws for another kind.
    /// </summary>
    private static float Alpha(Button button) => ((Image)button.TargetGraphic!).Alpha;

    [Fact]
    public void ThePanelFadesInAfterHalfASecondAndTheSlotPicturesPopUpAfterIt()
    {
        // GarageRig would not do here: its constructor runs 0.6 s beyond the garage's start, past
        // the first moment sampled below.
        using var game = new GameHost();
        game.Host.Step();
        DataManager.Instance!.addItemCard(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL, 1);
        // The selection stores the record's object index, not its place in the list, so the record
        // is looked up first.
        DataManager.Instance.selectFrontItemIndex = DataManager.Instance.listInventoryItemDatas[DataManager.itemCardIndex(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL)].getObjectIndex();
        DataManager.Instance.saveData();
        game.RunUntilScene(SceneNames.CarSetting);
        var garage = GameObject.FindObjectOfType<CarSettingScene>()!;
        game.Host.RunUntil(() => garage.started, 3f, "garage started");
        var view = garage.uiCarSettingButtonComponent!;
        var start = view.startButton!;
        var tire = view.listButtonSelectModel[0];
        Assert.True(tire.GameObject.ActiveSelf);

        var intro = view.intro!;
        game.Host.RunUntil(() => intro.Elapsed >= 0.4f, 1f, "0.4 s");
        // At 0.4 s the half second of waiting is not over, so the button is still fully
        // transparent.
        Assert.Equal(0f, Alpha(start), 3);
        Assert.Equal(0f, tire.Transform.LocalScale.X);

        game.Host.RunUntil(() => intro.Elapsed >= 0.75f, 1f, "0.75 s");
        // About 0.25 s into the fade. The range is wide because frames do not land on exact times,
        // yet it still excludes a fade that has not begun or has already ended.
        Assert.InRange(Alpha(start), 0.3f, 0.95f);
        Assert.Equal(0f, tire.Transform.LocalScale.X);

        game.Host.RunFor(0.6f);
        Assert.Equal(1f, Alpha(start), 3);
        Assert.Equal(1f, tire.Transform.LocalScale.X, 3);
        Assert.True(view.introDone);

        // the panel answers throughout: each picture fades by itself, nothing blocks the taps
        game.TapButtonAt(start);
        game.Host.RunUntil(() => garage.uiWorldSelect!.shown, 2f, "world select");
    }

    [Fact]
    public void EveryCounterOfTheGarageFollowsTheSaveAlsoTheOnesHiddenWhenItChanged()
    {
        // The 3000 coins pay for one car draw at 2500, which gives the 500 expected from there on.
        using var rig = new GarageRig(data => (data.coin, data.keyNormal, data.keyUnique) = (3000, 2, 1));
        var main = rig.View.coinUI!;
        Assert.Equal(("3000", "2", "1"), Shown(main));

        // a draw in the carousel's box spends coins: the box's counter and, back home, the main one show it
        rig.Tap(rig.View.carSelectButton!);
        rig.Tap(rig.Scene.uiCarSelect!.buttonDraw!);
        var box = rig.Scene.uiRandomCarBox!;
        rig.Tap(box.buttonDraw!);
        // Read before the draw has finished, so the coins must be taken at its start.
        Assert.Equal(("500", "2", "1"), Shown(box.coinUI!));
        rig.Game.Host.RunUntil(() => !box.drawing, 6f, "draw shown");

        // Written straight to the save with no call to the garage, so the visible counter has to
        // pick the change up by itself within one step.
        rig.Data.keyUnique = 4;
        rig.Game.Host.Step();
        Assert.Equal(("500", "2", "4"), Shown(box.coinUI!));

        // the counters hidden meanwhile show the save as they come back
        rig.Tap(box.buttonOK!);
        rig.Game.Host.RunFor(1f);
        rig.Scene.offRandomCarBox();
        rig.Game.Host.RunFor(1f);
        Assert.Equal(("500", "2", "4"), Shown(rig.Scene.uiCarSelect!.coinUI!));
        rig.Scene.offCarSelectView();
        rig.Game.Host.RunFor(1f);
        Assert.True(main.GameObject.ActiveInHierarchy);
        Assert.Equal(("500", "2", "4"), Shown(main));
        rig.Tap(rig.View.startButton!);
        rig.Game.Host.RunFor(1f);
        Assert.True(rig.Scene.uiWorldSelect!.coinUI!.GameObject.ActiveInHierarchy);
        Assert.Equal(("500", "2", "4"), Shown(rig.Scene.uiWorldSelect.coinUI));
    }

    /// <summary>
    /// Gives coins, normal keys and unique keys as displayed text, so formatting is compared along
    /// with the amounts.
    /// </summary>
    private static (string, string, string) Shown(CoinUI counter) =>
        (counter.textCoin!.Value, counter.textNormalKey!.Value, counter.textUniqueKey!.Value);
}
