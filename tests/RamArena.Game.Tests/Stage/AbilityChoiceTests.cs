using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Stage;

/// <summary>Pending ability choices in a stage: only a real one plays the level-up, and each is used up once offered.</summary>
public class AbilityChoiceTests
{
    private static GameScene StartStage(GameHost game)
    {
        game.RunUntilScene(SceneNames.CarSetting);
        var stage = game.StartRun();
        game.Host.Step(2);
        return stage;
    }

    private static void Clear(GameScene stage)
    {
        for (var i = 0; i < stage.goalCount; i++)
        {
            stage.UpdateKillCount();
        }
    }

    private static bool LevelUpShown(GameScene stage) =>
        SoundManager.Instance!.isPlaying("levelUp") && stage.playerComponent!.particleLevelUp!.IsPlaying;

    [Fact]
    public void OnlyAClearThatGainsALevelPlaysTheLevelUpAndItsChoiceIsUsedUpWhenOffered()
    {
        using var game = new GameHost();
        var stage = StartStage(game);
        var run = PlayerDataManager.Instance!;

        // 85 of 90, and the stage's 5 kills bring 50 more: level 2 with one choice pending
        run.setXP(85f);
        Clear(stage);
        Assert.Equal((2, 1), (run.getLevel(), run.getAbilityState()));
        Assert.True(LevelUpShown(stage));
        game.Host.RunUntil(() => stage.doorOpenState, 3f, "the door");
        Assert.Equal(0, run.getAbilityState());

        stage.playerObject!.Transform.Position = new Vector3(0, 0, 32);
        GameScene? next = null;
        game.Host.RunUntil(() =>
        {
            next = GameObject.FindObjectOfType<GameScene>();
            return next != null && next != stage && next.playerComponent != null;
        }, 5f, "the second stage");
        game.Host.Step(2);

        // the second stage's 6 kills stay below level 3
        SoundManager.Instance!.stopSound("levelUp");
        Clear(next!);
        Assert.Equal((2, 0), (run.getLevel(), run.getAbilityState()));
        Assert.False(LevelUpShown(next!));
    }

    [Fact]
    public void ChoicesLeftAtTheFirstTouchAreOfferedASecondApartAndTheEnemiesFollowTheLast()
    {
        using var game = new GameHost();
        var stage = StartStage(game);
        var run = PlayerDataManager.Instance!;
        run.setAbilityState(2);
        game.Host.RunFor(1.5f);

        game.Host.PointerDown(600, 300);
        game.Host.Step();
        game.Host.PointerUp();
        Assert.Equal(1, run.getAbilityState());
        game.Host.RunFor(1.1f);
        Assert.Equal(0, run.getAbilityState());

        // the first enemy comes a second after the last offer, not after the touch
        Assert.Equal(0, stage.createCount);
        game.Host.RunFor(1f);
        Assert.Equal(1, stage.createCount);
    }
}
