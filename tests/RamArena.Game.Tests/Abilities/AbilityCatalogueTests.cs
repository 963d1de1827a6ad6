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
    }

    [Theory]
    [InlineData(350f, 50f, 60f)]
    [InlineData(10f, 200f, 170f)]
    [InlineData(0f, 90f, 90f)]
    [InlineData(300f, 30f, 90f)]
    public void ATurnIsMeasuredTheShortWayRound(float a, float b, float turn) =>
        Assert.Equal(turn, AbilityTurnCreateMine.turnBetween(a, b), 3);
}
