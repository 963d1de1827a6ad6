using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Game.App;
using RamArena.Game.Cars;

namespace RamArena.Game.Weapons;

/// <summary>
/// The detection zone of a weapon: a sphere beside its slot that lists the living cars inside,
/// in the order they came in. It measures the cars near it against its circle itself each time
/// its weapon acts: a solver sensor would test every overlapping pair every step, and dozens of
/// armed cars in a crowd made that the costliest thing on the field.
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

    /// <summary>Unused: the zone is measured, not simulated; kept so a scene may still size a sphere it shows.</summary>
    public SphereCollider? sphereCollider;
    public List<BaseCar> listInCars = new(CarRegistry.FieldCapacity);
    public bool log;
    public float triggerRadian;

    private BaseCar? ownCar;
    private int[] nearby = new int[CarRegistry.FieldCapacity];

    /// <summary>Sizes and places the zone; the car's middle is its model's centre, ahead of the car's tail.</summary>
    public void initObject(CarType carType, CarDirectionType directionType, float radian)
    {
        ownCar ??= GameObject.GetComponentInParent<BaseCar>();
        setSphereRadius(radian);
        listInCars.Clear();
        var q = 1.25f * radian;
        var o = Offsets[System.Math.Clamp((int)carType, 0, 2)];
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

    /// <summary>Lists the cars that came in, drops those that left, died or slipped away.</summary>
    public void updateCrashObject()
    {
        var centre = Transform.Position;
        var sweep = CarSweep.current();
        var reach = 2f * triggerRadian;
        var mark = sweep.newMark();
        for (var i = listInCars.Count - 1; i >= 0; i--)
        {
            var car = listInCars[i];
            var index = sweep.indexOf(car);
            if ((car.CompareTag("Car") && !sweep.touches(car, index, centre, triggerRadian)) || !stays(car, centre, reach))
            {
                listInCars.RemoveAt(i);
            }
            else
            {
                sweep.setMark(index, mark);
            }
        }

        // newcomers join in the order the cars came onto the field
        var cars = sweep.cars;
        var n = sweep.near(centre, triggerRadian, ref nearby);
        for (var k = 0; k < n; k++)
        {
            var i = nearby[k];
            var car = cars[i];
            if (car != ownCar && !sweep.hasMark(i, mark) && car.CompareTag("Car") && car.isLife()
                && sweep.touches(car, i, centre, triggerRadian) && stays(car, centre, reach))
            {
                listInCars.Add(car);
            }
        }
    }

    // a listed car stays only while it lives on the field and its middle is near
    private static bool stays(BaseCar car, Vector3 centre, float reach) =>
        car.IsAlive && car.isLife() && car.GameObject.ActiveInHierarchy && !(Vector3.Distance(car.getObjectCenterPosition(), centre) > reach);

    public List<BaseCar> getInCars() => listInCars;
}
