using System;
using System.IO;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.Services;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Screens;

public sealed class SaveFailedPopupTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ramarena-savefail-" + Guid.NewGuid().ToString("N"));

    public SaveFailedPopupTests() => Directory.CreateDirectory(folder);

    [Fact]
    public void ANewSaveThatCannotBeWrittenIsToldOnceInTheGarageAndWrittenWholeOnceTheFolderIsBack()
    {
        // a file where the data folder should be: no save can be written, as in a read-only folder
        var dataPath = Path.Combine(folder, "data");
        File.WriteAllText(dataPath, "in the way");
        using var host = new HeadlessHost(dataPath: dataPath);
        StartPastTheTutorials(host);
        host.RunUntil(() => host.Runtime.Scenes.Active.Name == SceneNames.CarSetting, 10f, "garage");
        host.RunFor(0.7f);

        var popup = UISaveFailed.Instance!.popup!;
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal("Your progress could not be saved. Check the disk space and the save folder; the game will try again.", popup.textMain!.Value);
        Assert.Equal("OK", popup.textYes!.Value);
        Tap(host, popup.buttonYes!);
        host.RunFor(0.7f);
        Assert.False(popup.GameObject.ActiveSelf);

        // the stage's own save fails too, and the player is not told again
        StartRun(host);
        host.RunUntil(() => host.Runtime.Scenes.Active.Name == SceneNames.Game, 10f, "stage");
        host.RunFor(1f);
        Assert.False(popup.GameObject.ActiveSelf);

        File.Delete(dataPath);
        var data = DataManager.Instance!;
        data.coin = 33;
        data.saveData();
        Assert.False(data.saveFailureUntold);
        File.Copy(Path.Combine(dataPath, "prefs.db"), Path.Combine(folder, "check.db"));
        using var check = new PlayerPrefsStore(Path.Combine(folder, "check.db"));
        // the promotion module keeps its own keys in the same store; the save is the other 33
        var saveKeys = System.Linq.Enumerable.Count(check.Keys, k => k is not ("GDPRAgreement" or "PrivacyPolicyVersion") && !k.StartsWith("corvane", System.StringComparison.Ordinal));
        Assert.Equal((1, 33, 33), (check.GetInt("GameStart"), check.GetInt("Coin"), saveKeys));
    }

    [Fact]
    public void ASaveThatFailsInAStageIsToldOverTheStage()
    {
        var dataPath = Path.Combine(folder, "data");
        using var host = new HeadlessHost(dataPath: dataPath) { DrawOnlyWhenLooked = true };
        StartPastTheTutorials(host);
        host.EnableDrawing();
        host.RunUntil(() => host.Runtime.Scenes.Active.Name == SceneNames.CarSetting, 10f, "garage");
        host.RunFor(0.5f);
        StartRun(host);
        host.RunUntil(() => host.Runtime.Scenes.Active.Name == SceneNames.Game, 10f, "stage");
        host.RunFor(1f);
        var popup = UISaveFailed.Instance!.popup!;
        Assert.False(popup.GameObject.ActiveSelf);

        SaveBlock.Block(dataPath);
        GameObject.FindObjectOfType<GameScene>()!.savePlayData();
        host.RunFor(0.7f);

        Assert.True(popup.GameObject.ActiveSelf);
        host.Screenshot().SavePng("save-failed-stage.png");
        SaveBlock.Unblock(dataPath);
    }

    // in memory only when the save cannot be written, which is all the garage reads
    private static void StartPastTheTutorials(HeadlessHost host)
    {
        host.Start(new RamArenaSetup());
        host.Step();
        DataManager.Instance!.tutorialCount = GameHost.TutorialsDone;
    }

    private static void StartRun(HeadlessHost host)
    {
        Tap(host, GameObject.FindObjectOfType<CarSettingScene>()!.uiCarSettingButtonComponent!.startButton!);
        var select = GameObject.FindObjectOfType<UIWorldSelect>()!;
        host.RunUntil(() => select.buttonStart!.Interactable, 3f, "world select open");
        Tap(host, select.buttonStart!);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }


    private static void Tap(HeadlessHost host, Engine.UI.Button button)
    {
        var centre = button.GameObject.RectTransform!.ScreenRect.Center;
        var screen = button.GameObject.GetComponentInParent<Engine.UI.Canvas>()!.CanvasToScreen(centre);
        host.Tap(screen.X, screen.Y);
    }
}
