using System.Linq;
using Microsoft.Xna.Framework;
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

        c.Transform.Position = centre;
        rig.Host.Step(2);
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
}
