using System.Collections.Generic;
using System.Runtime.CompilerServices;
using RamArena.Engine;
using RamArena.Engine.Physics;

namespace RamArena.Game.Cars;

/// <summary>The cars on the field of one runtime, kept by their enabling, so a weapon's zone never walks the scene.</summary>
public static class CarRegistry
{
    /// <summary>
    /// The most cars a stage puts on the field at once: every chaser of the enemy pool, the
    /// player and the bosses with their parts. Lists of cars are made this long, so a full field
    /// never grows one in play.
    /// </summary>
    public const int FieldCapacity = Stage.EnemyManager.POOL_SIZE + 8;

    private static readonly ConditionalWeakTable<EngineRuntime, List<BaseCar>> Lists = new();

    // the last runtime asked for on this thread and its list: every zone of every car asks each
    // frame, and the table's lookup cost more than the zone's own work; a thread holds at most
    // one runtime it has finished with, until it runs the next
    [System.ThreadStatic]
    private static EngineRuntime? lastRuntime;
    [System.ThreadStatic]
    private static List<BaseCar>? lastList;

    /// <summary>The active cars of the running runtime, in the order they came onto the field.</summary>
    public static List<BaseCar> active
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (!ReferenceEquals(runtime, lastRuntime))
            {
                lastList = Lists.GetValue(runtime, static _ => new List<BaseCar>(FieldCapacity));
                lastRuntime = runtime;
            }

            return lastList!;
        }
    }

    /// <summary>The active car whose body box this is, found without asking the object for its components.</summary>
    public static BaseCar? find(Collider box)
    {
        var cars = active;
        for (var i = 0; i < cars.Count; i++)
        {
            if (cars[i].boxCollider == box)
            {
                return cars[i];
            }
        }

        return null;
    }

    internal static void add(BaseCar car) => active.Add(car);

    internal static void remove(BaseCar car) => active.Remove(car);
}
