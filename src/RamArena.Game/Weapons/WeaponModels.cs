using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using static RamArena.Game.Garage.ModelKit;

namespace RamArena.Game.Weapons;

/// <summary>
/// The item meshes. Every item points along its +x with its mount at the origin: the car turns
/// the back slot by 180 degrees and the side slots by 90, so +x always faces away from the car.
/// The cars scale a slot's mesh by ten times its placement factor (20 for weapons and boosters,
/// 10 for body items and sound items), so each mesh is drawn at its size on a car and then shrunk
/// by that factor. Rank shows as paint: grey, blue, purple, gold, with details growing per rank.
/// </summary>
internal static partial class WeaponModels
{
    private const float WeaponScale = 1f / 20f;
    private const float BodyScale = 1f / 10f;

    private static readonly Color[] RankColors =
    {
        new(204, 210, 222), new(64, 150, 255), new(170, 84, 240), new(255, 200, 40),
    };

    /// <summary>Paint of a rank.</summary>
    internal static Color RankColor(int rank) => RankColors[Math.Clamp(rank, 0, 3)];

    /// <summary>Every item key with its builder: equipment in four ranks, harpoon shots, then the six sound items.</summary>
    public static IEnumerable<(string key, Func<Mesh> build)> Builders()
    {
        for (var r = 0; r < 4; r++)
        {
            var rank = r;
            var itemRank = (ItemRank)r;
            yield return (ItemUtils.getItemPath(ItemType.TYPE_MACE, itemRank, false), () => Weapon(Mace(rank)));
            yield return (ItemUtils.getItemPath(ItemType.TYPE_TIRE, itemRank, false), () => Body(Tire(rank)));
            yield return (ItemUtils.getItemPath(ItemType.TYPE_HEMER, itemRank, false), () => Weapon(Hammer(rank)));
            yield return (ItemUtils.getItemPath(ItemType.TYPE_BLADE, itemRank, false), () => Body(Blade(rank)));
            yield return (ItemUtils.getItemPath(ItemType.TYPE_THORN, itemRank, false), () => Body(Thorn(rank)));
            yield return (ItemUtils.getItemPath(ItemType.TYPE_HARPOON, itemRank, false), () => Weapon(Harpoon(rank)));
            yield return (ItemUtils.getItemPath(ItemType.TYPE_FIRE, itemRank, false), () => Weapon(Flame(rank)));
            yield return (ItemUtils.getItemPath(ItemType.TYPE_BOOSTER, itemRank, false), () => Weapon(Booster(rank)));
            yield return (ItemUtils.getItemPath(ItemType.TYPE_GUN, itemRank, false), () => Weapon(Gun(rank)));
            yield return (ItemUtils.getItemPath(ItemType.TYPE_WALL, itemRank, false), () => Body(Wall(rank)));

            // the flying harpoon is its own object in the world and keeps its full size
            yield return (ItemUtils.getHarpoonBulletPath(itemRank), () => HarpoonShot(rank));
        }

        for (var t = ItemType.TYPE_SOUND_POWER; t <= ItemType.TYPE_SOUND_DROP_PERCENT; t++)
        {
            var kind = t - ItemType.TYPE_SOUND_POWER;
            yield return (ItemUtils.getItemPath(t, ItemRank.RANK_NORMAL, false), () => Body(SoundItemModels.Build(kind)));
        }
    }

    /// <summary>An item at its size on a car, shrunk by the weapons' mount factor.</summary>
    internal static Mesh Weapon(Mesh full) => Scaled(full, WeaponScale);

    /// <summary>An item at its size on a car, shrunk by the body items' mount factor.</summary>
    internal static Mesh Body(Mesh full) => Scaled(full, BodyScale);

    /// <summary>Gun: the barrel tip lands on the muzzle flash of its rank, 0.75 to 1.27 ahead and 0.25 up.</summary>
    internal static Mesh Gun(int rank)
    {
        var paint = RankColor(rank);
        var tip = rank switch { 0 => 0.754f, 1 => 0.912f, 2 => 1.269f, _ => 1.275f };
        var barrelY = rank switch { 0 => 0.246f, 1 => 0.284f, 2 => 0.27f, _ => 0.236f };
        var mesh = new Mesh("gun");
        mesh.Append(Block(new Vector3(-0.16f, 0f, -0.12f), new Vector3(0.16f, 0.1f, 0.12f), Dark));
        mesh.Append(Bevel(new Vector3(-0.22f, 0.1f, -0.13f), new Vector3(0.32f, 0.38f, 0.13f), 0.04f, paint, Shade(paint, 0.75f), Shade(paint, 1.1f), Dark, Shade(paint, 0.9f), Shade(paint, 0.9f)));
        var barrels = rank switch { 0 or 1 => 1, 2 => 2, _ => 4 };
        for (var b = 0; b < barrels; b++)
        {
            var angle = MathHelper.TwoPi * b / barrels;
            var offset = barrels == 1 ? Vector3.Zero : new Vector3(0f, MathF.Sin(angle) * 0.06f, MathF.Cos(angle) * 0.06f);
            mesh.Add(CylinderX(0.035f + (0.008f * rank), tip - 0.3f, 6, Steel, Dark, Dark), new Vector3(0.3f + ((tip - 0.3f) / 2f), barrelY, 0f) + offset);
        }

        mesh.Add(CylinderX(0.06f + (0.015f * rank), 0.08f, 8, Chrome, Dark, Dark), new Vector3(tip - 0.04f, barrelY, 0f));
        if (rank >= 2)
        {
            mesh.Add(CylinderZ(0.1f, 0.26f + (0.04f * rank), 8, Gold, Shade(paint, 1.2f), Shade(paint, 1.2f)), new Vector3(0.02f, 0.26f, 0f));
        }

        return mesh;
    }

    /// <summary>Harpoon launcher: a crossbow whose loaded bolt ends on the muzzle point, about 0.26 ahead and 0.13 up.</summary>
    internal static Mesh Harpoon(int rank)
    {
        var paint = RankColor(rank);
        var mesh = new Mesh("harpoon");
        var arm = 0.22f + (0.04f * rank);
        mesh.Append(Bevel(new Vector3(-0.3f, 0.02f, -0.07f), new Vector3(0.12f, 0.13f, 0.07f), 0.025f, paint, Shade(paint, 0.75f), Shade(paint, 1.1f), Dark, paint, paint));
        mesh.Append(Block(new Vector3(0.04f, 0.06f, -arm), new Vector3(0.1f, 0.12f, arm), Dark, Dark, Shade(paint, 0.9f)));
        mesh.Pair(Block(new Vector3(0.0f, 0.06f, arm - 0.04f), new Vector3(0.06f, 0.12f, arm + 0.02f), paint), Vector3.Zero);
        mesh.Add(CylinderX(0.018f, 0.34f, 5, Chrome, Chrome, Chrome), new Vector3(0.05f, 0.15f, 0f));
        mesh.Add(ConeX(0.04f + (0.008f * rank), 0.08f, 6, rank == 3 ? Gold : Chrome, Dark), new Vector3(0.24f, 0.15f, 0f));
        return mesh;
    }

    /// <summary>The flying harpoon: a spear with its point along +x, barbs and tail fins, centred on its middle.</summary>
    internal static Mesh HarpoonShot(int rank)
    {
        var paint = RankColor(rank);
        var mesh = new Mesh("harpoon shot");
        var tip = 0.12f + (0.02f * rank);
        mesh.Add(CylinderX(0.03f, 0.8f, 6, Shade(paint, 0.85f), Dark, Dark), Vector3.Zero);
        mesh.Add(ConeX(0.07f + (0.01f * rank), tip, 6, rank == 3 ? Gold : Chrome, Steel), new Vector3(0.4f + (tip / 2f), 0f, 0f));
        foreach (var turn in new[] { 0f, MathHelper.PiOver2 })
        {
            mesh.Add(Block(new Vector3(-0.12f, -0.004f, -0.09f), new Vector3(0f, 0.004f, 0.09f), paint), Matrix.CreateRotationX(turn), new Vector3(-0.34f, 0f, 0f));
            mesh.Add(Block(new Vector3(-0.05f, -0.004f, -0.06f), new Vector3(0f, 0.004f, 0.06f), Chrome), Matrix.CreateRotationX(turn), new Vector3(0.4f, 0f, 0f));
        }

        return mesh;
    }
}
