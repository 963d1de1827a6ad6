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
}
