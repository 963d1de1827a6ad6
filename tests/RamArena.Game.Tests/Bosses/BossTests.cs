/*
 * Checks each boss on its own in a BossRig: its table values, the rhythm of its moves and attacks,
 * and what it leaves in the particle pools. The tests create a boss, step the host until a state
 * flips or a time has passed, then compare the time taken, the shots or the position with fixed
 * ranges. Time limits carry a small slack, since states can only change on whole steps.
 */
using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Bosses;
using RamArena.Game.Cars;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Bosses;

public sealed class BossTests
{
    /// <summary>
    /// Each row ties a world and stage to a boss type, its HP and its power. The type is checked
    /// first, then the boss is built from the same lookup, so a wrong table entry fails there and
    /// not in the later values.
    /// </summary>
    [Theory]
    [InlineData(1, 10, BossType.BOSS_DROP, 3000, 15)]
    [InlineData(1, 20, BossType.BOSS_TANK, 4500, 100)]
    [InlineData(2, 10, BossType.BOSS_CARRY, 6000, 75)]
    [InlineData(2, 20, BossType.BOSS_BUMBER, 8000, 30)]
    [InlineData(3, 10, BossType.BOSS_TRAIN, 10000, 45)]
    [InlineData(3, 20, BossType.BOSS_HELICOPTER, 12000, 75)]
    public void EachBossStageBringsItsBossWithTheTablesHitPointsAndPower(int world, int stage, BossType type, int hp, int power)
    {
        using var rig = new BossRig();
        rig.AddPlayer(Vector3.Zero);
        Assert.Equal(type, BossBalance.getBossType(world, stage));

        var boss = rig.Boss<EnemyBoss>(BossBalance.getBossType(world, stage), world, stage);

        Assert.True(boss.bossState);
        Assert.Equal(hp, boss.maxHP);
        Assert.Equal(power, boss.bossPower);
        // Team 1 stands against the player, whom the rig puts in team 0.
        Assert.Equal(1, boss.getTeamIndex());
        Assert.Equal(5f, boss.handlePower);
    }

    /// <summary>
    /// The first range is the length of the chase, the second that of the hold. The dump truck
    /// holds its course for 3 to 4.5 seconds, the other two for only 0.5 to 1.5.
    /// </summary>
    [Theory]
    [InlineData(BossType.BOSS_BUMBER, 4f, 6f, 0.5f, 1.5f)]
    [InlineData(BossType.BOSS_TRAIN, 4f, 6f, 0.5f, 1.5f)]
    [InlineData(BossType.BOSS_DROP, 4f, 6f, 3f, 4.5f)]
    public void ChaseAndHoldBossesHoldTheirCourseFirstThenChaseForTheirOwnLengths(BossType type, float chaseMin, float chaseMax, float holdMin, float holdMax)
    {
        using var rig = new BossRig();
        var player = rig.AddPlayer(new Vector3(-20f, 0f, -20f));
        var boss = rig.Boss<EnemyBoss>(type);
        Assert.InRange(boss.targetAngleUnLockTime, chaseMin, chaseMax);
        Assert.InRange(boss.targetAngleLockTime, holdMin, holdMax);

        // One step is enough to show that the boss begins by holding. That step is missing from
        // the time measured next, which the comparison to one decimal allows for.
        rig.Host.Step();
        Assert.False(boss.isChasing);
        var held = rig.Host.RunUntil(() => boss.isChasing, 10f);
        var chased = rig.Host.RunUntil(() => !boss.isChasing, 10f);

        Assert.Equal(boss.targetAngleLockTime, held, 1);
        Assert.Equal(boss.targetAngleUnLockTime, chased, 1);
        Assert.NotNull(player);
    }

    [Fact]
    public void TheTankFiresEveryThreeToFiveSecondsStandingStillForPointEightOfThem()
    {
        using var rig = new BossRig();
        rig.AddPlayer(new Vector3(0f, 0f, 0f));
        var tank = rig.Boss<EnemyBossTank>(BossType.BOSS_TANK, 1, 20);
        Assert.Equal(EnemyBossTank.BOX_LENGTH, tank.boxCollider!.Size.X, 2);
        Assert.Equal(EnemyBossTank.BOX_CENTRE_X, tank.boxCollider.Center.X, 2);

        for (var round = 0; round < 3; round++)
        {
            // In the second and third round this wait starts when the previous firing ended, so
            // the 3 to 5 seconds lie between two firings and do not include one.
            var wait = rig.Host.RunUntil(() => tank.fireState, 6f);
            Assert.InRange(wait, 2.95f, 5.05f);
            // Taken at the moment firing begins, to be compared once it is over.
            var speed = tank.activeSpeed;
            var heading = tank.modelAngle;
            // Counts shells by type and not by flight, so those fired earlier still count after
            // landing: round 0 waits for the first shell, round 2 for the third.
            var aim = rig.Host.RunUntil(() => rig.Particles.bulletBossTank!.getList().Count(s => s.type == BossType.BOSS_TANK) > round, 1f);
            // The shell leaves after about 0.2 seconds and the tank stands for about 0.6 more; the
            // sum is the 0.8 seconds of the whole firing.
            var firing = aim + rig.Host.RunUntil(() => !tank.fireState, 1f);

            // no control step while firing: the heading and the speed it had stay as they were
            Assert.Equal(speed, tank.activeSpeed);
            Assert.Equal(heading, tank.modelAngle);
            Assert.InRange(aim, 0.15f, 0.25f);
            Assert.InRange(firing, 0.75f, 0.85f);
        }
    }

    [Fact]
    public void TheTanksShellFliesAlongTheGroundOutOfItsMuzzle()
    {
        using var rig = new BossRig();
        rig.AddPlayer(new Vector3(0f, 0f, 0f));
        var tank = rig.Boss<EnemyBossTank>(BossType.BOSS_TANK, 1, 20);
        // Stops at the first poll that sees a shell in flight, so its velocity is read close to
        // launch.
        rig.Host.RunUntil(() => rig.Flying(rig.Particles.bulletBossTank) > 0, 6f);
        var shell = rig.Particles.bulletBossTank!.getList().First(s => s.isFlying);
        var v = shell.rigidBody!.Velocity;

        Assert.Equal(0f, v.Y, 3);

        // the whole launch speed goes along the ground, none of it into the air
        Assert.Equal(3000f * PooledShot.SHOT_STEP, v.Length(), 1);
        var nose = GameUtils.DegreeToVector3(tank.modelAngle);
        // A dot product of unit vectors above 0.95 allows about 18 degrees between the shell's
        // path and the gun.
        Assert.True(Vector3.Dot(Vector3.Normalize(v), nose) > 0.95f, "along the gun: " + v + " nose " + nose);
    }

    [Fact]
    public void TheHelicopterHopsFourTimesStandingStillAndFiresFourRingsOfFourTurnedInTurn()
    {
        using var rig = new BossRig();
        rig.AddPlayer(new Vector3(0f, 0f, 0f));
        var heli = rig.Boss<EnemyBossHelicopter>(BossType.BOSS_HELICOPTER, 3, 20);

        var wait = rig.Host.RunUntil(() => heli.fireState, 6f);
        Assert.InRange(wait, 2.95f, 5.05f);
        var speed = heli.activeSpeed;
        var heading = heli.modelAngle;
        // Four hops in about 4 seconds make roughly one second for each.
        var firing = rig.Host.RunUntil(() => !heli.fireState, 5f);

        Assert.InRange(firing, 3.95f, 4.05f);
        Assert.Equal(speed, heli.activeSpeed);
        Assert.Equal(heading, heli.modelAngle);
        // Four rings of four shots make 16. They are counted by type and damage, since the early
        // ones may have landed by now, and 75 is the boss's power in the table.
        Assert.Equal(16, rig.Particles.bulletBossHelicopter!.getList().Count(s => s.type == BossType.BOSS_HELICOPTER && s.damage == 75));
    }

    [Fact]
    public void TheTrainSplitsOnceBelowHalfIntoTwoHalvesOfFiveThousandThatBothMustFall()
    {
        using var rig = new BossRig();
        rig.AddPlayer(new Vector3(-20f, 0f, -20f));
        var train = rig.Boss<EnemyBossTrain>(BossType.BOSS_TRAIN, 3, 10);

        // The train has 10000 HP, so this hit leaves 5001, just above half, and nothing may split.
        // The next hit of 2 leaves 4999 and must split it.
        train.activeDamage(CrashDirection.CRASH_NONE, 4999, false);
        rig.Host.Step(2);
        Assert.Single(rig.Spawner.listBossEnemys);

        train.activeDamage(CrashDirection.CRASH_NONE, 2, false);
        rig.Host.Step(2);

        Assert.False(train.GameObject.ActiveSelf);
        var halves = rig.Spawner.listBossEnemys.OfType<EnemyBossTrainSub>().ToList();
        Assert.Equal(2, halves.Count);
        Assert.Equal(new[] { BossType.BOSS_TRAIN_FRONT, BossType.BOSS_TRAIN_BACK }, halves.Select(h => h.BossType));
        Assert.All(halves, h => Assert.Equal(5000, h.maxHP));
        Assert.All(halves, h => Assert.Equal(45, h.bossPower));
        // The halves appear 2.5 to either side of the train along X, the front one first in the
        // list.
        Assert.Equal(train.Transform.Position.X + 2.5f, halves[0].Transform.Position.X, 1);
        Assert.Equal(train.Transform.Position.X - 2.5f, halves[1].Transform.Position.X, 1);

        // Exactly the full HP of one half. The stage must not count as won until the second half
        // has fallen too.
        halves[0].activeDamage(CrashDirection.CRASH_NONE, 5000, false);
        rig.Host.Step(2);
        Assert.False(rig.Spawner.checkBossKill());
        halves[1].activeDamage(CrashDirection.CRASH_NONE, 5000, false);
        rig.Host.Step(2);
        Assert.True(rig.Spawner.checkBossKill());
        // The train is switched off but not removed, so the list holds it and the two halves.
        Assert.Equal(3, rig.Spawner.listBossEnemys.Count);
    }

    [Fact]
    public void TheCarrierWandersWithoutMindingThePlayerAndThrowsOutwardTwiceASecond()
    {
        using var rig = new BossRig();
        rig.AddPlayer(new Vector3(10f, 0f, 10f));
        var carrier = rig.Boss<EnemyBossCarry>(BossType.BOSS_CARRY, 2, 10, Vector3.Zero);
        // The wander point lies within 31 units of the arena's origin.
        Assert.True(carrier.targetRandomPosition.Length() <= 31f);

        // Throws fall at 0.5, 1.0 and 1.5 seconds. After 0.55 seconds one shot is out, and the
        // further second below brings the total to three, all still in the air.
        rig.Host.RunFor(0.55f);
        var thrown = rig.Particles.bulletBossCarry!.getList().Where(s => s.isFlying).ToList();
        Assert.Single(thrown);
        var shot = thrown[0];
        var v = shot.rigidBody!.Velocity;
        var outward = shot.Transform.Position - carrier.getObjectCenterPosition();
        Assert.Equal(0f, v.Y, 3);
        // The height is dropped from the outward direction, so only the course along the ground
        // decides; a positive dot product means the shot moves away from the carrier's centre.
        Assert.True(Vector3.Dot(v, outward with { Y = 0f }) > 0f, "thrown away from the carrier: " + v);

        // its heading goes for its wander point, wherever the player is
        var d = carrier.targetRandomPosition - carrier.Transform.Position;
        Assert.Equal(GameUtils.Vector2ToDegree(d.X, d.Z) + 90f, carrier.nowAngle, 0);
        rig.Host.RunFor(1f);
        Assert.Equal(3, rig.Flying(rig.Particles.bulletBossCarry));
    }

    [Fact]
    public void TheDumpTruckDropsABurningDumpOfItsPowerAndTeamEverySecond()
    {
        using var rig = new BossRig();
        rig.AddPlayer(new Vector3(-20f, 0f, -20f));
        var truck = rig.Boss<EnemyBossDrop>(BossType.BOSS_DROP);

        // Drops come at 1, 2 and 3 seconds, and the extra 0.05 keeps the third safely inside the
        // run.
        rig.Host.RunFor(3.05f);
        var dumps = rig.Particles.dumpBossDrop!.getList().Where(d => d.ActiveSelf).Select(d => d.GetComponent<RamArena.Game.Map.DumpItem>()!).ToList();

        Assert.Equal(3, dumps.Count);
        // The rig's default of world 1, stage 10 gives the truck a power of 15, which each dump
        // must carry as its damage.
        Assert.All(dumps, d => Assert.True(d.slow && d.damage == 15 && d.teamIndex == truck.getTeamIndex() && !d.scaleBase));
    }
}
