/*
 * Checks two lookups over cars placed in a weapon rig: the list of cars inside a gun's zone, and
 * the sweep's search for cars near a point. The first test moves cars in and out of the zone and
 * compares the list, order included, after a few frames. The second scatters seeded random cars
 * and holds near against a plain loop over mayReach. Both step the host after placing cars and
 * before reading a result.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Weapons;

public class ZoneTests
{
    [Fact]
    public void AZoneListsCarsInTheOrderTheyCameInNewcomersOfOneFrameInFieldOrderAndDropsThoseThatLeave()
    {
        using var rig = new WeaponRig();
        var shooter = rig.Car(Vector3.Zero, 0, front: WeaponRig.Item(ItemType.TYPE_GUN, 100f));
        var gun = WeaponRig.Behaviour<ItemGun>(shooter);
        var a = rig.Car(new Vector3(60f, 0f, 60f), 1);
        var b = rig.Car(new Vector3(-60f, 0f, 60f), 1);
        var c = rig.Car(new Vector3(60f, 0f, -60f), 1);
        var far = rig.Car(new Vector3(-60f, 0f, -60f), 1);
        rig.Host.Step(5);
        var centre = WeaponRig.InZone(gun);

        // Car c goes in alone and two frames early, so it must lead the list although a and b were
        // created before it.
        c.Transform.Position = centre;
        rig.Host.Step(2);
        // Moving b before a shows that the order of the moves does not count: two newcomers of one
        // frame are expected in creation order, a then b.
        b.Transform.Position = centre + new Vector3(1.6f, 0f, 0f);
        a.Transform.Position = centre - new Vector3(1.6f, 0f, 0f);
        rig.Host.Step(2);
        Assert.Equal(new[] { c, a, b }, gun.crashObject!.getInCars());

        a.Transform.Position = new Vector3(60f, 0f, 60f);
        rig.Host.Step(2);
        Assert.Equal(new[] { c, b }, gun.crashObject.getInCars());
        Assert.DoesNotContain(far, gun.crashObject.getInCars());
        Assert.DoesNotContain(shooter, gun.crashObject.getInCars().ToList());
    }

    [Fact]
    public void TheCarsNearAPointAreEveryCarThatMayReachItInFieldOrderWhereverTheyStand()
    {
        using var rig = new WeaponRig();
        var random = new Random(11);
        var types = new[] { CarType.TYPE_SMALL, CarType.TYPE_MIDDLE, CarType.TYPE_BIG };

        // a tight pack, cars in a line on one x, and stragglers far out, turned every way
        for (var i = 0; i < 70; i++)
        {
            // The line runs from z = -5 (i = 40) to z = 9 (i = 54); the last 15 cars fall within
            // 60 of the origin on both axes.
            var at = i switch
            {
                < 40 => new Vector3((float)random.NextDouble() * 12f, 0f, (float)random.NextDouble() * 12f),
                < 55 => new Vector3(3f, 0f, i - 45f),
                _ => new Vector3((float)random.NextDouble() * 120f - 60f, 0f, (float)random.NextDouble() * 120f - 60f),
            };
            var car = rig.Car(at, 1, type: types[i % 3]);
            car.Transform.Rotation = Rotations.AngleAxis(random.Next(360), Vector3.UnitY);
        }

        rig.Host.Step(2);
        var sweep = CarSweep.current();
        var found = new int[4];
        var seen = 0;
        for (var q = 0; q < 300; q++)
        {
            // most of them round the pack and the line, some out among the stragglers
            var wide = q % 4 == 0 ? 80f : 24f;
            // With wide = 24 a coordinate lies between -9.6 and 14.4, which covers pack and line;
            // with 80 it lies between -32 and 48.
            var point = new Vector3(((float)random.NextDouble() - 0.4f) * wide, 0f, ((float)random.NextDouble() - 0.4f) * wide);
            var radius = 0.2f + ((float)random.NextDouble() * 6f);
            var expected = new List<int>();
            for (var i = 0; i < sweep.cars.Count; i++)
            {
                if (sweep.mayReach(i, point, radius))
                {
                    expected.Add(i);
                }
            }

            // The array is reused between queries and may hold older indexes past n, so the
            // comparison takes the first n entries.
            var n = sweep.near(point, radius, ref found);
            Assert.Equal(expected, found.Take(n));
            seen += n;
        }

        // the queries did look into crowds, not only at empty ground
        Assert.Equal(70, sweep.cars.Count);
        Assert.True(seen > 600, $"{seen} cars found in all");
    }
}
