using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.Stage;

public class FirstStageRunTests
{
    private readonly ITestOutputHelper output;

    public FirstStageRunTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void AScriptedDriverClearsTheFirstStage()
    {
        using var game = new GameHost(seed: 11);
        game.RunUntilScene(SceneNames.CarSetting);
        game.StartRun();
        game.Host.Step(2);
        var driver = new ScriptedDriver(game.Host);
        var stage = GameObject.FindObjectOfType<GameScene>()!;
        var next = 5f;
        game.Host.RunUntil(() =>
        {
            if (game.Now > next)
            {
                next += 5f;
                var p = stage.playerObject!.Transform.Position;
                output.WriteLine($"t {game.Now:F0} kills {stage.killCount}/{stage.goalCount} made {stage.createCount} hp {stage.playerComponent!.getNowHP()} pos {p.X:F1},{p.Z:F1} speed {stage.playerComponent.getVelocity().Length():F1} door {stage.doorOpenState} angle {stage.nowAngle:F0}");
            }

            driver.Drive();
            return SceneChangeManager.Instance!.StageIndex == 2 || stage.gameOverState;
        }, 120f, "the first stage cleared");
        output.WriteLine($"stage 1 took {game.Now:F1} s, HP {stage.playerComponent!.getNowHP()}/{stage.playerComponent.getMaxHP()}, kills {stage.killCount}");
        Assert.False(stage.gameOverState, "the driver died on stage 1");
    }
}
