using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.Map;
using RamArena.Game.Tests.Cars;
using Xunit;

namespace RamArena.Game.Tests.Map;

public sealed class DumpItemTests
{
    private static DumpItem Dump(Vector3 at, float radius = 2f)
    {
        var dump = new GameObject("Dump").AddComponent<DumpItem>();
        dump.Transform.Position = at;
        dump.radius = radius;
        return dump;
    }

    [Fact]
    public void APurpleDumpDealsFourEveryThreeTenthsToEachCarWithoutImmunityWithTheTint()
    {
        using var rig = new PlayerRig();
        var player = rig.Player(new Vector3(-0.5f, 0f, 0f), 0f);
        var tints = 0;
        player.setColorCameraCallback(c => tints++);
        var immune = rig.Car(new Vector3(20f, 0f, 0f), 0f);
        immune.setPurpleImmunity(true);
        var dump = Dump(Vector3.Zero);
        dump.onHandle();
        var other = Dump(new Vector3(20.5f, 0f, 0f));
        other.onHandle();

        rig.Host.RunFor(1.0f);

        // three ticks in a second, four each; the immune car sits in the other dump untouched
        Assert.Equal(4, dump.damage);
        Assert.Equal(player.maxHP - 12, player.nowHP);
        Assert.Equal(3, tints);
        Assert.Equal(immune.maxHP, immune.nowHP);
        Assert.Equal(DumpItem.PurpleTint, dump.purpleColor);
    }

    [Fact]
    public void AnEnemyInABurningDumpIsHurtWithoutAScreenToTintAndItsOwnTeamIsSpared()
    {
        using var rig = new PlayerRig();
        var enemy = rig.Car(new Vector3(-0.5f, 0f, 0f), 0f);
        var mate = rig.Car(new Vector3(19.5f, 0f, 0f), 0f);
        var burn = Dump(Vector3.Zero);
        burn.onDamage(10);
        var own = Dump(new Vector3(20f, 0f, 0f));
        own.onDamage(10);
        own.setTeamIndex(1);

        rig.Host.RunFor(0.65f);

        Assert.Equal(enemy.maxHP - 20, enemy.nowHP);
        Assert.Equal(mate.maxHP, mate.nowHP);
        Assert.Empty(own.listCars);
    }

    [Fact]
    public void ACarInTwoSlowDumpsStaysSlowUntilItHasLeftBoth()
    {
        using var rig = new PlayerRig();
        var car = rig.Car(new Vector3(-0.5f, 0f, 0f), 0f);
        var full = car.staticMaxSpeed;
        var a = Dump(Vector3.Zero);
        a.onSlow();
        var b = Dump(new Vector3(1f, 0f, 0f));
        b.onSlow();

        rig.Host.Step(2);
        Assert.Equal(0.6f * full, car.maxSpeed, 3);

        a.exitCar(car);
        Assert.Equal(0.6f * full, car.maxSpeed, 3);
        b.GameObject.SetActive(false);
        Assert.Equal(full, car.maxSpeed, 3);
        Assert.Equal(0, car.slowCount);
    }
}
