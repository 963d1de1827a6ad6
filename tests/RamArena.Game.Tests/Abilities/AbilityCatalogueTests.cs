using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Game.Abilities;
using RamArena.Game.Cars;
using Xunit;

namespace RamArena.Game.Tests.Abilities;

public class AbilityCatalogueTests
{
    [Fact]
    public void AtHalfHitPointsLastStandGivesTwentyFivePercentMorePower()
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero);
        rig.Gain<AbilityLowHPToPowerUp>(AbilityType.LOW_HP_TO_POWER_UP);
        player.trueDamage(player.getMaxHP() / 2);
        rig.Host.Step(2);

        Assert.Equal(25f, player.getAbilityStatus(AbilityStatus.STATUS_POWER), 3);
        Assert.Equal(12, player.getDamange(CrashDirection.CRASH_NONE));
    }

    [Fact]
    public void BattleRushAlreadyRaisesTheCrashThatStartsItAndWearsOffAfterItsTime()
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero);
        var rush = rig.Gain<AbilityFrontCrashPowerUpTime>(AbilityType.FRONT_CRASH_POWER_UP_TIME);
        var target = rig.Enemy(new Vector3(4f, 0f, 0f));
        var before = target.nowHP;
        player.thisRigidbody!.Velocity = new Vector3(6f, 0f, 0f);
        target.thisRigidbody!.Velocity = new Vector3(-6f, 0f, 0f);
        rig.Host.RunUntil(() => player.lastCrashCar != null, 2f, "the ram");

        Assert.Equal(130, before - target.nowHP);
        rig.Host.RunFor(rush.time - 0.2f);
        Assert.Equal(30f, player.getAbilityStatus(AbilityStatus.STATUS_POWER));
        rig.Host.RunFor(0.4f);
        Assert.Equal(0f, player.getAbilityStatus(AbilityStatus.STATUS_POWER));
    }

    [Fact]
    public void TailgateDoomWrecksABossThatRunsIntoTheBack()
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero);
        var doom = rig.Gain<AbilityBackAttackDieNowPercent>(AbilityType.BACK_ATTACK_DIENOW_PERCENT);
        doom.percent = 100f;
        var boss = rig.Boss(new Vector3(-6f, 0f, 0f));
        rig.Host.RunUntil(() =>
        {
            boss.thisRigidbody!.Velocity = new Vector3(8f, 0f, 0f);
            return player.lastCrashCar != null;
        }, 3f, "the hit in the back");

        Assert.False(boss.isLife());
        Assert.True(rig.Spawner.checkBossKill());
    }

    [Fact]
    public void TheTrailBurnsACarOnceForEveryPointUnderIt()
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero);
        var trail = rig.Gain<AbilityCreateFireWay>(AbilityType.CREATE_FIRE_WAY);
        var laidAt = player.getObjectCenterPosition();

        // a second of points under the parked car, then it leaves them behind
        rig.Host.RunFor(1.05f);
        player.Transform.Position = new Vector3(20f, 0f, 20f);
        var enemy = rig.Enemy(laidAt);
        rig.Host.RunFor(0.8f);
        var under = trail.listFirePositions.Count(p => Vector3.Distance(p, enemy.getObjectCenterPosition()) <= AbilityCreateFireWay.POINT_REACH);
        var before = enemy.nowHP;
        rig.Host.RunFor(0.2f);

        Assert.InRange(under, 8, 12);
        Assert.Equal(under * 5, before - enemy.nowHP);
    }

    [Fact]
    public void ABlastOnABossStageReachesTheBoss()
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero);
        rig.Gain<AbilityFrontCrashBomb>(AbilityType.FRONT_CRASH_BOMB);
        var boss = rig.Boss(new Vector3(3f, 0f, -4f));
        var target = rig.Enemy(new Vector3(4f, 0f, 0f));
        var before = boss.nowHP;
        rig.Host.RunUntil(() =>
        {
            player.thisRigidbody!.Velocity = new Vector3(6f, 0f, 0f);
            return player.lastCrashCar == target;
        }, 2f, "the ram");

        Assert.Equal(30, before - boss.nowHP);
    }

    [Fact]
    public void TheCirclesGoRoundTheCarWhereverItDrives()
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero);
        var circle = rig.Gain<AbilityCircleAttack>(AbilityType.CIRCLE_ATTACK);
        player.Transform.Position = new Vector3(12f, 0f, -8f);
        rig.Host.RunFor(0.5f);
        var a = circle.part1!.Transform.Position;
        rig.Host.RunFor(0.5f);
        var b = circle.part1.Transform.Position;

        foreach (var p in new[] { a, b })
        {
            Assert.Equal(AbilityCircle.ORBIT, Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(player.Transform.Position.X, player.Transform.Position.Z)), 1);
        }

        Assert.True(Vector3.Distance(a, b) > 0.5f);

        // a car on the orbit is cut as a blade passes
        var enemy = rig.Enemy(player.Transform.Position + new Vector3(0f, 0f, AbilityCircle.ORBIT + 0.8f));
        var before = enemy.nowHP;
        rig.Host.RunFor(circle.time);
        Assert.True(before - enemy.nowHP >= 20, "the car took " + (before - enemy.nowHP));
    }

    [Theory]
    [InlineData(350f, 50f, 60f)]
    [InlineData(10f, 200f, 170f)]
    [InlineData(0f, 90f, 90f)]
    [InlineData(300f, 30f, 90f)]
    public void ATurnIsMeasuredTheShortWayRound(float a, float b, float turn) =>
        Assert.Equal(turn, AbilityTurnCreateMine.turnBetween(a, b), 3);

    [Fact]
    public void AHeadOnKillRepairsLaysThreeMinesBehindDropsCoinsCountsABonusAndThrowsTheOthersAway()
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero);
        rig.Gain<AbilityFrontCrashBreakHeal>(AbilityType.FRONT_CRASH_BREAK_HEAL);
        rig.Gain<AbilityFrontCrashBreakBackCreateMine>(AbilityType.FRONT_CRASH_BREAK_BACK_CREATE_MINE);
        rig.Gain<AbilityFrontCrashDropCoin>(AbilityType.FRONT_CRASH_DROP_COIN);
        rig.Gain<AbilityFrontCrashBreakEXP>(AbilityType.FRONT_CRASH_BREAK_EXP);
        rig.Gain<AbilityFrontCrashBreakPush>(AbilityType.FRONT_CRASH_BREAK_PUSH);
        player.trueDamage(100);
        var hurt = player.nowHP;
        var run = RamArena.Game.Stage.PlayerDataManager.Instance!;
        var target = rig.Enemy(new Vector3(4f, 0f, 0f));
        target.nowHP = 1;
        var other = rig.Enemy(new Vector3(0f, 0f, 8f));
        rig.Host.RunUntil(() =>
        {
            player.thisRigidbody!.Velocity = new Vector3(6f, 0f, 0f);
            return !target.isLife();
        }, 2f, "the head-on kill");
        var q = player.Transform.Position;
        rig.Host.Step();

        Assert.Equal(hurt + (player.getMaxHP() / 10), player.nowHP);
        var mines = rig.Pickups.Effects.mineObjectPools!.getList().Where(m => m.GameObject.ActiveSelf).ToList();
        Assert.Equal(3, mines.Count);
        Assert.All(mines, m => Assert.True(m.Transform.Position.X < q.X - 1f, "a mine at " + m.Transform.Position));
        Assert.InRange(run.getCoinCount(), 1, 3);
        Assert.Equal(1, run.getEXPplusKillCount());
        Assert.True(other.getVelocity().Z > 0.5f, "the other car moves " + other.getVelocity());
    }

    [Fact]
    public void IronSkinShieldsTheCarTwoSecondsOutOfEveryTen()
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero);
        rig.Gain<AbilityAllNotDamagePercentTime>(AbilityType.ALL_NOTDAMAGE_PERCENT_TIME);
        var shielded = new System.Collections.Generic.List<bool>();
        rig.Host.RunFor(0.5f);
        for (var t = 0; t < 20; t++)
        {
            rig.Host.RunFor(1f);
            shielded.Add(player.notDamage);
        }

        // looked at 1.5 s, 2.5 s and on: shielded from 8 s to 10 s and from 18 s to 20 s
        Assert.Equal(new[] { 7, 8, 17, 18 }, shielded.Select((on, i) => (on, i)).Where(x => x.on).Select(x => x.i));
    }

    [Fact]
    public void TheShockwaveHitsTheCarsInTheConeAheadAndNotTheOnesBehind()
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero);
        rig.Gain<AbilityFrontCrashSectorSplash>(AbilityType.FRONT_CRASH_SECTOR_SPLASH);
        rig.Gain<AbilityFrontCrashPoison>(AbilityType.FRONT_CRASH_POISON);
        var target = rig.Enemy(new Vector3(4f, 0f, 0f));
        var ahead = rig.Enemy(new Vector3(7f, 0f, 2f));
        var behind = rig.Enemy(new Vector3(-4f, 0f, 0f));
        var (a, b) = (ahead.nowHP, behind.nowHP);
        rig.Host.RunUntil(() =>
        {
            player.thisRigidbody!.Velocity = new Vector3(6f, 0f, 0f);
            return player.lastCrashCar == target;
        }, 2f, "the ram");

        Assert.Equal(30, a - ahead.nowHP);
        Assert.Equal(b, behind.nowHP);
        Assert.Contains(target.listTimeDamages, t => t.getDamageType() == TimeDamageType.DAMAGE_POISON);
    }
}
