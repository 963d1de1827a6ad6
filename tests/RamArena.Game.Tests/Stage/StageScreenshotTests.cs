using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Stage;

public class StageScreenshotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AStageOfEachWorldIsDrawnWithTheCarInView(int world)
    {
        using var game = new GameHost(seed: world);
        game.Host.EnableDrawing();
        game.RunUntilScene(SceneNames.CarSetting);
        SceneChangeManager.Instance!.WorldIndex = world;
        game.TapButton("START RUN");
        game.RunUntilScene(SceneNames.Game);
        var stage = GameObject.FindObjectOfType<GameScene>()!;
        game.Host.RunFor(1.5f);

        // drive a wide circle while the first enemies arrive
        game.Host.PointerDown(600, 300);
        game.Host.RunUntil(() => stage.createCount >= 3 || stage.gameOverState, 15f, "three enemies");
        game.Host.RunFor(1.2f);
        var shot = game.Host.Screenshot();
        game.Host.PointerUp();
        shot.SavePng("stage-world" + world + ".png");

        // the car sits near the middle of the view (the camera follows it)
        var screen = stage.mainCamera!.WorldToScreenPoint(stage.playerObject!.Transform.Position);
        Assert.InRange(screen.X, 0.2f * shot.Width, 0.8f * shot.Width);
        Assert.InRange(screen.Y, 0.2f * shot.Height, 0.8f * shot.Height);
    }
}
