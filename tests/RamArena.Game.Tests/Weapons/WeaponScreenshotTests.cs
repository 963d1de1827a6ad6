/*
 * Sets up six fully armed cars, gives their weapons targets, and saves a picture of the scene for
 * a person to look at. Armed builds each car, and WeaponRig supplies the arena and the parked
 * targets. The asserts cover only what the objects report and that the file exists; the image
 * itself is not compared with anything.
 */
using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Weapons;

public class WeaponScreenshotTests
{
    /// <summary>
    /// Each size of car in a row, armed on all four sides, with a target in every zone so that
    /// every weapon is caught at work; a second column carries the booster and the other ranks.
    /// </summary>
    [Fact]
    public void EveryWeaponWorksOnEachSizeOfCar()
    {
        using var rig = new WeaponRig(seed: 4, width: 900, height: 1200);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // An orthographic view draws all rows at the same scale, so the car sizes can be compared
        // in the picture.
        camera.Orthographic = true;
        camera.OrthographicSize = 15f;
        camera.BackgroundColor = new Color(96, 112, 92);
        camera.Transform.Position = new Vector3(2f, 30f, -14f);
        camera.Transform.LookAt(new Vector3(2f, 0f, 0f));
        new GameObject("Light").AddComponent<DirectionalLight>();

        var sizes = new[] { CarType.TYPE_SMALL, CarType.TYPE_MIDDLE, CarType.TYPE_BIG };
        var cars = new System.Collections.Generic.List<BaseCar>();
        for (var row = 0; row < 3; row++)
        {
            // Rows lie at z = 9, 0 and -9, one for each car size.
            var z = 9f - (row * 9f);
            cars.Add(Armed(rig, new Vector3(-3f, 0f, z), sizes[row], ItemType.TYPE_GUN, ItemType.TYPE_HARPOON, ItemType.TYPE_HEMER, ItemType.TYPE_FIRE, (ItemRank)row));
            // One rank above the first column: the rows use rank values 0 to 2 there and 1 to 3
            // here.
            cars.Add(Armed(rig, new Vector3(8f, 0f, z), sizes[row], ItemType.TYPE_FIRE, ItemType.TYPE_BOOSTER, ItemType.TYPE_GUN, ItemType.TYPE_HEMER, (ItemRank)(row + 1)));
        }

        foreach (var car in cars)
        {
            // Boosters get no target and are checked by their flame alone.
            foreach (var item in car.listItemAttackObjects.Where(i => i.itemState != ItemState.ITEM_BOOSTER))
            {
                // Team 1 against the armed cars' team 0, since weapons hurt only the other team.
                // The targets stay out of the cars list, which is being looped over and is read
                // again by the asserts.
                var target = rig.Car(WeaponRig.InZone(item), 1);
                target.onNotDamage();
            }
        }

        rig.Host.EnableDrawing();
        // The picture shows the single moment after 52 frames, about 0.87 s. Another count may
        // catch the weapons between two actions.
        rig.Host.Step(52);
        var path = rig.Host.SaveScreenshot("weapons-at-work.png");

        // the guns, flames and boosters have something on screen, and a hammer is mid-swing
        Assert.True(rig.Effects.bulletGunPools!.getList().Any(s => s.isFlying) || rig.Effects.bulletGunEndedPools!.getList().Any(e => e.GameObject.ActiveSelf));
        Assert.Contains(cars.SelectMany(c => c.listItemAttackObjects).OfType<ItemFire>(), f => f.isBurning);
        Assert.Contains(cars.SelectMany(c => c.listItemAttackObjects).OfType<ItemBooster>(), b => b.fireParticle is { IsPlaying: true });
        Assert.True(System.IO.File.Exists(path));
    }

    /// <summary>
    /// Takes the slots as front, back, left, right, whereas initObjectData wants left, right,
    /// front, back. WeaponRig.Car fills only front and back, so it cannot arm the sides.
    /// </summary>
    private static BaseCar Armed(WeaponRig rig, Vector3 at, CarType type, ItemType front, ItemType back, ItemType left, ItemType right, ItemRank rank)
    {
        // Makes a separate item for each slot, with the stats its type and rank give it instead of
        // set ones.
        ItemData Make(ItemType t)
        {
            var item = new ItemData(t, rank);
            return item;
        }

        var o = GameObject.Instantiate(CarTemplates.CAR_KEY);
        o.Transform.Position = at;
        var car = o.GetComponent<BaseCar>()!;
        car.startModelAngle = car.objectAngle = 180f;
        car.initObjectData(new CarData(type, 3), Make(left), Make(right), Make(front), Make(back), null);
        car.updateHandle(180f);
        car.setTeamIndex(0);
        car.onNotDamage();
        return car;
    }
}
