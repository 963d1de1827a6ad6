/*
 * Drives cars into walls and into each other in a CarRig and checks damage, push and the crash
 * state afterwards. A test places the cars, sets a velocity or a driver, steps until the named car
 * has a contact and then reads HP, velocity, crashDirection or the log. Where the physics solver
 * has its own share in a result, the same crash is run a second time without the feature under
 * test.
 */
using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Cars;
using Xunit;

namespace RamArena.Game.Tests.Cars;

public sealed class CarContactTests
{
    /// <summary>
    /// The rows fit a base of 8 scaled by the factor, 8 x 0.5 = 4, with the speed added on top at
    /// factor 1: 8 + 20 = 28.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 8)]
    [InlineData(0.5f, 0f, 4)]
    [InlineData(1f, 20f, 28)]
    public void AWallHitDealsDamageGrowingWithThePreviousSpeed(float factor, float speed, int expected)
    {
        using var rig = new CarRig();

        // heading 180 drives along +x; the wall's face just touches the nose
        var car = rig.Car("car", Vector3.Zero, 180f, CarType.TYPE_MIDDLE);
        car.wallCrashPlusDamage = factor;
        var nose = car.boxCollider!.Size.X;
        // The wall is 2 thick, so its centre sits 1 beyond the face. The face overlaps the nose by
        // 0.02, which gives the rows with zero speed a contact as well.
        rig.Wall(new Vector3(nose - 0.02f + 1f, 0.5f, 0f), new Vector3(2f, 1f, 10f));
        car.thisRigidbody!.Velocity = new Vector3(speed, 0f, 0f);

        rig.StepUntilContact(car);

        Assert.Equal(car.maxHP - expected, car.nowHP);

        // the damage taken, then the wall's raw damage as a second number
        Assert.Equal(new[] { expected, expected }, car.DamageShown);
        Assert.Equal(CrashDirection.CRASH_NONE, car.crashDirection);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFrontBladeSlicesThroughANormalCarWhichIsStillPushed(bool blade)
    {
        using var rig = new CarRig();
        var front = blade ? new ItemData(ItemType.TYPE_BLADE, ItemRank.RANK_NORMAL) : null;
        var rammer = rig.Car("rammer", new Vector3(-3f, 0f, 0f), 180f, CarType.TYPE_SMALL, front);
        var target = rig.Car("target", new Vector3(0f, 0f, -1f), 90f, CarType.TYPE_BIG);
        rammer.thisRigidbody!.Velocity = new Vector3(8f, 0f, 0f);

        rig.StepUntilContact(rammer);
        // The velocity from before the contact, against which the solver's effect on the rammer is
        // measured.
        var before = rammer.oldVelocity.X;
        var after = rammer.getVelocity().X;
        // The rammer's speed is already taken; this further step lets the push show in the
        // target's velocity.
        rig.Host.Step();

        if (blade)
        {
            // With a blade the rammer keeps its speed to three decimals, as if nothing had been in
            // the way.
            Assert.Equal(before, after, 3);
        }
        else
        {
            Assert.True(after < before - 1f, "a plain ram loses speed: " + before + " -> " + after);
        }

        Assert.True(target.getVelocity().X > 0.5f, "the rammed car moves on: " + target.getVelocity());
        Assert.True(target.DamageTaken());
    }

    [Theory]
    [InlineData(false, 30f)]
    [InlineData(true, 40f)]
    public void ACarThatHitsABossIsThrownBackByThirtyPlusItsPushBonus(bool tire, float impulse)
    {
        // Each call builds its own rig, so the two rams differ in nothing but the target's
        // bossState.
        float Rebound(bool boss)
        {
            using var rig = new CarRig();
            var front = tire ? new ItemData(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL) : null;
            var rammer = rig.Car("rammer", new Vector3(-3f, 0f, 0f), 180f, CarType.TYPE_SMALL, front);
            var wall = rig.Car("boss", new Vector3(0f, 0f, 0f), 180f, CarType.TYPE_BIG);
            wall.bossState = boss;
            rammer.thisRigidbody!.Velocity = new Vector3(8f, 0f, 0f);
            rig.StepUntilContact(rammer);
            return rammer.getVelocity().X;
        }

        // the same ram into a plain car shows what the solver does on its own
        var extra = Rebound(false) - Rebound(true);

        // An impulse changes velocity by impulse over mass. The tire raises it from 30 to 40, so
        // its push bonus is 10.
        Assert.Equal(impulse / CarTuning.Standard.mass, extra, 1);
    }

    [Fact]
    public void KillingAndBeingKilledInOneCrashTellsBothCarsTheRammerFirst()
    {
        using var rig = new CarRig();
        var a = rig.Car("a", new Vector3(-3f, 0f, 0f), 180f);
        var b = rig.Car("b", new Vector3(1f, 0f, 0f), 0f);
        // Both cars write into one list, as the order of events across them could not be seen in
        // two.
        b.Log = a.Log;
        // With 5 HP each, a single crash is enough to destroy both.
        a.nowHP = 5;
        b.nowHP = 5;
        a.thisRigidbody!.Velocity = new Vector3(14f, 0f, 0f);

        rig.StepUntilContact(a);

        // the car whose handler runs first settles the crash and names its kill first
        var first = a.Log[0] == "a hit" ? "a" : "b";
        var second = first == "a" ? "b" : "a";
        Assert.Equal(new[] { first + " hit", first + " kills " + second, second + " kills " + first }, a.Log.GetRange(0, 3));
        // Each kill is told once, even though both cars handle the same contact.
        Assert.Equal(2, a.Log.FindAll(line => line.Contains("kills", System.StringComparison.Ordinal)).Count);
        Assert.False(a.isLife());
        Assert.False(b.isLife());
    }

    [Fact]
    public void ACarThatDestroysAnotherIsReadyForItsNextCrash()
    {
        using var rig = new CarRig();
        var a = rig.Car("a", new Vector3(-3f, 0f, 0f), 180f);
        var b = rig.Car("b", new Vector3(0f, 0f, -0.5f), 90f);
        var c = rig.Car("c", new Vector3(6f, 0f, -0.5f), 90f, CarType.TYPE_BIG);
        b.nowHP = 5;
        // The car is driven and not just pushed off, so it keeps heading along +x after the first
        // crash and reaches c.
        a.Driver = car => car.updateControl(0f, 180f);

        rig.StepUntilContact(a);

        // the wreck never hears the contact, so the rammer must not wait for its half
        Assert.False(b.isLife());
        // A direction left over from the crash with b would stand in the way of the next one.
        Assert.Equal(CrashDirection.CRASH_NONE, a.crashDirection);
        rig.StepUntilContact(c, 3f);
        Assert.True(c.DamageTaken(), "the second crash dealt nothing");
    }
}
