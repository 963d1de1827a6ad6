using Microsoft.Xna.Framework;
using RamArena.Engine.Rendering;
using static RamArena.Game.Garage.ModelKit;

namespace RamArena.Game.Weapons;

internal static partial class WeaponModels
{
    /// <summary>Hammer: the handle stands up along +y and the head's faces look along x, so the swing about z brings a face down in front.</summary>
    internal static Mesh Hammer(int rank)
    {
        var paint = RankColor(rank);
        var head = 0.2f + (0.03f * rank);
        var mesh = new Mesh("hammer");
        mesh.Append(Block(new Vector3(-0.14f, 0f, -0.14f), new Vector3(0.14f, 0.12f, 0.14f), Dark));
        mesh.Add(MeshBuilder.Cylinder(0.045f, 0.8f, 6, Shade(paint, 0.7f), Dark, Dark), new Vector3(0f, 0.52f, 0f));
        mesh.Append(Bevel(new Vector3(-head, 0.9f - (head * 0.6f), -head * 0.6f), new Vector3(head, 0.9f + (head * 0.6f), head * 0.6f), 0.03f, Chrome, Chrome, paint, paint, paint, paint, Shade(paint, 1.15f)));
        if (rank >= 2)
        {
            mesh.Add(CylinderX(head * 0.66f, 0.04f, 8, Gold, Gold, Gold), new Vector3(head * 0.5f, 0.9f, 0f));
            mesh.Add(CylinderX(head * 0.66f, 0.04f, 8, Gold, Gold, Gold), new Vector3(-head * 0.5f, 0.9f, 0f));
        }

        if (rank == 3)
        {
            mesh.Add(ConeX(0.06f, 0.16f, 6, Gold, Gold), new Vector3(head + 0.08f, 0.9f, 0f));
        }

        return mesh;
    }

    /// <summary>Mace: an arm with a spiked ball, kept for the old type that no item uses any more.</summary>
    internal static Mesh Mace(int rank)
    {
        var paint = RankColor(rank);
        var mesh = new Mesh("mace");
        mesh.Add(CylinderX(0.04f, 0.5f, 6, Dark, Dark, Dark), new Vector3(0.25f, 0.2f, 0f));
        mesh.Add(MeshBuilder.Sphere(0.16f + (0.02f * rank), 8, 6, paint, Shade(paint, 0.85f)), new Vector3(0.6f, 0.2f, 0f));
        var spike = MeshBuilder.Cone(0.05f, 0.14f, 5, Chrome);
        foreach (var turn in new[] { Matrix.Identity, Matrix.CreateRotationX(MathHelper.Pi), Matrix.CreateRotationX(MathHelper.PiOver2), Matrix.CreateRotationX(-MathHelper.PiOver2), Matrix.CreateRotationZ(-MathHelper.PiOver2) })
        {
            mesh.Add(spike, Matrix.CreateTranslation(0f, 0.2f, 0f) * turn, new Vector3(0.6f, 0.2f, 0f));
        }

        return mesh;
    }

    /// <summary>Flame thrower: a fuel tank and a nozzle whose mouth lands on the flame, 0.54 to 0.67 ahead and 0.24 up.</summary>
    internal static Mesh Flame(int rank)
    {
        var paint = RankColor(rank);
        var mouth = rank switch { 0 => 0.54f, 1 => 0.562f, 2 => 0.542f, _ => 0.674f };
        var mesh = new Mesh("flame");
        mesh.Append(Block(new Vector3(-0.2f, 0f, -0.12f), new Vector3(0.2f, 0.08f, 0.12f), Dark));
        mesh.Add(CylinderX(0.13f + (0.015f * rank), 0.4f, 8, paint, Shade(paint, 1.15f), Shade(paint, 1.15f)), new Vector3(-0.05f, 0.2f, 0f));
        mesh.Add(CylinderX(0.04f, mouth - 0.15f, 6, Steel, Dark, Dark), new Vector3(0.15f + ((mouth - 0.15f) / 2f), 0.24f, 0f));
        mesh.Add(ConeX(0.075f + (0.01f * rank), 0.1f, 8, Dark, Dark), Matrix.CreateRotationY(MathHelper.Pi), new Vector3(mouth - 0.05f, 0.24f, 0f));
        mesh.Add(MeshBuilder.Sphere(0.035f, 5, 3, rank == 3 ? Neon : new Color(255, 120, 30)), new Vector3(mouth - 0.06f, 0.32f, 0f));
        return mesh;
    }

    /// <summary>Booster: a rocket lying along x whose nozzle mouth lands on the exhaust of its rank, 0.41 to 0.5 behind the mount.</summary>
    internal static Mesh Booster(int rank)
    {
        var paint = RankColor(rank);
        var r = 0.12f + (0.015f * rank);
        var mouth = rank switch { 0 => -0.406f, 1 => -0.456f, 2 => -0.498f, _ => -0.464f };
        var y = rank switch { 2 => 0.13f, 3 => 0.2f, _ => 0.15f };
        var tail = mouth + 0.14f;
        var mesh = new Mesh("booster");
        mesh.Add(CylinderX(r, 0.28f - tail, 8, paint, Shade(paint, 1.1f), Shade(paint, 1.1f)), new Vector3((0.28f + tail) / 2f, y, 0f));
        mesh.Add(ConeX(r, 0.18f, 8, rank == 3 ? Gold : Chrome, Dark), new Vector3(0.37f, y, 0f));
        mesh.Add(ConeX(r * 0.9f, 0.14f, 8, Dark, Dark), Matrix.CreateRotationY(MathHelper.Pi), new Vector3(mouth + 0.07f, y, 0f));
        mesh.Add(CylinderX(r + 0.01f, 0.05f, 8, Dark, Dark, Dark), new Vector3(0.15f, y, 0f));
        mesh.Pair(Block(new Vector3(tail, y - 0.01f, r - 0.02f), new Vector3(tail + 0.18f, y + 0.02f, r + 0.08f + (0.02f * rank)), Shade(paint, 0.7f)), Vector3.Zero);
        mesh.Append(Block(new Vector3(tail, y + r - 0.02f, -0.015f), new Vector3(tail + 0.18f, y + r + 0.08f + (0.02f * rank), 0.015f), Shade(paint, 0.7f)));
        return mesh;
    }
}
