using System;
using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Bosses;
using RamArena.Game.Weapons;

namespace RamArena.Game.Garage;

/// <summary>Registers every procedural mesh under the key the game loads it by; each is built on first use.</summary>
public static class ModelRegistry
{
    /// <summary>The bosses in their type order, with their builders.</summary>
    private static readonly (BossType type, Func<Mesh> build)[] Bosses =
    {
        (BossType.BOSS_BUMBER, BossModels.Bumber),
        (BossType.BOSS_TRAIN, BossModels.Train),
        (BossType.BOSS_TANK, BossModels.Tank),
        (BossType.BOSS_HELICOPTER, BossModels.Helicopter),
        (BossType.BOSS_DROP, BossModels.Drop),
        (BossType.BOSS_CARRY, BossModels.Carry),
        (BossType.BOSS_TRAIN_FRONT, BossModels.TrainFront),
        (BossType.BOSS_TRAIN_BACK, BossModels.TrainBack),
    };

    /// <summary>Mesh key of the helicopter boss's main rotor (a separate part so it can spin).</summary>
    public static string HelicopterRotorKey => BossModels.HELICOPTER_ROTOR_KEY;

    /// <summary>
    /// Where the helicopter's rotor goes, local to the boss's model: the top of the body's mast
    /// once the body is centred.
    /// </summary>
    public static Microsoft.Xna.Framework.Vector3 HelicopterRotorPosition
    {
        get
        {
            var b = BossModels.Helicopter().Bounds;
            return new Microsoft.Xna.Framework.Vector3(-(b.Min.X + b.Max.X) / 2f, BossModels.HELICOPTER_MAST_TOP - b.Min.Y, -(b.Min.Z + b.Max.Z) / 2f);
        }
    }

    /// <summary>Registers the cars, bosses, weapons, harpoon shots and sound items.</summary>
    public static void Register(ResourceRegistry resources)
    {
        foreach (var (key, build) in Builders())
        {
            resources.RegisterAsset<Mesh>(key, build);
        }
    }

    /// <summary>Every key with its builder, cars first, then bosses, then items.</summary>
    internal static IEnumerable<(string key, Func<Mesh> build)> Builders()
    {
        for (var index = 1; index <= CarUtils.MODEL_COUNT; index++)
        {
            var i = index;
            yield return (CarUtils.getCarPath(CarType.TYPE_SMALL, i, BossType.BOSS_NONE), () => CarModelsSmall.Build(i));
            yield return (CarUtils.getCarPath(CarType.TYPE_MIDDLE, i, BossType.BOSS_NONE), () => CarModelsMiddle.Build(i));
            yield return (CarUtils.getCarPath(CarType.TYPE_BIG, i, BossType.BOSS_NONE), () => CarModelsBig.Build(i));
        }

        foreach (var (type, build) in Bosses)
        {
            // bosses carry long tails, blades and booms; centre them so their collision box fits
            var make = build;
            yield return (CarUtils.getCarPath(CarType.TYPE_SMALL, 0, type), () => ModelKit.Centred(make()));
        }

        yield return (BossModels.HELICOPTER_ROTOR_KEY, BossModels.HelicopterRotor);
        foreach (var entry in WeaponModels.Builders())
        {
            yield return entry;
        }
    }
}
