using System.Diagnostics;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.Stage;

[Trait("Category", "Benchmark")]
public class StageBenchmark
{
    private readonly ITestOutputHelper output;

    public StageBenchmark(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void APlayerAndTwentySevenEnemiesRammingForSixtySeconds()
    {
        using var game = new GameHost(seed: 5);
        game.RunUntilScene(SceneNames.CarSetting);
        SceneChangeManager.Instance!.WorldIndex = 3;
        var scenes = SceneChangeManager.Instance!;
        scenes.StageIndex = 19;
        scenes.sceneChangeGame();
        game.RunUntilScene(SceneNames.Loading);
        game.RunUntilScene(SceneNames.Game);
        game.Host.Step(2);
        var stage = GameObject.FindObjectOfType<GameScene>()!;
        stage.playerComponent!.onNotDamage();

        // every enemy at once, so the whole minute runs with a full arena
        for (var i = 0; i < 27; i++)
        {
            stage.enemyManager!.createEnemy(3, 19, stage.playerObject!, stage.getRandomEnemyPos(32f));
        }

        stage.gameStart = true;
        game.Host.PointerDown(600, 300);
        var watch = Stopwatch.StartNew();
        game.Host.RunFor(60f);
        watch.Stop();
        var ratio = 60.0 / watch.Elapsed.TotalSeconds;
        output.WriteLine($"60 simulated seconds with 27 enemies took {watch.Elapsed.TotalSeconds:F2} s: {ratio:F1} times real time");
        Assert.True(ratio > 0);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(540, 960)]
    public void DrawingTheStageWithTwentySevenEnemiesInView(int width, int height)
    {
        using var game = new GameHost(seed: 6, width, height);
        game.Host.EnableDrawing();
        game.RunUntilScene(SceneNames.CarSetting);
        SceneChangeManager.Instance!.WorldIndex = 3;
        SceneChangeManager.Instance!.StageIndex = 19;
        SceneChangeManager.Instance!.sceneChangeGame();
        game.RunUntilScene(SceneNames.Loading);
        game.RunUntilScene(SceneNames.Game);
        game.Host.Step(2);
        var stage = GameObject.FindObjectOfType<GameScene>()!;
        stage.playerComponent!.onNotDamage();
        for (var i = 0; i < 27; i++)
        {
            // a ring close around the player, so every car is on screen
            var angle = i * 360f / 27f;
            stage.enemyManager!.createEnemy(3, 19, stage.playerObject!, GameUtils.DegreeToVector3(angle) * (3f + (i % 3)));
        }

        stage.gameStart = true;
        game.Host.Step(60);
        const int frames = 600;
        var watch = Stopwatch.StartNew();
        game.Host.Step(frames);
        watch.Stop();
        var perFrame = watch.Elapsed.TotalMilliseconds / frames;
        var draw = game.Host.Draw;
        game.Host.Draw = null;
        var update = Stopwatch.StartNew();
        game.Host.Step(frames);
        update.Stop();
        game.Host.Draw = draw;
        var updateOnly = update.Elapsed.TotalMilliseconds / frames;
        output.WriteLine($"{width} x {height}: of that, the update alone takes {updateOnly:F2} ms");
        game.Host.Screenshot().SavePng("stage-27-enemies.png");
        output.WriteLine($"{width} x {height}: update and draw with 27 enemies in view: {perFrame:F2} ms a frame ({1000 / perFrame:F0} frames per second possible)");
        Assert.True(perFrame > 0);
    }
}
