using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Game.App;

namespace RamArena.Game.Weapons;

/// <summary>Where each item mesh sits on the three car sizes: local position, Euler rotation and scale.</summary>
public static class ItemPositions
{
    /// <summary>One mounting: the model multiplies the scale by 10.</summary>
    private sealed record Mount(Vector3 position, Vector3 rotation, float scale);

    private static Mount M(float x, float y, float z, float rx, float ry, float rz, float s) =>
        new(new Vector3(x, y, z), new Vector3(rx, ry, rz), s);

    // [car size][slot][group]: body items, weapons, booster; slots front, back, left, right
    private static readonly Mount[][][] Mounts =
    {
        new[]
        {
            new[] { M(0.633f, 0.2f, 0f, 0, 0, 0, 1), M(0.633f, 0.33f, 0f, 0, 0, 0, 2), M(0.633f, 0.324f, 0f, 0, 0, 0, 2) },
            new[] { M(-0.633f, 0.2f, 0f, 0, 180, 0, 1), M(-0.633f, 0.52f, 0f, 0, 180, 0, 2), M(-0.633f, 0.455f, 0f, 0, 0, 0, 2) },
            new[] { M(0f, 0.2f, 0.15f, 0, -90, 0, 1), M(-0.15f, 0.55f, 0.08f, 0, -90, 0, 2), M(0f, 0.3f, 0.25f, 90, 0, 0, 2) },
            new[] { M(0f, 0.2f, -0.15f, 0, 90, 0, 1), M(0f, 0.55f, -0.08f, 0, 90, 0, 2), M(0f, 0.3f, -0.25f, -90, 0, 0, 2) },
        },
        new[]
        {
            new[] { M(0.633f, 0.638f, 0f, 0, 0, 0, 1), M(0.673f, 0.829f, 0f, 0, 0, 0, 2), M(0.627f, 0.806f, 0f, 0, 0, 0, 2) },
            new[] { M(-0.633f, 0.638f, 0f, 0, 180, 0, 1), M(-0.633f, 0.832f, 0f, 0, 180, 0, 2), M(-0.381f, 0.802f, 0f, 0, 0, 0, 2) },
            new[] { M(0f, 0.638f, 0.255f, 0, -90, 0, 1), M(-0.088f, 1.061f, 0.08f, 0, -90, 0, 2), M(0.151f, 0.618f, 0.25f, 90, 0, 0, 2) },
            new[] { M(0f, 0.638f, -0.255f, 0, 90, 0, 1), M(0.088f, 1.061f, -0.08f, 0, 90, 0, 2), M(0.151f, 0.618f, -0.25f, -90, 0, 0, 2) },
        },
        new[]
        {
            new[] { M(1.965f, 0.609f, 0f, 0, 0, 0, 1), M(2.034f, 0.81f, 0f, 0, 0, 0, 2), M(2.051f, 0.772f, 0f, 0, 0, 0, 2) },
            new[] { M(-1.138f, 0.638f, 0f, 0, 180, 0, 1), M(-1.174f, 1.136f, 0f, 0, 180, 0, 2), M(-0.877f, 1.115f, 0f, 0, 0, 0, 2) },
            new[] { M(-0.448f, 0.638f, 0.045f, 0, -90, 0, 2), M(-0.088f, 1.142f, 0.288f, 0, -90, 0, 2), M(-0.083f, 0.719f, 0.719f, 90, 0, 0, 2) },
            new[] { M(-0.448f, 0.638f, -0.045f, 0, 90, 0, 2), M(0.088f, 1.142f, -0.288f, 0, 90, 0, 2), M(-0.083f, 0.719f, -0.345f, -90, 0, 0, 2) },
        },
    };

    /// <summary>Position, Euler rotation and scale of an item on a car; none for an unknown car size, empty for an unknown item type.</summary>
    public static List<Vector3>? getItemPosition(CarType car, ItemType item, CarDirectionType slot) => car switch
    {
        CarType.TYPE_SMALL => getSmallPos(item, slot),
        CarType.TYPE_MIDDLE => getMiddlePos(item, slot),
        CarType.TYPE_BIG => getBigPos(item, slot),
        _ => null,
    };

    public static List<Vector3> getSmallPos(ItemType item, CarDirectionType slot) => lookUp(0, item, slot);

    public static List<Vector3> getMiddlePos(ItemType item, CarDirectionType slot) => lookUp(1, item, slot);

    public static List<Vector3> getBigPos(ItemType item, CarDirectionType slot) => lookUp(2, item, slot);

    private static List<Vector3> lookUp(int size, ItemType item, CarDirectionType slot)
    {
        var group = groupOf(item);
        var s = (int)slot;
        if (group < 0 || s < 0 || s > 3)
        {
            return new List<Vector3>();
        }

        var m = Mounts[size][s][group];
        return new List<Vector3> { m.position, m.rotation, new Vector3(m.scale) };
    }

    private static int groupOf(ItemType item) => item switch
    {
        ItemType.TYPE_MACE or ItemType.TYPE_HEMER or ItemType.TYPE_HARPOON or ItemType.TYPE_FIRE or ItemType.TYPE_GUN => 1,
        ItemType.TYPE_BOOSTER => 2,
        _ when item >= ItemType.TYPE_TIRE && item <= ItemType.TYPE_SOUND_DROP_PERCENT => 0,
        _ => -1,
    };
}
