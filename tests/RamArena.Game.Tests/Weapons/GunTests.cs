/*
 * Checks the gun and its projectiles on a WeaponRig, where one step is 1/60 s unless a test sets
 * another frame time. The first test lets a mounted gun fire by itself at a car in its zone. The
 * others launch shots directly through the effects manager, which isolates flight, team, wall,
 * lifetime and pooling rules from the gun's timing. Step counts are chosen against the interval or
 * lifetime under test, so changing one means recalculating the other.
 */
using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Map;
using RamArena.Game.Tests.Cars;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Weapons;

public class GunTests
{
    /// <summary>
    /// About 85 units from the origin, where the shooters stand, so a car parked here is outside
    /// the gun's zone.
    /// </summary>
    private static readonly Vector3 FarAway = new(60f, 0f, 60f);

    [Fact]
    public void AGunOfFireSpeedATenthFiresTenShotsASecondAtACarInRangeAndNoneAtAnEmptyZone()
    {
        using var rig = new WeaponRig();
        var shooter = rig.Car(Vector3.Zero, 0, front: WeaponRig.Item(ItemType.TYPE_GUN, 0.1f));
        var gun = WeaponRig.Behaviour<ItemGun>(shooter);
        var target = rig.Car(FarAway, 1);
        rig.Host.Step(10);

        // nobody near: a second of silence, the interval running on all the while
        var before = gun.shotCount;
        rig.Host.Step(60);
        Assert.Equal(before, gun.shotCount);

        // a car drives in: no burst for the time it waited, then the steady rate
        target.Transform.Position = WeaponRig.InZone(gun);
        rig.Host.Step(2);
        Assert.Single(gun.crashObject!.getInCars());
        var entered = gun.shotCount;
        // Four frames are 0.067 s, less than the 0.1 s interval, so at most one shot can fall due.
        // More would mean the waiting time had been saved up.
        rig.Host.Step(4);
        Assert.True(gun.shotCount - entered <= 1, "shots banked while the zone was empty");
        var start = gun.shotCount;
        rig.Host.Step(60);
        // Sixty frames are one second, and 1 / 0.1 gives ten shots.
        Assert.Equal(10, gun.shotCount - start);
        Assert.True(target.DamageTaken());
    }

    [Fact]
    public void AShotOnACarOfItsOwnTeamEndsThereWithoutDamage()
    {
        using var rig = new WeaponRig();
        var shooter = rig.Car(Vector3.Zero, 1);
        var mate = rig.Car(new Vector3(4f, 0f, 0f), 1);
        // The shot starts between the two cars and flies at the mate. Its lifetime is 2 s but only
        // 0.5 s is stepped, so running out of time cannot be what ends it.
        var shot = rig.Effects.fireBullet(BulletSprite.NORMAL_BULLET, new Vector3(2f, 0.5f, 0.3f), Vector3.UnitX, 50, shooter, 2000f, 2f, false, null)!;
        rig.Host.Step(30);

        Assert.False(shot.isFlying);
        Assert.False(mate.DamageTaken());
        Assert.True(shot.Transform.Position.X < -1000f, "an ended shot rests out of the arena");
    }

    [Fact]
    public void AnOrdinaryShotFliesThroughAWallAndHitsTheCarBehindWhileABossShotEndsOnTheWall()
    {
        using var rig = new WeaponRig();
        var shooter = rig.Car(Vector3.Zero, 0);
        var enemy = rig.Car(new Vector3(8f, 0f, 0f), 1);
        // The wall stands at x = 5, between the shot's start at 2 and the enemy at 8, so a hit on
        // the enemy proves that the shot passed it.
        rig.Wall(new Vector3(5f, 0.5f, 0f), new Vector3(0.5f, 2f, 6f));
        var hits = 0;
        var shot = rig.Effects.fireBullet(BulletSprite.NORMAL_BULLET, new Vector3(2f, 0.5f, 0.3f), Vector3.UnitX, 50, shooter, 2000f, 2f, false, _ => hits++)!;
        rig.Host.Step(30);

        Assert.Equal(1, hits);
        Assert.Equal(enemy.maxHP - 50, enemy.nowHP);
        Assert.False(shot.isFlying);

        var boss = rig.Effects.fireBoss(BossType.BOSS_HELICOPTER, new Vector3(2f, 0.5f, 0.3f), Vector3.UnitX, 50, shooter)!;
        // Steps one frame at a time and stops as soon as the shot ends, with 30 frames as the
        // limit if it does not.
        for (var i = 0; i < 30 && boss.isFlying; i++)
        {
            rig.Host.Step();
        }

        Assert.False(boss.isFlying);
        Assert.True(boss.Transform.Position.X < -1000f);
        // Still only the first shot's 50 points are missing, so the boss shot did not reach the
        // car behind the wall.
        Assert.Equal(enemy.maxHP - 50, enemy.nowHP);
        // A boss type can have no shot at all, in which case fireBoss returns null.
        Assert.Null(rig.Effects.fireBoss(BossType.BOSS_BUMBER, Vector3.Zero, Vector3.UnitX, 50, shooter));
    }

    [Fact]
    public void AShotKeepsItsLifetimeToItselfAndEndsWithOneEndEffect()
    {
        using var rig = new WeaponRig();
        var shooter = rig.Car(Vector3.Zero, 0);
        var shot = rig.Effects.fireBullet(BulletSprite.STONE_BULLET, new Vector3(2f, 0.5f, 0f), Vector3.UnitZ, 5, shooter, 2000f, 0.5f, false, null)!;
        Assert.Equal(BulletSprite.STONE_BULLET, shot.spriteType);

        // the stone's own end effect, once, when the lifetime runs out
        rig.Host.Step(40);
        Assert.False(shot.isFlying);
        Assert.Equal(1, EndEffectsShown(rig.Effects.bulletStoneEndedPools!));
        Assert.Equal(0, EndEffectsShown(rig.Effects.bulletGunEndedPools!));
    }

    /// <summary>
    /// Counts effects by their active flag, so one that has already been switched off again is not
    /// included.
    /// </summary>
    private static int EndEffectsShown(RamArena.Game.App.ObjectPoolData<EffectObject> pool) =>
        pool.getList().FindAll(e => e.GameObject.ActiveSelf).Count;

    [Theory]
    [InlineData(1f / 144f)]
    [InlineData(1f / 30f)]
    public void AShotFliesAtTheSameSpeedWhateverTheFrameRate(float frameTime)
    {
        using var rig = new WeaponRig(frameTime: frameTime);
        var shooter = rig.Car(Vector3.Zero, 0);
        var shot = rig.Effects.fireBullet(BulletSprite.NORMAL_BULLET, new Vector3(2f, 0.5f, 0f), Vector3.UnitZ, 5, shooter, 2000f, 1f, false, null)!;
        var harpoon = rig.Effects.fireHarpoon(new Vector3(2f, 0.5f, 0f), Vector3.UnitZ, 5, ItemRank.RANK_NORMAL, shooter, 1f, false)!;

        // Velocity is in units per second: a speed of 2000 becomes 33.33 at 144 and at 30 frames a
        // second alike. No frame is stepped, so this is the launch velocity. The harpoon call
        // takes no speed and is expected at half that, 16.67.
        Assert.Equal(2000f / 60f, shot.rigidBody!.Velocity.Length(), 2);
        Assert.Equal(1000f / 60f, harpoon.rigidBody!.Velocity.Length(), 2);
    }

    [Fact]
    public void AShotHandedOutAgainFliesItsNewLifetimeNotTheOldOne()
    {
        using var rig = new WeaponRig();
        var shooter = rig.Car(Vector3.Zero, 0);
        var first = rig.Effects.fireBullet(BulletSprite.NORMAL_BULLET, new Vector3(2f, 0.5f, 0f), Vector3.UnitZ, 5, shooter, 2000f, 0.3f, false, null)!;
        GunBullet? again = null;
        // No frame runs in between, so the first shot is still flying when the pool hands it out
        // again. The count of 100 is tied to the pool's size: the last call has to come round to
        // the first shot, or Same fails.
        for (var i = 0; i < 100; i++)
        {
            again = rig.Effects.fireBullet(BulletSprite.NORMAL_BULLET, new Vector3(2f, 0.5f, 0f), Vector3.UnitZ, 5, shooter, 2000f, 2f, false, null);
        }

        Assert.Same(first, again);
        // Half a second is past the old 0.3 s lifetime and well short of the new 2 s, so a
        // leftover timer would end the shot here and show an end effect.
        rig.Host.Step(30);
        Assert.True(first.isFlying);
        Assert.Equal(0, EndEffectsShown(rig.Effects.bulletGunEndedPools!));
    }
}
