using System.Collections.Generic;
using System.Linq;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Screens;

public class SettingTests
{
    private static List<Text> Shown() => GameObject.FindObjectsOfType<Text>().Where(t => t.GameObject.ActiveInHierarchy && t.Value.Length > 0).ToList();

    [Fact]
    public void TheLanguageSwitchTurnsEveryTableTextOnScreenAtOnce()
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        game.Host.Step();
        var garage = GameObject.FindObjectOfType<CarSettingScene>()!;
        game.TapButtonAt(garage.uiCarSettingButtonComponent!.settingButton!);
        var setting = garage.uiCredit!;
        game.Host.RunFor(0.7f);

        // every label showing an English table text, and the Korean texts that may stand in its place
        var texts = TextDataManager.Instance!;
        var rows = texts.textDatas.Values.Select(row => (English: texts.getText(row[0], 1), Korean: texts.getText(row[0], 2))).ToList();
        var before = Shown().Select(t => (Label: t, Korean: rows.Where(r => r.English == t.Value).Select(r => r.Korean).ToList()))
            .Where(x => x.Korean.Count > 0).ToList();
        Assert.True(before.Count >= 10, "only " + before.Count + " table texts on screen");

        game.TapButtonAt(setting.buttonKorean!);
        game.Host.Step();
        var stale = before.Where(x => !x.Korean.Contains(x.Label.Value)).Select(x => x.Label.GameObject.Name + ": " + x.Label.Value).ToList();
        Assert.True(stale.Count == 0, "still English: " + string.Join(", ", stale));
        Assert.Equal(TextState.TEXT_KOREAN, DataManager.Instance!.indexLanguage);

        // a panel put together from several texts follows too
        game.TapButtonAt(setting.xButton!);
        game.Host.RunFor(0.7f);
        var select = game.OpenWorldSelect();
        Assert.Equal(("고철 처리장", "월드 1 / 10"), (select.textWorldTitle!.Value, select.textWorldCount!.Value));
    }

    [Fact]
    public void TheJoystickSwitchIsStoredAtOnceForTheNextStage()
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        game.Host.Step();
        var garage = GameObject.FindObjectOfType<CarSettingScene>()!;
        garage.onCredit();
        game.Host.RunFor(0.7f);
        var toggle = garage.uiCredit!.joystickToggle!;
        Assert.False(toggle.buttonState);
        game.TapButtonAt(toggle.buttonOff!);
        Assert.True(DataManager.Instance!.isJoystick);
        Assert.Equal(1, PlayerPrefs.GetInt("JoystickState"));
        game.TapButtonAt(garage.uiCredit!.xButton!);
        game.Host.RunFor(0.6f);
        var stage = game.StartRun();
        game.Host.Step(2);
        Assert.True(stage.gameUI!.joystickLock);
    }
}
