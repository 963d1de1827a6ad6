using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Cars;
using Xunit;

namespace RamArena.Game.Tests.Cars;

public sealed class CarStatusTests
{
    [Fact]
    public void ACarWithoutItemsDrivesAtItsOwnSpeedWithNoDefenceAndRamsForTen()
    {
        using var rig = new CarRig();
        var car = rig.Car("car", Vector3.Zero, 0f, CarType.TYPE_MIDDLE);

        Assert.Equal(car.carData!.getSpeed(), car.maxSpeed);
        Assert.Equal(0, car.defense);
        Assert.Equal(car.carData.getHP(), car.maxHP);
        Assert.Equal(10, car.getDamange(CrashDirection.CRASH_FRONT));
    }

    [Fact]
    public void MountedItemsAddTheirSpeedAndHitPointsAndAverageTheirShields()
    {
        using var rig = new CarRig();
        var o = rig.Car("car", Vector3.Zero, 0f);
        var tire = new ItemData(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL);
        var blade = new ItemData(ItemType.TYPE_BLADE, ItemRank.RANK_NORMAL);
        o.initObjectData(o.carData!, tire, null, blade, null, null);

        Assert.Equal(o.carData!.getSpeed() + tire.getMoveSpeed() + blade.getMoveSpeed(), o.maxSpeed, 3);
        Assert.Equal(o.carData.getHP() + tire.getHP() + blade.getHP(), o.maxHP);
        Assert.Equal((tire.getShield() + blade.getShield()) / 2, o.defense);
        Assert.Equal(0.8f * o.maxSpeed, o.speedMin, 3);
    }

    [Fact]
    public void ACarStaysSlowedUntilItHasLeftEverySlowZone()
    {
        using var rig = new CarRig();
        var car = rig.Car("car", Vector3.Zero, 0f);
        var full = car.maxSpeed;
        car.activeSpeed = full;

        car.onSlow();
        car.onSlow();
        Assert.Equal(0.6f * full, car.activeSpeed, 3);
        car.offSlow();
        Assert.Equal(0.6f * full, car.maxSpeed, 3);
        car.offSlow();
        Assert.Equal(full, car.maxSpeed);
        Assert.Equal(0.8f * full, car.speedMin, 3);

        // leaving a zone more often than entering it must not leave a debt
        car.offSlow();
        car.onSlow();
        car.onSlow();
        car.offSlow();
        Assert.Equal(0.6f * full, car.maxSpeed, 3);
    }

    [Theory]
    [InlineData(4f, 6f)]
    [InlineData(-4f, -6f)]
    public void ASecondStunDuringAStunReturnsTheCarToWhereTheFirstCaughtIt(float x, float z)
    {
        using var rig = new CarRig();
        var start = new Vector3(x, 0f, z);
        var car = rig.Car("car", start, 0f);
        car.modelComponent!.starObject!.SetActive(false);

        car.activeStun(0.5f);
        rig.Host.RunFor(0.2f);
        Assert.NotEqual(start, car.Transform.Position);
        car.activeStun(0.5f);
        Assert.True(car.modelComponent.starObject.ActiveSelf);
        rig.Host.RunFor(1f);

        Assert.Equal(start.X, car.Transform.Position.X, 3);
        Assert.Equal(start.Z, car.Transform.Position.Z, 3);
        Assert.Equal(Vector3.Zero, car.stunSavePosition);
        Assert.False(car.modelComponent.starObject.ActiveSelf);
    }

    [Fact]
    public void AStunPlayedAgainAfterTheLastOneEndedShakesAndReturnsToTheNewSpotWithoutGarbage()
    {
        using var rig = new CarRig();
        var car = rig.Car("car", new Vector3(4f, 0f, 6f), 0f);
        car.activeStun(0.5f);
        rig.Host.RunFor(1f);

        // moved on, stunned again: the kept shake and return play for the new spot
        var next = new Vector3(-3f, 0f, 2f);
        car.Transform.Position = next;
        var before = System.GC.GetAllocatedBytesForCurrentThread();
        car.activeStun(0.5f);
        var made = System.GC.GetAllocatedBytesForCurrentThread() - before;
        rig.Host.RunFor(0.2f);
        Assert.NotEqual(next, car.Transform.Position);
        Assert.True(car.modelComponent!.starObject!.ActiveSelf);
        rig.Host.RunFor(1f);

        Assert.Equal(0, made);
        Assert.Equal(next.X, car.Transform.Position.X, 3);
        Assert.Equal(next.Z, car.Transform.Position.Z, 3);
        Assert.False(car.modelComponent.starObject.ActiveSelf);
    }

    [Fact]
    public void TimeDamageFromOneSourceRestartsWhileAnotherSourceRunsBeside()
    {
        using var rig = new CarRig();
        var car = rig.Car("car", Vector3.Zero, 0f);
        car.controlStopTime = 1e6f;
        var fire = new TimeDamage(10, TimeDamageType.DAMAGE_FIRE, 3f, 5);

        car.addTimeDamage(fire);
        rig.Host.RunFor(2.5f);
        car.addTimeDamage(new TimeDamage(10, TimeDamageType.DAMAGE_FIRE, 3f, 5));
        car.addTimeDamage(new TimeDamage(0, TimeDamageType.DAMAGE_POISON, 1.5f, 2));
        rig.Host.Step();
        Assert.Equal(2, car.listTimeDamages.Count);
        Assert.Same(fire, car.listTimeDamages[0]);
        Assert.All(car.listTimeDamageParticles, p => Assert.True(p.IsPlaying));

        // the restarted fire outlives its first three seconds; the poison is long gone by then
        rig.Host.RunFor(2.4f);
        Assert.Equal(new[] { fire }, car.listTimeDamages);
        rig.Host.RunFor(1f);
        Assert.Empty(car.listTimeDamages);
        Assert.False(car.listTimeDamageParticles[1].IsPlaying);

        // five fire ticks of 5 and one poison tick of 2
        Assert.Equal(car.maxHP - 27, car.nowHP);
    }
}
