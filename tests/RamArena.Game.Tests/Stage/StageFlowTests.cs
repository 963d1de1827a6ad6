using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using RamArena.Game.Map;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Stage;

public class StageFlowTests
{
    private static GameHost StartStage(int world = 1)
    {
        var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        game.StartRun(world);
        game.Host.Step();
        return game;
    }

    [Theory]
    [InlineData(1, 1, 5)]
    [InlineData(1, 19, 14)]
    [InlineData(2, 1, 14)]
    [InlineData(3, 19, 27)]
    public void GoalCountsFollowWorldAndStage(int world, int stage, int goal) =>
        Assert.Equal(goal, ItemBalance.getEnemyCreateCount(world, stage));

    [Fact]
    public void EnemiesSpawnOneSecondAfterTheFirstTouchThenEveryThreeSecondsUpToTheGoal()
    {
        using var game = StartStage();
        var stage = GameObject.FindObjectOfType<GameScene>()!;
        game.Host.RunFor(2f);
        Assert.Equal(0, stage.createCount);

        // a touch on the right half of the screen, away from the pause button
        game.Host.PointerDown(600, 300);
        var touched = game.Now;
        var spawnTimes = new List<float>();
        var last = 0;
        game.Host.RunUntil(() =>
        {
            if (stage.createCount != last)
            {
                last = stage.createCount;
                spawnTimes.Add(game.Now - touched);
            }

            return stage.createCount >= stage.goalCount || stage.gameOverState;
        }, 30f, "all enemies");
        game.Host.PointerUp();

        Assert.Equal(stage.goalCount, spawnTimes.Count);
        Assert.InRange(spawnTimes[0], 1f, 1.1f);
        for (var i = 1; i < spawnTimes.Count; i++)
        {
            Assert.InRange(spawnTimes[i] - spawnTimes[i - 1], 2.95f, 3.05f);
        }

        game.Host.RunFor(4f);
        Assert.Equal(stage.goalCount, stage.createCount);
    }

    [Theory]
    [InlineData(0f, 10f, 0f)]
    [InlineData(90f, 20f, 0f)]
    [InlineData(180f, 30f, 0f)]
    public void ACandidateFarFromThePlayerIsUsedAsIs(float angle, float radius, float _)
    {
        var far = new Vector3(0, 0, -40);
        var c = GameScene.getRandomEnemyPos(32f, far, angle, radius);
        var expected = Vector3.Normalize(GameUtils.DegreeToVector3(angle)) * radius;
        Assert.True(Vector3.Distance(expected, c) < 1e-3f);
    }

    [Fact]
    public void ACloseCandidateIsPushedStraightAwayUntilItIsCameraSizeFromThePlayer()
    {
        var player = new Vector3(-8, 0, 0);
        // angle 0 points along -x: the candidate sits 2 beyond the player
        var c = GameScene.getRandomEnemyPos(20f, player, 0f, 10f);
        Assert.True(Vector3.Distance(new Vector3(-28, 0, 0), c) < 1e-3f, "got " + c);
    }

    [Fact]
    public void APushBeyondTheArenaFallsBackToTheMirroredCandidate()
    {
        var player = new Vector3(-30, 0, 0);
        var c = GameScene.getRandomEnemyPos(32f, player, 0f, 31f);
        // candidate (-31, 0, 0) mirrored across the z axis
        Assert.True(Vector3.Distance(new Vector3(31, 0, 0), c) < 1e-3f, "got " + c);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(25f, 0f)]
    [InlineData(-27f, -30f)]
    [InlineData(10f, 31f)]
    public void EveryEnemyAppearsInsideTheWallsWhereverThePlayerIs(float x, float z)
    {
        using var host = new HeadlessHost(seed: 7);
        var stage = new GameObject("GameScene").AddComponent<GameScene>();
        stage.playerObject = new GameObject("Player");
        stage.playerObject.Transform.Position = new Vector3(x, 0f, z);
        var inside = ArenaBounds.HalfWidth - GameScene.SPAWN_WALL_MARGIN;
        for (var i = 0; i < 500; i++)
        {
            var spot = stage.getRandomEnemyPos(8f * 4f);
            Assert.InRange(spot.X, -inside, inside);
            Assert.InRange(spot.Z, -ArenaBounds.HalfLength + GameScene.SPAWN_WALL_MARGIN, ArenaBounds.HalfLength - GameScene.SPAWN_WALL_MARGIN);
        }
    }

    [Fact]
    public void TheMiddleOfTheScreenSteersRight()
    {
        Assert.Equal(1f, GameScene.steerOf(0.5f));
        Assert.Equal(-1f, GameScene.steerOf(0.4999f));
    }

    [Theory]
    [InlineData(0, false, 180f)]
    [InlineData(1, true, 0f)]
    public void TheDisplayTakesTheStartHeadingTheStageSetAndTheJoystickSwitchOfTheSave(int home, bool joystick, float angle)
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        SceneChangeManager.Instance!.homeIndex = home;
        DataManager.Instance!.isJoystick = joystick;
        DataManager.Instance.saveData();
        game.StartRun();
        game.Host.Step();

        var stage = GameObject.FindObjectOfType<GameScene>()!;
        Assert.Equal((angle, angle), (stage.playerComponent!.startModelAngle, stage.gameUI!.getControlAngle()));
        Assert.Equal(joystick, stage.gameUI.joystickLock);
    }

    [Fact]
    public void ATouchOnThePauseButtonDoesNotStartTheStage()
    {
        using var game = StartStage();
        var stage = GameObject.FindObjectOfType<GameScene>()!;
        game.Host.RunFor(1.5f);
        game.TapButtonAt(stage.gameUI!.buttonPause!);
        game.Host.RunFor(2f);
        Assert.False(stage.gameStart);
        Assert.Equal(0, stage.createCount);
    }
}
