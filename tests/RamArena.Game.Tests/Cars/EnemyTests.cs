using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Cars;

public sealed class EnemyTests
{
    [Theory]
    [InlineData(1, 2, 0f, 0f)]
    [InlineData(1, 12, 0f, 0.15f)]
    [InlineData(1, 3, 0f, 0.015f)]
    [InlineData(2, 10, 0f, 0.19f)]
    [InlineData(3, 20, 0.31f, 0.30f)]
    public void TheEnemyCarTypeDrawBringsBigAndMiddleCarsInAsTheStagesGoOn(int world, int stage, float big, float middle)
    {
        using var host = new HeadlessHost(7);
        const int draws = 6000;
        var types = Enumerable.Range(0, draws).Select(_ => ItemBalance.getEnemyCarType(world, stage)).ToList();

        // within about four standard deviations of six thousand draws
        Assert.InRange(types.Count(t => t == CarType.TYPE_BIG) / (float)draws, big - 0.025f, big + 0.025f);
        Assert.InRange(types.Count(t => t == CarType.TYPE_MIDDLE) / (float)draws, middle - 0.025f, middle + 0.025f);
    }

    [Fact]
    public void EveryEnemyOfWorldOneStageTwoIsASmallBareCarOfThatStagesHitPoints()
    {
        using var rig = new PlayerRig();
        var spawner = rig.Spawner();
        for (var i = 0; i < 30; i++)
        {
            var enemy = spawner.createEnemy(1, 2, null, new Vector3(i * 3f, 0f, 0f))!;
            Assert.Equal(CarType.TYPE_SMALL, enemy.getCarData()!.getCarType());
            Assert.Equal(190, enemy.maxHP);
            Assert.Equal(0, Items(enemy));
            Assert.Equal(10, enemy.getDamange(CrashDirection.CRASH_LEFT));
        }
    }

    [Theory]
    [InlineData(1, 3, 0, 0)]
    [InlineData(1, 8, 1, 1)]
    [InlineData(2, 16, 2, 3)]
    [InlineData(3, 20, 3, 4)]
    public void AnEnemyCarriesMoreItemsLaterInTheWorld(int world, int stage, int least, int most)
    {
        using var rig = new PlayerRig();
        var spawner = rig.Spawner();
        var counts = Enumerable.Range(0, 40)
            .Select(i => Items(spawner.createEnemy(world, stage, null, new Vector3(i * 3f, 0f, 0f))!))
            .ToList();

        Assert.Equal(least, counts.Min());
        Assert.Equal(most, counts.Max());
    }

    [Fact]
    public void AnEnemyWallInWorldTwoStageTenShieldsAndHitsForAFifthOfAHundred()
    {
        using var host = new HeadlessHost();
        var hp = ItemBalance.getEnemyStageByHP(2, 10);
        var wall = ItemBalance.makeEnemyItem(ItemType.TYPE_WALL, ItemBalance.getEnemyStageByItemType(2), hp);

        Assert.Equal(500, hp);
        Assert.Equal(25, wall.getShield());
        Assert.Equal(25, wall.getPower());
        Assert.Equal(9, wall.getLevel());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEnemyThatRamsThePlayerStopsSteeringAMomentButOneThatBumpsAnEnemyDoesNot(bool intoPlayer)
    {
        using var rig = new PlayerRig();
        var spawner = rig.Spawner();
        var enemy = (EnemyFront)spawner.createEnemy(1, 1, null, new Vector3(-4f, 0f, 0f))!;
        BaseCar other = intoPlayer
            ? rig.Player(new Vector3(2f, 0f, 0f), 0f)
            : spawner.createEnemy(1, 1, null, new Vector3(2f, 0f, 0f))!;

        // no player to chase: the enemy holds the course it is given, straight at the other car
        enemy.objectAngle = enemy.modelAngle = enemy.nowAngle = 180f;
        enemy.thisRigidbody!.Velocity = new Vector3(8f, 0f, 0f);
        other.objectAngle = other.modelAngle = 0f;
        if (other is EnemyFront parked)
        {
            parked.nowAngle = 0f;
        }

        rig.Host.RunUntil(() => enemy.lastCrashCar == other, 2f, "the bump");

        Assert.Equal(intoPlayer, enemy.controlStopTime > enemy.updateTime);
        if (intoPlayer)
        {
            Assert.Equal(0.3f, enemy.controlStopTime);
        }
    }

    [Fact]
    public void AChaserTurnsTowardsThePlayerAndThenHoldsItsCourse()
    {
        using var rig = new PlayerRig();
        var spawner = rig.Spawner();
        var player = rig.Player(new Vector3(0f, 0f, 30f), 90f);
        var enemy = (EnemyFront)spawner.createEnemy(1, 1, player.GameObject, Vector3.Zero)!;
        player.thisRigidbody!.IsKinematic = true;

        // the first chase leads the nose round onto the player, who is straight up +z
        rig.Host.RunUntil(() => enemy.angleLockState, 6f, "the first hold");
        var toPlayer = GameUtils.angleConvertPositiveNumber(GameUtils.Vector2ToDegree(player.Transform.Position.X - enemy.Transform.Position.X, player.Transform.Position.Z - enemy.Transform.Position.Z) + 90f);
        Assert.InRange(System.MathF.Abs(Mod180(enemy.modelAngle - toPlayer)), 0f, 15f);

        // while holding, a player who moves away is not followed
        var held = enemy.nowAngle;
        player.Transform.Position = new Vector3(30f, 0f, 0f);
        rig.Host.RunFor(enemy.targetAngleLockTime * 0.5f);
        Assert.Equal(held, enemy.nowAngle);
    }

    [Fact]
    public void TheLastEnemiesLandOnTheirTargetAngleInOneStep()
    {
        using var rig = new PlayerRig();
        var spawner = rig.Spawner();
        var enemy = spawner.createEnemy(1, 1, null, Vector3.Zero)!;
        enemy.modelAngle = enemy.objectAngle = 10f;
        spawner.lastEnemyActive();

        rig.Host.Step();
        enemy.updateHandle(100f);

        Assert.Equal(100f, enemy.modelAngle, 2);
        Assert.Equal(100f, enemy.objectAngle, 2);
    }

    private static float Mod180(float a) => GameUtils.angleConvertPositiveNumber(a + 180f) - 180f;

    private static int Items(BaseCar car) =>
        new[] { car.itemFront, car.itemBack, car.itemLeft, car.itemRight }.Count(i => i != null);
}
