using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.Physics;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Garage;

namespace RamArena.Game.Tests.Cars;

/// <summary>A car that records what the base car tells it and can be given a driver.</summary>
internal sealed class ProbeCar : BaseCar
{
    public List<string> Log { get; set; } = new();

    public List<int> DamageShown { get; } = new();

    public Action<ProbeCar>? Driver { get; set; }

    public int Contacts { get; private set; }

    public override void onContact(Collision collision)
    {
        Contacts++;
        Log.Add(GameObject.Name + " hit");
        base.onContact(collision);
    }

    public override void enemyUpdate() => Driver?.Invoke(this);

    public override void drawDamageUI(int power, bool critical) => DamageShown.Add(power);

    public override void killEnemy(BaseCar car, CrashDirection crash) => Log.Add(GameObject.Name + " kills " + car.GameObject.Name);
}

/// <summary>A headless arena with real physics and the game's car meshes.</summary>
internal sealed class CarRig : IDisposable
{
    public CarRig()
    {
        Host = new HeadlessHost { DrawOnlyWhenLooked = true };
        ModelRegistry.Register(Host.Runtime.Resources);
        CarTemplates.Register(Host.Runtime.Resources);
    }

    public HeadlessHost Host { get; }

    /// <summary>A car with its nose along the heading of angle, its box's tail at the position.</summary>
    public ProbeCar Car(string name, Vector3 position, float angle, CarType type = CarType.TYPE_SMALL, ItemData? front = null)
    {
        var o = new Template("probe", p => CarTemplates.Build<ProbeCar>(p, CarTuning.Standard)).Create();
        o.Name = name;
        o.Transform.Position = position;
        var car = o.GetComponent<ProbeCar>()!;
        car.startModelAngle = angle;
        car.objectAngle = angle;
        car.initObjectData(new CarData(type, 1), null, null, front, null, null);
        car.updateHandle(angle);
        return car;
    }

    /// <summary>A fixed wall block, tagged like the arena's walls.</summary>
    public GameObject Wall(Vector3 centre, Vector3 size)
    {
        var o = new GameObject("Wall");
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>Steps until the car hears its first contact; fails loudly after the given time.</summary>
    public void StepUntilContact(ProbeCar car, float maxSeconds = 2f)
    {
        for (var i = 0; i < maxSeconds * 60f; i++)
        {
            Host.Step();
            if (car.Contacts > 0)
            {
                return;
            }
        }

        throw new InvalidOperationException("no contact for " + car.GameObject.Name);
    }

    public void Dispose() => Host.Dispose();
}

internal static class CarRigExtensions
{
    public static bool DamageTaken(this BaseCar car) => car.nowHP != car.maxHP;

    public static Vector3 Flat(this Vector3 v) => new(v.X, 0f, v.Z);
}
