using System;
using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Garage;
using RamArena.Game.Map;
using RamArena.Game.Weapons;

namespace RamArena.Game.Tests.Weapons;

/// <summary>A headless arena with the cars, the weapon templates and a ready effects manager.</summary>
internal sealed class WeaponRig : IDisposable
{
    public WeaponRig(int seed = 7, int width = 720, int height = 1280, float frameTime = 1f / 60f)
    {
        Host = new HeadlessHost(seed, frameTime: frameTime, width: width, height: height);
        var resources = Host.Runtime.Resources;
        ModelRegistry.Register(resources);
        CarTemplates.Register(resources);
        DriverTemplates.Register(resources);
        EffectRegistry.Register(resources);
        WeaponTemplates.Register(resources);
        Effects = ParticleManager.Instance!;
        Effects.initManager();
        Effects.initGameSceneParticles();
    }

    public HeadlessHost Host { get; }

    public ParticleManager Effects { get; }

    /// <summary>A parked car facing +x (heading 0 points along -x, so 180) with one item in a slot.</summary>
    public BaseCar Car(Vector3 position, int team, ItemData? front = null, ItemData? back = null, CarType type = CarType.TYPE_SMALL)
    {
        var o = GameObject.Instantiate(CarTemplates.CAR_KEY);
        o.Transform.Position = position;
        var car = o.GetComponent<BaseCar>()!;
        car.startModelAngle = 180f;
        car.objectAngle = 180f;
        car.initObjectData(new CarData(type, 1), null, null, front, back, null);
        car.updateHandle(180f);
        car.setTeamIndex(team);
        return car;
    }

    /// <summary>An item with set stats, as an enemy's or a saved one would carry.</summary>
    public static ItemData Item(ItemType type, float fireSpeed, int power = 10, ItemRank rank = ItemRank.RANK_NORMAL)
    {
        var item = new ItemData(type, 1) { fireSpeed = fireSpeed, power = power, shield = 0 };
        item.setItemRank(rank);
        return item;
    }

    public static T Behaviour<T>(BaseCar car) where T : BaseItem => car.listItemAttackObjects.OfType<T>().Single();

    /// <summary>The centre of a weapon's zone, at car height, where a parked target sits inside it.</summary>
    public static Vector3 InZone(BaseItem item)
    {
        var zone = item.GameObject.GetComponentInChildren<CrashObject>()!;
        var c = zone.Transform.Position;
        return new Vector3(c.X, 0f, c.Z);
    }

    public GameObject Wall(Vector3 centre, Vector3 size)
    {
        var o = new GameObject("Wall");
        o.Transform.Position = centre;
        o.AddComponent<RamArena.Engine.Physics.BoxCollider>().Size = size;
        return o;
    }

    public void Dispose() => Host.Dispose();
}
