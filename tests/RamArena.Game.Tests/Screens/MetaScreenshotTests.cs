using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Screens;

/// <summary>Every meta screen drawn in both languages, to be looked at as a player would.</summary>
public class MetaScreenshotTests
{
    private static string Tag(TextState language) => language == TextState.TEXT_KOREAN ? "ko" : "en";

    [Theory]
    [InlineData(TextState.TEXT_ENGLISH)]
    [InlineData(TextState.TEXT_KOREAN)]
    public void ThePopupsAndPanelsAreDrawn(TextState language)
    {
        using var rig = new ScreenRig(drawing: true);
        TextDataManager.Instance!.changeTextState(language);
        var tag = Tag(language);

        var select = UIWorldSelect.Create(rig.Root);
        var data = DataManager.Instance!;
        (data.coin, data.keyNormal, data.keyUnique) = (12450, 3, 1);
        select.onPopup(1, 1, 720f);
        rig.Host.RunFor(0.8f);
        rig.Shot("world-select-" + tag);
        select.onRight();
        rig.Host.RunFor(0.8f);
        rig.Shot("world-select-locked-" + tag);
        select.GameObject.SetActive(false);

        var setting = UISetting.Create(rig.Root);
        setting.onPopup(null);
        rig.Host.RunFor(0.7f);
        rig.Shot("settings-" + tag);
        setting.GameObject.SetActive(false);

        var popup = UIPopup.Create(rig.Root);
        popup.onPopup(TextDataManager.Instance.getText("RATE_US"), () => { }, () => { });
        rig.Host.RunFor(0.7f);
        rig.Shot("message-" + tag);
        popup.GameObject.SetActive(false);

        var pause = UIPause.Create(rig.Root);
        pause.onPopup(new List<AbilityType> { AbilityType.POWER_UP, AbilityType.HEAL_UP }, () => { }, () => { }, () => { });
        rig.Host.RunFor(0.7f);
        rig.Shot("pause-" + tag);
        pause.GameObject.SetActive(false);

        var offer = UIOneMore.Create(rig.Root);
        offer.onPopup(() => { }, () => { });
        rig.Host.RunFor(1.8f);
        rig.Shot("one-more-" + tag);
        offer.GameObject.SetActive(false);

        var result = UIGameOver.Create(rig.Root);
        var counters = new int[60];
        counters[2] = 2;
        result.onPopup(12, 15, 490, counters, () => { });
        rig.Host.RunFor(6f);
        rig.Shot("result-" + tag);
        result.GameObject.SetActive(false);

        var open = UIWorldOpen.Create(rig.Root);
        open.openView(2, () => { });
        rig.Host.RunFor(1.6f);
        rig.Shot("world-open-" + tag);
        open.GameObject.SetActive(false);

        var compass = UICompassPopup.Create(rig.Root);
        compass.onPopup();
        rig.Host.RunFor(0.7f);
        rig.Shot("compass-" + tag);
        Assert.True(compass.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(TextState.TEXT_ENGLISH)]
    [InlineData(TextState.TEXT_KOREAN)]
    public void TheTutorialsAreDrawn(TextState language)
    {
        using var game = new GameHost(newPlayer: true);
        game.Host.EnableDrawing();
        game.RunUntilScene(SceneNames.CarSetting);
        TextDataManager.Instance!.changeTextState(language);
        var tag = Tag(language);
        game.Host.Step();
        var tutorials = GameObject.FindObjectOfType<GarageTutorials>()!;
        game.Host.RunFor(1.2f);
        game.Host.Screenshot().SavePng("screens/tutorial1-" + tag + ".png");
        game.TapButtonAt(tutorials.tutorial1!.endButton!);
        game.Host.RunFor(1.2f);
        game.Host.Screenshot().SavePng("screens/tutorial2-" + tag + ".png");
        game.TapButtonAt(tutorials.tutorial2!.endButton!);
        game.RunUntilScene(SceneNames.Game);
        game.Host.RunFor(1.3f);
        game.Host.Screenshot().SavePng("screens/tutorial3-touch-" + tag + ".png");
        game.Host.Tap(200, 600);
        game.Host.RunFor(2.2f);
        game.Host.Screenshot().SavePng("screens/tutorial3-steer-" + tag + ".png");
        var t3 = GameObject.FindObjectOfType<GameScene>()!.tutorial3!;
        game.TapButtonAt(t3.endButton!);
        game.Host.RunFor(1.2f);
        game.Host.Screenshot().SavePng("screens/tutorial3-ram-" + tag + ".png");
        game.TapButtonAt(t3.endButton2!);

        DataManager.Instance!.addItemCard(ItemType.TYPE_THORN, ItemRank.RANK_NORMAL, 1);
        DataManager.Instance.addItemCard(ItemType.TYPE_BLADE, ItemRank.RANK_NORMAL, 1);
        DataManager.Instance.tutorialCount = 4;
        DataManager.Instance.saveData();
        SceneChangeManager.Instance!.sceneChangeCarSetting(0);
        game.RunUntilScene(SceneNames.CarSetting);
        game.Host.RunFor(1.7f);
        game.Host.Screenshot().SavePng("screens/tutorial4-slots-" + tag + ".png");
        tutorials = GameObject.FindObjectOfType<GarageTutorials>()!;
        game.TapButtonAt(tutorials.tutorial4!.endButton!);
        game.Host.RunFor(0.3f);
        game.Host.Screenshot().SavePng("screens/tutorial4-front-" + tag + ".png");
        game.TapButtonAt(tutorials.tutorial4.tutorialFrontButton2!);
        game.Host.RunFor(1.6f);
        game.Host.Screenshot().SavePng("screens/tutorial5-strip-" + tag + ".png");
        var t5 = tutorials.tutorial5!;
        game.TapButtonAt(t5.endButton!);
        game.Host.RunFor(0.7f);
        game.Host.Screenshot().SavePng("screens/tutorial5-item-" + tag + ".png");
        game.TapButtonAt(t5.tutorialInventoryItem!.touch!);
        game.Host.RunFor(0.3f);
        game.Host.Screenshot().SavePng("screens/tutorial5-select-" + tag + ".png");
        game.TapButtonAt(t5.tutorialInventoryItem.buttonSelect!);
        game.Host.RunFor(1.3f);
        game.Host.Screenshot().SavePng("screens/tutorial5-back-" + tag + ".png");
        Assert.True(t5.showing);
    }
}
