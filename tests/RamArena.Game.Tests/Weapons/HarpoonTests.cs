/*
 * Checks harpoons at launch and on impact: the formation of a volley, the number launched with
 * side shot, sticking in the player's nose, and damage through a side shield. The volley tests use
 * a mounted ItemHarpoon, called directly or left to fire at a target, while the impact tests
 * launch a single harpoon through the effects manager. Cars come from WeaponRig, except the
 * player, which PlayerRigWithWeapons adds to the same arena, and the shielded target, which is
 * assembled in its test.
 */
using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Weapons;

public class HarpoonTests
{
    /// <summary>
    /// The pool's list also holds harpoons that are not in use, so they are filtered by isFlying
    /// and copied to an array.
    /// </summary>
    private static HarpoonBullet[] Flying(WeaponRig rig) => rig.Effects.bulletHarpoonPools!.getList().Where(h => h.isFlying).ToArray();

    [Fact]
    public void ThreeByTwoHarpoonsLieInTwoLinesOfThreeHalfAUnitApartAndOnePointSevenBehindEachOther()
    {
        using var rig = new WeaponRig();
        var car = rig.Car(Vector3.Zero, 0, front: WeaponRig.Item(ItemType.TYPE_HARPOON, 1f));
        var harpoon = WeaponRig.Behaviour<ItemHarpoon>(car);
        // Two extra bullets make three abreast and one extra fire makes two lines, so 3 x 2 = 6
        // harpoons.
        harpoon.addBulletCount();
        harpoon.addBulletCount();
        harpoon.addFireCount();
        var muzzle = harpoon.startPointObject!.Transform.Position;

        harpoon.fire(Vector3.UnitX);

        // No frame has run since fire, so these are still the starting positions. Sorting by x and
        // then z gives a fixed order: index 4 is the middle harpoon of the second line, at x 1.7
        // and z 0.
        var starts = Flying(rig).Select(h => h.Transform.Position - muzzle).OrderBy(p => p.X).ThenBy(p => p.Z).ToArray();
        Assert.Equal(6, starts.Length);
        float[] across = { -0.5f, 0f, 0.5f };
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(i < 3 ? 0f : 1.7f, starts[i].X, 3);
            Assert.Equal(across[i % 3], starts[i].Z, 3);
        }
    }

    [Fact]
    public void WithSideShotOneShotLaunchesEighteenHarpoons()
    {
        using var rig = new WeaponRig();
        var car = rig.Car(Vector3.Zero, 0, front: WeaponRig.Item(ItemType.TYPE_HARPOON, 5f));
        var harpoon = WeaponRig.Behaviour<ItemHarpoon>(car);
        harpoon.addBulletCount();
        harpoon.addBulletCount();
        harpoon.addFireCount();
        harpoon.onSideShot();
        var target = rig.Car(new Vector3(60f, 0f, 60f), 1);
        target.Transform.Position = WeaponRig.InZone(harpoon);
        // Three frames are far less than the five-second interval, so one volley is all that can
        // be launched: the six of 3 x 2, three times over with side shot.
        rig.Host.Step(3);

        // ready at once when mounted, then quiet for its five-second interval
        Assert.Equal(18, harpoon.launchCount);
        Assert.Equal(18, Flying(rig).Length);
    }

    [Fact]
    public void AHarpoonInThePlayersNoseDoesNoDamageButSticksThereUntilItsLifetimeEnds()
    {
        using var rig = new PlayerRigWithWeapons();
        var player = rig.Player(Vector3.Zero);
        var enemy = rig.Weapons.Car(new Vector3(9f, 0f, 0f), 1);
        var start = player.Transform.Position + new Vector3(4f, 0.5f, 0f);
        var harpoon = rig.Weapons.Effects.fireHarpoon(start, -Vector3.UnitX, 40, ItemRank.RANK_EPIC, enemy, 1f, false)!;
        // At 1000 / 60 units a second the harpoon can cover about 5.5 units in 20 frames, enough
        // for the 4 to the player's centre, and 40 frames of its lifetime remain.
        rig.Weapons.Host.Step(20);

        Assert.True(harpoon.isStuck);
        Assert.Same(player.Transform, harpoon.Transform.Parent);
        Assert.Equal(player.maxHP, player.nowHP);

        // That makes 70 frames in all, past the 60 of the one-second lifetime. The harpoon must
        // then have let go of the player too, or the pooled object would stay attached to the car.
        rig.Weapons.Host.Step(50);
        Assert.False(harpoon.isFlying);
        Assert.NotSame(player.Transform, harpoon.Transform.Parent);
    }

    [Fact]
    public void AHarpoonInTheSideHurtsThroughThatSidesShield()
    {
        using var rig = new WeaponRig();
        var shooter = rig.Car(new Vector3(0f, 0f, 6f), 0);
        var side = WeaponRig.Item(ItemType.TYPE_WALL, 0f);
        side.shield = 15;
        var o = GameObject.Instantiate(CarTemplates.CAR_KEY);
        var target = o.GetComponent<BaseCar>()!;
        target.startModelAngle = target.objectAngle = 180f;
        // The same item fills both the left and the right slot, so the hit meets a shield of 15 on
        // either side. WeaponRig.Car leaves the side slots empty, hence the car built by hand.
        target.initObjectData(new CarData(CarType.TYPE_SMALL, 1), side, side, null, null, null);
        target.updateHandle(180f);
        target.setTeamIndex(1);

        var harpoon = rig.Effects.fireHarpoon(new Vector3(0.2f, 0.5f, 4f), -Vector3.UnitZ, 40, ItemRank.RANK_NORMAL, shooter, 2f, false)!;
        rig.Host.Step(20);

        Assert.True(harpoon.isStuck);
        // Power 40 less the shield's 15 leaves 25 points of damage.
        Assert.Equal(target.maxHP - 25, target.nowHP);
    }
}

/// <summary>The player's car on the weapons' arena.</summary>
internal sealed class PlayerRigWithWeapons : System.IDisposable
{
    public WeaponRig Weapons { get; } = new();

    /// <summary>
    /// Built like WeaponRig.Car but from the player's template, with every slot empty and no team
    /// set. The template is registered by the WeaponRig constructor, which has run by the time this
    /// can be called.
    /// </summary>
    public Player Player(Vector3 position)
    {
        var o = GameObject.Instantiate(DriverTemplates.PLAYER_KEY);
        o.Transform.Position = position;
        var player = o.GetComponent<Player>()!;
        player.startModelAngle = player.objectAngle = 180f;
        player.initObjectData(new CarData(CarType.TYPE_SMALL, 1), null, null, null, null, null);
        player.updateHandle(180f);
        return player;
    }

    public void Dispose() => Weapons.Dispose();
}
