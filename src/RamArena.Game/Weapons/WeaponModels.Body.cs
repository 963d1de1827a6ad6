using Microsoft.Xna.Framework;
using RamArena.Engine.Rendering;
using static RamArena.Game.Garage.ModelKit;

namespace RamArena.Game.Weapons;

internal static partial class WeaponModels
{
    /// <summary>Tire: a fat ram tyre facing outward (axle along x) on a short stub, spiked from epic on.</summary>
    internal static Mesh Tire(int rank)
    {
        var paint = RankColor(rank);
        var radius = 0.17f + (0.015f * rank);
        var mesh = new Mesh("tire");
        mesh.Append(Block(new Vector3(-0.05f, -0.05f, -0.05f), new Vector3(0.06f, 0.05f, 0.05f), Dark));
        mesh.Add(CylinderX(radius, 0.14f, 10, Tyre, Shade(Tyre, 1.3f), Shade(Tyre, 1.3f)), new Vector3(0.13f, 0f, 0f));
        mesh.Add(CylinderX(radius * 0.55f, 0.16f, 8, Shade(paint, 0.8f), paint, paint), new Vector3(0.13f, 0f, 0f));
        if (rank >= 2)
        {
            for (var i = 0; i < 8; i++)
            {
                var a = MathHelper.TwoPi * i / 8f;
                var spike = MeshBuilder.Cone(0.025f, 0.07f, 4, rank == 3 ? Gold : Chrome);
                mesh.Add(spike, Matrix.CreateTranslation(0f, radius + 0.03f, 0f) * Matrix.CreateRotationX(a), new Vector3(0.13f, 0f, 0f));
            }
        }

        return mesh;
    }

    /// <summary>Blade: a ram plough whose sharp edge runs along the ground ahead, serrated from unique on.</summary>
    internal static Mesh Blade(int rank)
    {
        var paint = RankColor(rank);
        var reach = 0.24f + (0.03f * rank);
        var outline = new[] { new Vector2(0f, -0.14f), new Vector2(reach, -0.14f), new Vector2(reach - 0.03f, -0.1f), new Vector2(0.05f, 0.14f), new Vector2(0f, 0.14f) };
        var mesh = new Mesh("blade");
        mesh.Append(MeshBuilder.Prism(outline, 0.56f + (0.04f * rank), paint, Shade(paint, 0.8f), Shade(paint, 0.8f)));
        mesh.Append(Block(new Vector3(reach - 0.06f, -0.145f, -0.29f - (0.02f * rank)), new Vector3(reach + 0.01f, -0.12f, 0.29f + (0.02f * rank)), Chrome));
        for (var i = 0; i < rank * 2; i++)
        {
            var z = -0.24f + (0.48f * i / System.Math.Max(1, (rank * 2) - 1));
            mesh.Add(ConeX(0.03f, 0.08f, 4, rank == 3 ? Gold : Chrome), new Vector3(reach + 0.04f, -0.12f, z));
        }

        return mesh;
    }

    /// <summary>Thorns: a spiked plate, more and longer spikes with the rank.</summary>
    internal static Mesh Thorn(int rank)
    {
        var paint = RankColor(rank);
        var mesh = new Mesh("thorn");
        mesh.Append(Bevel(new Vector3(0f, -0.13f, -0.27f), new Vector3(0.06f, 0.13f, 0.27f), 0.015f, paint, Shade(paint, 0.75f), Shade(paint, 1.1f)));
        var columns = 3 + (rank / 2);
        var length = 0.12f + (0.025f * rank);
        for (var row = 0; row < 2; row++)
        {
            for (var c = 0; c < columns; c++)
            {
                var z = -0.2f + (0.4f * c / (columns - 1));
                mesh.Add(ConeX(0.035f, length, 5, rank == 3 ? Gold : Chrome, Steel), new Vector3(0.06f + (length / 2f), row == 0 ? -0.06f : 0.06f, z));
            }
        }

        return mesh;
    }

    /// <summary>Wall: a thick armour slab with rivets and a rank band.</summary>
    internal static Mesh Wall(int rank)
    {
        var paint = RankColor(rank);
        var half = 0.3f + (0.02f * rank);
        var mesh = new Mesh("wall");
        mesh.Append(Bevel(new Vector3(0f, -0.16f, -half), new Vector3(0.1f, 0.16f, half), 0.025f, Steel, Shade(Steel, 0.7f), Shade(Steel, 1.2f), Dark, Steel, Steel));
        mesh.Append(Block(new Vector3(0.1f, -0.04f, -half + 0.02f), new Vector3(0.115f, 0.04f, half - 0.02f), paint));
        foreach (var y in new[] { -0.1f, 0.1f })
        {
            foreach (var z in new[] { -half + 0.06f, 0f, half - 0.06f })
            {
                mesh.Add(MeshBuilder.Box(new Vector3(0.03f, 0.035f, 0.035f), rank == 3 ? Gold : Chrome), new Vector3(0.11f, y, z));
            }
        }

        return mesh;
    }
}
