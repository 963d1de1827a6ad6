using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Stage;

/// <summary>
/// Plays a stage on screen from the first enemy to the garage: the clear with its drops flying
/// in, the open door, the next stage, a death, the continue offer declined, the result.
/// </summary>
public class StageFlowScreenshotTests
{
    [Fact]
    public void AStageIsClearedLeftAndLostOnScreen()
    {
        using var game = new GameHost(seed: 11);
        var host = game.Host;

        // drawing is slow without a graphics card: draw only the frames we keep
        host.EnableDrawing();
        var draw = host.Draw;
        host.Draw = null;
        void Snap(string name)
        {
            host.Draw = draw;
            host.Step();
            host.Screenshot().SavePng("flow/" + name + ".png");
            host.Draw = null;
        }

        game.RunUntilScene(SceneNames.CarSetting);
        game.StartRun();
        var driver = new ScriptedDriver(host);
        var stage = GameObject.FindObjectOfType<GameScene>()!;
        host.RunUntil(() => !driver.Drive() || stage.killCount >= stage.goalCount, 120f, "the stage cleared");
        Assert.False(stage.gameOverState);
        host.RunFor(0.7f);
        Snap("1-stage-cleared");

        host.RunUntil(() => stage.doorOpenState, 5f, "the door opening");
        host.RunFor(0.4f);
        Snap("2-door-open");

        var scenes = SceneChangeManager.Instance!;
        GameScene? next = null;
        host.RunUntil(() =>
        {
            driver.Drive();
            next = GameObject.FindObjectOfType<GameScene>();
            return scenes.StageIndex == 2 && next != null && next != stage && next.playerComponent != null;
        }, 30f, "the next stage");
        driver.Release();
        host.RunFor(1.5f);
        Snap("3-next-stage");
        var second = next!;

        host.RunUntil(() => { driver.Drive(); return second.createCount >= 2; }, 15f, "two enemies");
        driver.Release();
        second.playerComponent!.trueDamage(100000);
        var offer = (UIOneMore)second.gameUI!.uiOneMore!;
        host.RunUntil(() => offer.GameObject.ActiveInHierarchy && offer.xbutton!.Interactable, 10f, "the continue offer");
        host.RunFor(0.5f);
        Snap("4-continue-offer");

        game.TapButtonAt(offer.xbutton!);
        var result = (UIGameOver)second.gameUI.uiGameOver!;
        host.RunUntil(() => result.GameObject.ActiveInHierarchy, 10f, "the result screen");
        host.RunFor(3.5f);
        Snap("5-result");

        result.onEndTouch();
        host.Step();
        result.onEndTouch();
        game.RunUntilScene(SceneNames.Loading, 10f);
        game.RunUntilScene(SceneNames.CarSetting, 15f);
        host.RunFor(1f);
        Snap("6-garage");
    }
}
