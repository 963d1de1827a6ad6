using Microsoft.Xna.Framework;
using RamArena.Engine.Tweening;
using RamArena.Game.App;
using RamArena.Game.Cars;
using Xunit;

namespace RamArena.Game.Tests.Cars;

public sealed class PlayerTests
{
    [Fact]
    public void AHeadOnRamCostsThePlayerNothingAndDealsTheBareNosesHundred()
    {
        using var rig = new PlayerRig();
        var player = rig.Player(Vector3.Zero, 180f);

        // a blade on the other car's nose that would cut deep anywhere else
        var blade = new ItemData(ItemType.TYPE_BLADE, ItemRank.RANK_LEGENDARY);
        var enemy = rig.Car(new Vector3(4f, 0f, 0f), 0f, blade);
        player.thisRigidbody!.Velocity = new Vector3(6f, 0f, 0f);
        enemy.thisRigidbody!.Velocity = new Vector3(-6f, 0f, 0f);

        rig.Host.RunUntil(() => player.lastCrashCar != null, 2f, "the ram");

        Assert.Equal(player.maxHP, player.nowHP);
        Assert.Equal(enemy.maxHP - (100 - blade.getShield()), enemy.nowHP);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 4)]
    public void AWallAtRestCostsThePlayerHalfOnTheSideAndNothingOnTheNose(bool nose, int expected)
    {
        using var rig = new PlayerRig();

        // heading 180 points the nose along +x; the wall's face just touches the nose or the left side
        var player = rig.Player(Vector3.Zero, 180f);
        var box = player.boxCollider!.Size;
        if (nose)
        {
            rig.Wall(new Vector3(box.X - 0.02f + 1f, 0.5f, 0f), new Vector3(2f, 1f, 10f));
        }
        else
        {
            // a short post at the door, so the contact lands mid-side and not on a corner
            rig.Wall(new Vector3(box.X / 2f, 0.5f, (box.Z / 2f) - 0.02f + 1f), new Vector3(0.3f, 1f, 2f));
        }

        rig.Host.RunUntil(() => Tweens.IsTweening(player.cameraTarget!), 1f, "the wall");

        Assert.Equal(player.maxHP - expected, player.nowHP);
    }

    [Theory]
    [InlineData(90f, 180f, 135f)]
    [InlineData(90f, 0f, 45f)]
    [InlineData(90f, 120f, 120f)]
    [InlineData(350f, 20f, 20f)]
    [InlineData(10f, 300f, -35f)]
    [InlineData(10f, 190f, 55f)]
    public void TheControlAngleIsHeldWithinFortyFiveDegreesOfTheNose(float nose, float control, float target)
    {
        using var rig = new PlayerRig();
        var player = rig.Player(Vector3.Zero, nose);

        player.playerControl(1f, control);

        Assert.Equal(target, player.oldAngle, 3);
    }

    [Fact]
    public void AStunWandersTheCameraAndBringsItHomeAndTheNextStunMakesNoGarbage()
    {
        using var rig = new PlayerRig();
        var player = rig.Player(Vector3.Zero, 0f);
        var camera = player.cameraTarget!;
        var made = new long[2];
        for (var stun = 0; stun < 2; stun++)
        {
            var before = System.GC.GetAllocatedBytesForCurrentThread();
            player.activeStun(1f);
            made[stun] = System.GC.GetAllocatedBytesForCurrentThread() - before;
            rig.Host.RunFor(0.5f);
            Assert.NotEqual(Vector3.Zero, camera.LocalPosition);
            rig.Host.RunFor(0.6f);
            Assert.Equal(Vector3.Zero, camera.LocalPosition);
        }

        // the wander is made by the first stun and played again by the next
        Assert.True(made[0] > 0);
        Assert.Equal(0, made[1]);
    }

    [Fact]
    public void AWreckNeitherBouncesNorHurtsThePlayer()
    {
        using var rig = new PlayerRig();
        var spawner = rig.Spawner();
        var enemy = spawner.createEnemy(1, 1, null, new Vector3(3f, 0f, 0f))!;
        enemy.activeDamage(CrashDirection.CRASH_NONE, 1_000_000, false);
        var wreck = Assert.Single(DieObjectManager.Instance!.listActiveDieObjects);
        wreck.rigidBody!.Velocity = Vector3.Zero;

        var at = wreck.Transform.Position;
        var player = rig.Player(new Vector3(at.X - 2.5f, 0f, at.Z), 180f);
        player.thisRigidbody!.Velocity = new Vector3(6f, 0f, 0f);
        rig.Host.RunUntil(() => player.Transform.Position.X + player.boxCollider!.Size.X > at.X - 0.2f, 1f, "the player at the wreck");
        rig.Host.RunFor(0.3f);

        // every contact the player handles jolts its camera; a wreck is not one of them
        Assert.Equal(player.maxHP, player.nowHP);
        Assert.False(Tweens.IsTweening(player.cameraTarget!));
        Assert.Equal(0f, player.lastActivePower);
    }
}
