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
        return scene;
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
        game.Host.Tap(360, 900);
        game.Host.RunUntil(() => scene.enemyManager!.listBossEnemys.Count > 0, 5f, "the boss");
        var boss = (EnemyBoss)scene.enemyManager!.listBossEnemys[0];
        var car = scene.playerObject!.Transform.Position;
        boss.Transform.Position = car + new Vector3(0f, 0f, 7f);
        if (boss is EnemyBossTrain train)
        {
            train.activeDamage(RamArena.Game.Cars.CrashDirection.CRASH_NONE, 5001, false);
        }

        var wait = boss is EnemyBossHelicopter heli ? (System.Func<bool>)(() => heli.fireState) : () => true;
        game.Host.RunUntil(wait, 8f, "the boss at work");
        game.Host.RunFor(boss is EnemyBossDrop or EnemyBossCarry ? 1.2f : 0.3f);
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
            var lane = new Vector3(car.X - 7f + (10f * i), 1f, car.Z + 14f);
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
