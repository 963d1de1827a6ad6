/*
 * Checks the hammer and the flame on cars armed through WeaponRig, letting the host's frames drive
 * them. The hammer keeps its own rhythm whether or not anyone is near, while the flame ticks only
 * once its zone lists a car. At 60 frames a second, each step count lands between two expected
 * events, so the counters show exactly which have happened.
 */
using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Tests.Cars;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Weapons;

public class MeleeTests
{
    [Fact]
    public void TheHammerSwingsOnScheduleWithNobodyInReachAndRunsItsCallbacksEveryBlow()
    {
        using var rig = new WeaponRig();
        var car = rig.Car(Vector3.Zero, 0, front: WeaponRig.Item(ItemType.TYPE_HEMER, 0.75f));
        var hammer = WeaponRig.Behaviour<ItemHemer>(car);
        var called = 0;
        hammer.addCallback(() => called++);
        var rest = hammer.itemObject!.Transform.LocalRotation;

        // ready at once: blows at 0.3 s and then every 0.75 + 0.8 s
        rig.Host.Step(10);
        // Ten frames are 0.17 s, so the swing is under way but the blow at 0.3 s is still to come.
        Assert.True(hammer.actionState);
        Assert.NotEqual(rest, hammer.itemObject.Transform.LocalRotation);
        rig.Host.Step(10);
        Assert.Equal(1, hammer.swingCount);
        // Now at frame 120, or 2 s: the second blow fell at 0.3 + 1.55 = 1.85 s and a third would
        // be due at 3.4 s.
        rig.Host.Step(100);
        Assert.Equal(2, hammer.swingCount);
        Assert.Equal(2, called);
    }

    [Fact]
    public void TheHammerHurtsAndStunsOnlyTheOtherTeam()
    {
        using var rig = new WeaponRig();
        var car = rig.Car(Vector3.Zero, 0, front: WeaponRig.Item(ItemType.TYPE_HEMER, 0.75f, power: 30));
        var hammer = WeaponRig.Behaviour<ItemHemer>(car);
        var enemy = rig.Car(WeaponRig.InZone(hammer), 1);
        var mate = rig.Car(WeaponRig.InZone(hammer) + new Vector3(0f, 0f, 1.2f), 0);
        // Twenty-five frames are 0.42 s, enough for the first blow only, so the enemy loses 30
        // points just once.
        rig.Host.Step(25);

        Assert.Equal(enemy.maxHP - 30, enemy.nowHP);
        Assert.True(enemy.controlStopTime > 0.5f);
        Assert.False(mate.DamageTaken());
    }

    [Fact]
    public void TheFlameTicksTheMomentACarEntersAfterALongPauseAndBurnsOutTwoSecondsAfterItLeaves()
    {
        using var rig = new WeaponRig();
        var car = rig.Car(Vector3.Zero, 0, front: WeaponRig.Item(ItemType.TYPE_FIRE, 1f, power: 7));
        var flame = WeaponRig.Behaviour<ItemFire>(car);
        var target = rig.Car(new Vector3(60f, 0f, 60f), 1);
        rig.Host.Step(300);
        Assert.Equal(0, flame.tickCount);
        Assert.False(flame.isBurning);

        target.Transform.Position = WeaponRig.InZone(flame);
        // Waits for the zone to list the car, which may take some frames after the move. The
        // assert before each step proves that no tick came earlier than the listing.
        for (var i = 0; i < 10 && flame.crashObject!.getInCars().Count == 0; i++)
        {
            Assert.Equal(0, flame.tickCount);
            rig.Host.Step();
        }

        // the frame that lists the car is the frame of the first tick
        Assert.Equal(1, flame.tickCount);
        Assert.Equal(target.maxHP - 7, target.nowHP);
        Assert.True(flame.isBurning);

        target.Transform.Position = new Vector3(60f, 0f, 60f);
        // The flame outlasts the target by two seconds: 100 frames are 1.67 s, still burning, and
        // 30 more make 2.17 s, when it must be out.
        rig.Host.Step(100);
        Assert.True(flame.isBurning);
        rig.Host.Step(30);
        Assert.False(flame.isBurning);
        // Particles already emitted may linger, so this fails only if the effect is still playing
        // with more than 60 of them.
        Assert.False(flame.fireParticle!.IsPlaying && flame.fireParticle.ParticleCount > 60);
    }
}
