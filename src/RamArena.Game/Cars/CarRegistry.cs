using System.Collections.Generic;
using System.Runtime.CompilerServices;
using RamArena.Engine;

namespace RamArena.Game.Cars;

/// <summary>The cars on the field of one runtime, kept by their enabling, so a weapon's zone never walks the scene.</summary>
public static class CarRegistry
{
    private static readonly ConditionalWeakTable<EngineRuntime, List<BaseCar>> Lists = new();

    /// <summary>The active cars of the running runtime, in the order they came onto the field.</summary>
    public static List<BaseCar> active => Lists.GetValue(EngineRuntime.Current, static _ => new List<BaseCar>());

    internal static void add(BaseCar car) => active.Add(car);

    internal static void remove(BaseCar car) => active.Remove(car);
}
