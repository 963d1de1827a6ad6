using System.Collections.Generic;
using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using RamArena.Game.Screens;
using RamArena.Game.Tests.Cars;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Map;

public sealed class MapHazardTests
{
    [Theory]
    [InlineData(1, 1, 99999f)]
    [InlineData(1, 3, 99999f)]
    [InlineData(1, 4, 14.8f)]
    [InlineData(2, 1, 5.8f)]
    [InlineData(3, 5, 4.5f)]
    [InlineData(14, 20, 0.01f)]
    public void TheStoneIntervalFollowsWorldAndStageAndNeverDropsBelowAHundredth(int world, int stage, float seconds) =>
        Assert.Equal(seconds, ItemBalance.getMapStoneCreateTime(world, stage), 3);

    [Theory]
    [InlineData(15f, 250, 37)]
    [InlineData(10f, 300, 30)]
    [InlineData(20f, 199, 39)]
    public void AStoneTakesItsShareOfTheCarsMaximumHitPointsCutToWholePoints(float per, int maxHP, int damage) =>
        Assert.Equal(damage, StoneDamage.of(per, maxHP));

    private static (PlayerRig rig, MapStoneManager stones, Player player, BaseCar enemy) Stage(int world, Vector3 playerAt, Vector3 enemyAt)
    {
        var rig = new PlayerRig();
        HazardTemplates.Register(rig.Host.Runtime.Resources);
        var player = rig.Player(playerAt, 0f);
        player.setTeamIndex(0);
        var enemy = rig.Car(enemyAt, 0f);
        var stones = MapStoneManager.Instance!;
        stones.initManager(world);
        return (rig, stones, player, enemy);
    }

    [Fact]
    public void AFallingStoneHurtsOnlyInTheHalfSecondAfterLandingAndNeverAnEnemy()
    {
        var (rig, stones, player, enemy) = Stage(2, new Vector3(0f, 0f, 40f), new Vector3(1f, 0f, 0f));
        using var _ = rig;
        var stone = stones.dropStonePools!.getObject();
        stone.GameObject.SetActive(true);
        stone.fire(new Vector3(0f, 1f, 0f));

        // the player parks on the spot while it falls: nothing yet
        rig.Host.RunFor(0.5f);
        player.Transform.Position = new Vector3(-0.6f, 0f, 0f);
        rig.Host.RunFor(0.4f);
        Assert.Equal(player.maxHP, player.nowHP);

        rig.Host.RunFor(0.15f);
        Assert.True(stone.sphereEnabled);
        Assert.Equal(player.maxHP - StoneDamage.of(stone.damagePer, player.maxHP), player.nowHP);
        Assert.Equal(enemy.maxHP, enemy.nowHP);

        // one hit per entry, and none once the half second is over
        rig.Host.RunFor(0.2f);
        Assert.Equal(player.maxHP - StoneDamage.of(stone.damagePer, player.maxHP), player.nowHP);
        rig.Host.RunFor(0.3f);
        Assert.False(stone.GameObject.ActiveSelf);
    }

    [Fact]
    public void ARollingStoneVanishesOnThePlayerOrAtTheFarEndAndItsArrowGoesOnceItIsPast()
    {
        var (rig, stones, player, enemy) = Stage(3, new Vector3(20f, 0f, 0f), new Vector3(-20f, 0f, 10f));
        using var _ = rig;
        var arrows = Enumerable.Range(0, MapStoneManager.POOL_SIZE).Select(i => new GameObject("Arrow" + i).AddComponent<UICompassArrow>()).ToList();
        stones.settingArrow(arrows, player);
        var list = stones.moveStonePools!.getList();

        // one down the enemy's lane rolls through it and on to the far end
        var missed = list[1];
        missed.GameObject.SetActive(true);
        missed.fire(new Vector3(-20f, 1f, MoveStone.START_Z));
        Assert.True(missed.arrowShowing && arrows[1].GameObject.ActiveSelf);
        rig.Host.RunFor(5.2f);
        Assert.False(missed.arrowShowing);
        Assert.True(missed.GameObject.ActiveSelf);
        rig.Host.RunFor(4.9f);
        Assert.False(missed.GameObject.ActiveSelf);
        Assert.Equal(MoveStone.END_Z, missed.Transform.Position.Z, 1);
        Assert.Equal(enemy.maxHP, enemy.nowHP);

        // one down the player's lane ends on it at once
        var hit = list[2];
        hit.GameObject.SetActive(true);
        hit.fire(new Vector3(20f, 1f, MoveStone.START_Z));
        rig.Host.RunUntil(() => !hit.GameObject.ActiveSelf, 6f);
        Assert.InRange(hit.Transform.Position.Z, 0f, 5f);
        Assert.Equal(player.maxHP - StoneDamage.of(hit.damagePer, player.maxHP), player.nowHP);
        Assert.False(hit.arrowShowing);
    }

    [Fact]
    public void AWorldWithoutAKindOfStoneNeverThrowsIt()
    {
        var (rig, stones, player, _) = Stage(1, Vector3.Zero, new Vector3(10f, 0f, 0f));
        using var __ = rig;
        stones.settingArrow(new List<UICompassArrow>(), player);
        stones.fireMoveStone();
        stones.fireDropStone();

        Assert.Null(stones.moveStonePools);
        Assert.Single(stones.dropStonePools!.getList(), s => s.GameObject.ActiveSelf);
    }
}
