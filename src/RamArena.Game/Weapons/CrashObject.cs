using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Game.App;
using RamArena.Game.Cars;

namespace RamArena.Game.Weapons;

/// <summary>
/// The detection zone of a weapon: a sphere beside its slot that lists the living cars inside.
/// It rides on a kinematic body of its own, so its sphere neither weighs on the car nor shifts
/// the car's centre of mass, and it meets only cars.
/// </summary>
public sealed class CrashObject : Behaviour
{
    // zone centres by car size and slot, before the radius pushes them outwards
    private static readonly float[][] Offsets =
    {
        new[] { 0.89f, 0.388f, 0.35f, 0f },
        new[] { 0.7f, 0.42f, 0.37f, 0f },
        new[] { 2.25f, 0.6f, 0.65f, -0.31f },
    };

    public SphereCollider? sphereCollider;
    public List<BaseCar> listInCars = new();
    public bool log;
    public float triggerRadian;

    private BaseCar? ownCar;

    protected override void Awake()
    {
        GameLayers.setup();
        GameObject.Layer = GameLayers.ZONE;
        sphereCollider ??= GetComponent<SphereCollider>();
        ownCar = GameObject.GetComponentInParent<BaseCar>();
    }

    /// <summary>Sizes and places the zone; the car's middle is its model's centre, ahead of the car's tail.</summary>
    public void initObject(CarType carType, CarDirectionType directionType, float radian)
    {
        ownCar ??= GameObject.GetComponentInParent<BaseCar>();
        setSphereRadius(radian);
        var q = 1.25f * radian;
        var size = System.Math.Clamp((int)carType, 0, 2);
        var o = Offsets[size];
        var middle = ownCar?.getModelX() ?? 0f;
        var p = directionType switch
        {
            CarDirectionType.DIRECTION_TYPE_FRONT => new Vector3(q + o[0], 0.571f, 0f),
            CarDirectionType.DIRECTION_TYPE_BACK => new Vector3(o[1] - q, 0.571f, 0f),
            CarDirectionType.DIRECTION_TYPE_LEFT => new Vector3(o[3], 0.571f, q + o[2]),
            _ => new Vector3(o[3], 0.571f, -o[2] - q),
        };
        Transform.LocalPosition = p + new Vector3(middle, 0f, 0f);
    }

    public void setSphereRadius(float radius)
    {
        triggerRadian = radius;
        if (sphereCollider != null)
        {
            sphereCollider.Radius = radius;
        }
    }

    public float getSphereRadius() => triggerRadian;

    /// <summary>Drops the cars that died or slipped away without the physics saying so.</summary>
    public void updateCrashObject()
    {
        var centre = Transform.Position;
        var reach = 2f * triggerRadian;
        for (var i = listInCars.Count - 1; i >= 0; i--)
        {
            var car = listInCars[i];
            if (!car.IsAlive || !car.isLife() || !car.GameObject.ActiveInHierarchy || Vector3.Distance(car.getObjectCenterPosition(), centre) > reach)
            {
                listInCars.RemoveAt(i);
            }
        }
    }

    public List<BaseCar> getInCars() => listInCars;

    protected override void OnTriggerEnter(Collider other)
    {
        if (carOf(other) is { } car && car.isLife() && !listInCars.Contains(car))
        {
            listInCars.Add(car);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (carOf(other) is { } car)
        {
            listInCars.Remove(car);
        }
    }

    // the zone's own car carries it, so that car is never in its own zone
    private BaseCar? carOf(Collider other)
    {
        if (!other.CompareTag("Car"))
        {
            return null;
        }

        var car = other.GetComponent<BaseCar>();
        return car == ownCar ? null : car;
    }
}
