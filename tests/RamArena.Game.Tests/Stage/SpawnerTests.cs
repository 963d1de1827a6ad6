using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Tests.Cars;
using Xunit;

namespace RamArena.Game.Tests.Stage;

public sealed class SpawnerTests
{
    [Fact]
    public void AStageWithoutABossCreatesNoneAndCountsItsBossesAsBeaten()
    {
        using var rig = new PlayerRig();
        var spawner = rig.Spawner();
        spawner.createEnemy(1, 1, null, Vector3.Zero);

        Assert.Null(spawner.createBoss(BossType.BOSS_NONE, 1, 10, null, Vector3.Zero));

        Assert.Empty(spawner.listBossEnemys);
        Assert.Single(spawner.getActiveEnemys());
        Assert.True(spawner.checkBossKill());
    }

    [Fact]
    public void ABossStageIsClearedOnlyOnceItsBossIsDestroyed()
    {
        using var rig = new PlayerRig();
        var spawner = rig.Spawner();
        var boss = spawner.createBoss(BossType.BOSS_DROP, 1, 10, null, new Vector3(0f, 0f, 25f))!;

        Assert.True(boss.bossState);
        Assert.Equal(3000, boss.maxHP);
        Assert.Equal(1, boss.getTeamIndex());
        Assert.False(spawner.checkBossKill());

        boss.activeDamage(CrashDirection.CRASH_NONE, 1_000_000, false);

        Assert.True(spawner.checkBossKill());
        Assert.Single(spawner.listBossEnemys);
    }

    [Fact]
    public void PausingAndShieldingReachTheSleepingPooledEnemiesToo()
    {
        using var rig = new PlayerRig();
        var spawner = rig.Spawner();
        spawner.createEnemy(1, 1, null, Vector3.Zero);
        var pool = spawner.enemyFrontObjectPool!.getList();

        spawner.onEnemyPause();
        spawner.onNotDamageMode();

        Assert.Equal(100, pool.Count);
        Assert.Equal(99, pool.Count(e => !e.GameObject.ActiveSelf));
        Assert.All(pool, e => Assert.True(e.pauseLockUpdate && e.notDamage));

        spawner.onEnemyResume();
        spawner.offNotDamageMode();
        Assert.All(pool, e => Assert.False(e.pauseLockUpdate || e.notDamage));
    }

    [Fact]
    public void ADestroyedEnemyLeavesTheActiveListAndReportsItsKillWhereItDied()
    {
        using var rig = new PlayerRig();
        var spawner = rig.Spawner();
        var kills = new System.Collections.Generic.List<Vector3>();
        DieObjectManager.Instance!.setCreateDieCallback(kills.Add);
        var first = spawner.createEnemy(1, 1, null, new Vector3(5f, 0f, 0f))!;
        var second = spawner.createEnemy(1, 1, null, new Vector3(-5f, 0f, 0f))!;

        first.activeDamage(CrashDirection.CRASH_NONE, 1_000_000, false);

        Assert.Equal(new[] { second }, spawner.getActiveEnemys());
        Assert.Equal(new Vector3(5f, 0f, 0f), Assert.Single(kills));
        Assert.False(first.GameObject.ActiveSelf);
    }
}
