using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Bosses;
using RamArena.Game.Map;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Bosses;

public class BossScreenshotTests
{
    // into the stage, play started and the banner gone, the car in the middle of the arena's near half
    private static GameScene Enter(GameHost game, int world, int stage)
    {
        game.Host.EnableDrawing();
        game.RunUntilScene(SceneNames.CarSetting);
        var scenes = SceneChangeManager.Instance!;
        scenes.WorldIndex = world;
        scenes.StageIndex = stage;
        scenes.sceneChangeGame();
        game.RunUntilScene(SceneNames.Loading);
        game.RunUntilScene(SceneNames.Game);
        game.Host.RunFor(1.2f);
        var scene = GameObject.FindObjectOfType<GameScene>()!;
        scene.playerComponent!.onNotDamage();
        game.Host.Tap(360, 900);
        game.Host.RunFor(3f);
        scene.nowAngle = 90f;
        Hold(game, scene, () => false, 0.5f);
        return scene;
    }

    // runs with the player's car pinned where the picture wants it, until the condition holds
    private static void Hold(GameHost game, GameScene scene, System.Func<bool> until, float seconds)
    {
        var left = seconds;
        game.Host.RunUntil(() =>
        {
            Place(scene.playerComponent!, new Vector3(0f, 0f, -6f), 90f);
            left -= game.Host.FrameTime;
            return until() || left <= 0f;
        }, seconds + 1f, "the picture's moment");
    }

    // a car put down where it is wanted, nose along the heading of angle, standing
    private static void Place(RamArena.Game.Cars.BaseCar car, Vector3 at, float angle)
    {
        car.Transform.Position = at;
        car.objectAngle = angle;
        car.modelAngle = angle;
        car.updateHandle(angle);
        if (car.thisRigidbody != null)
        {
            car.thisRigidbody.Velocity = Vector3.Zero;
        }
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(1, 20)]
    [InlineData(2, 10)]
    [InlineData(2, 20)]
    [InlineData(3, 10)]
    [InlineData(3, 20)]
    public void EachBossIsDrawnInTheArenaAtItsWork(int world, int stage)
    {
        using var game = new GameHost(seed: world * 10 + stage);
        var scene = Enter(game, world, stage);
        game.Host.RunUntil(() => scene.enemyManager!.listBossEnemys.Count > 0, 5f, "the boss");
        var boss = (EnemyBoss)scene.enemyManager!.listBossEnemys[0];

        // the boss a few lengths below the car, coming up at it: the lower part of the screen is
        // the open one, the top holds the counters
        Place(boss, new Vector3(-2f, 0f, -13.5f), 0f);
        boss.nowAngle = 0f;
        if (boss is EnemyBossCarry carry)
        {
            // wandering past the car, throwing out of its back
            Place(boss, new Vector3(-5f, 0f, -13.5f), 90f);
            carry.targetRandomPosition = new Vector3(8f, 0f, -13.5f);
        }

        if (boss is EnemyBossTrain train)
        {
            train.activeDamage(RamArena.Game.Cars.CrashDirection.CRASH_NONE, 5001, false);
        }

        System.Func<bool> wait = boss switch
        {
            EnemyBossHelicopter heli => () => heli.fireState,
            EnemyBossTank tank => () => tank.fireState,
            _ => () => true,
        };
        Hold(game, scene, wait, 8f);
        Hold(game, scene, () => false, boss switch
        {
            EnemyBossHelicopter => 1.1f,
            EnemyBossTank => 0.3f,
            EnemyBossDrop => 3.2f,
            EnemyBossCarry => 0.8f,
            _ => 0.6f,
        });
        var shot = game.Host.Screenshot();
        shot.SavePng("boss-" + BossBalance.getBossType(world, stage).ToString().ToLowerInvariant() + ".png");
        Assert.True(scene.enemyManager.listBossEnemys.Count >= 1);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void StonesFallAndRollWithTheirMarksLanesAndArrowsBesideADump(int world)
    {
        using var game = new GameHost(seed: world);
        var scene = Enter(game, world, 5);
        var car = scene.playerObject!.Transform.Position;
        var stones = scene.mapStoneManager!;
        var drop = stones.dropStonePools!.getObject();
        drop.GameObject.SetActive(true);
        drop.fire(new Vector3(car.X - 4f, 1f, car.Z - 3f));
        stones.dropImagePools!.getObject().show(new Vector3(car.X - 4f, 0f, car.Z - 3f));
        for (var i = 0; i < 2; i++)
        {
            // one lane's stone already on screen, the other still far up the arena under its arrow
            var lane = new Vector3(car.X - 6f + (10f * i), 1f, car.Z + 12f + (26f * i));
            var roll = stones.moveStonePools!.getObject();
            roll.GameObject.SetActive(true);
            roll.fire(lane);
            stones.moveImagePools!.getObject().onAction(MapStoneManager.WARNING_DELAY, lane);
        }

        ParticleManager.Instance!.fireBossDump(car + new Vector3(-3f, 0f, -4f), 4, 1);
        game.Host.RunFor(0.7f);
        var shot = game.Host.Screenshot();
        shot.SavePng("hazards-world" + world + ".png");
        Assert.True(drop.GameObject.ActiveSelf);
    }
}
