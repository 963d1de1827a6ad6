using Microsoft.Xna.Framework;
using RamArena.Engine.Rendering;
using static RamArena.Game.Garage.ModelKit;

namespace RamArena.Game.Bosses;

/// <summary>
/// The boss bodies, two to three times a car's size so they read as bosses at a glance. Same axes
/// as the cars: nose along +x, left on +z, centred in x and z, standing on y = 0.
/// </summary>
internal static partial class BossModels
{
    /// <summary>The bumper car: a round tub in a fat rubber ring, a blade on its nose and a spark pole.</summary>
    public static Mesh Bumber()
    {
        var pink = new Color(240, 60, 170);
        var mesh = new Mesh("Boss/bumber");
        mesh.Add(MeshBuilder.Cylinder(0.9f, 0.36f, 12, pink, Shade(pink, 1.15f), Dark), new Vector3(0f, 0.3f, 0f));
        mesh.Add(MeshBuilder.Ring(0.95f, 0.16f, 14, 5, Dark, Yellow, Dark, Shade(Dark, 1.3f), Yellow), new Vector3(0f, 0.24f, 0f));
        mesh.Append(Bevel(new Vector3(-0.5f, 0.48f, -0.35f), new Vector3(0.0f, 0.9f, 0.35f), 0.08f, Shade(pink, 0.8f), pink, Shade(pink, 1.15f), pink, pink, pink));
        mesh.Append(Block(new Vector3(0.15f, 0.48f, -0.05f), new Vector3(0.25f, 0.78f, 0.05f), Dark));
        mesh.Add(MeshBuilder.Ring(0.14f, 0.03f, 8, 3, Dark), Matrix.CreateRotationZ(0.5f), new Vector3(0.24f, 0.8f, 0f));
        mesh.Append(Block(new Vector3(-0.75f, 0.48f, -0.04f), new Vector3(-0.67f, 1.7f, 0.04f), Chrome));
        mesh.Add(MeshBuilder.Sphere(0.12f, 6, 4, Yellow, Shade(Yellow, 1.2f)), new Vector3(-0.71f, 1.76f, 0f));

        // the blade the bumper rams with
        mesh.Append(Garage.ModelKit.RampUpMinusX(new Vector3(0.95f, 0.1f, -0.7f), new Vector3(1.25f, 0.6f, 0.7f), Chrome, Steel));
        mesh.Append(Block(new Vector3(-1.25f, 0.2f, -0.5f), new Vector3(-0.95f, 0.4f, 0.5f), Yellow, Yellow, Yellow, Dark, Yellow, Yellow));
        return mesh;
    }

    /// <summary>The locomotive: a red boiler, a tall cab, a chimney and a cow catcher.</summary>
    public static Mesh TrainFront()
    {
        var red = new Color(222, 40, 48);
        var mesh = new Mesh("Boss/train_front");
        mesh.Append(Block(new Vector3(-1.2f, 0.25f, -0.55f), new Vector3(1.0f, 0.45f, 0.55f), Dark));
        mesh.Add(CylinderX(0.42f, 1.5f, 10, red, Shade(red, 1.2f), Shade(red, 1.2f)), new Vector3(0.25f, 0.86f, 0f));
        mesh.Add(CylinderX(0.44f, 0.08f, 10, Gold, Gold, Gold), new Vector3(0.7f, 0.86f, 0f));
        mesh.Add(CylinderX(0.44f, 0.08f, 10, Gold, Gold, Gold), new Vector3(-0.2f, 0.86f, 0f));
        mesh.Append(Bevel(new Vector3(-1.2f, 0.45f, -0.55f), new Vector3(-0.45f, 1.55f, 0.55f), 0.06f, Glass, red, Dark, red, red, red, Dark));
        mesh.Pair(Block(new Vector3(-1.05f, 1.05f, 0.55f), new Vector3(-0.6f, 1.38f, 0.56f), Glass), Vector3.Zero);
        mesh.Add(MeshBuilder.Cylinder(0.14f, 0.5f, 8, Dark, Steel, Dark), new Vector3(0.75f, 1.45f, 0f));
        mesh.Add(MeshBuilder.Cylinder(0.22f, 0.1f, 8, Dark, Steel, Dark), new Vector3(0.75f, 1.72f, 0f));
        mesh.Add(MeshBuilder.Sphere(0.16f, 6, 4, Gold), new Vector3(0.15f, 1.3f, 0f));
        mesh.Append(Garage.ModelKit.RampUpMinusX(new Vector3(1.0f, 0.05f, -0.5f), new Vector3(1.2f, 0.45f, 0.5f), Chrome, Steel));
        mesh.Add(CylinderX(0.1f, 0.05f, 8, HeadLight, HeadLight, HeadLight), new Vector3(1.0f, 0.96f, 0f));
        foreach (var x in new[] { -0.85f, -0.2f, 0.5f })
        {
            mesh.Pair(Wheel(0.26f, 0.14f, Gold), new Vector3(x, 0.26f, 0.5f));
        }

        return mesh;
    }

    /// <summary>The carriage: a long box with windows, a curved roof and its own bogies.</summary>
    public static Mesh TrainBack()
    {
        var green = new Color(40, 150, 90);
        var mesh = new Mesh("Boss/train_back");
        mesh.Append(Block(new Vector3(-1.2f, 0.25f, -0.5f), new Vector3(1.2f, 0.45f, 0.5f), Dark));
        mesh.Append(Bevel(new Vector3(-1.15f, 0.45f, -0.55f), new Vector3(1.15f, 1.3f, 0.55f), 0.05f, green, green, Shade(green, 1.2f), Dark, green, green, Cream));
        mesh.Append(Bevel(new Vector3(-1.2f, 1.28f, -0.6f), new Vector3(1.2f, 1.42f, 0.6f), 0.06f, Cream, Cream, Cream, Dark, Cream, Cream, Cream));
        for (var i = 0; i < 4; i++)
        {
            mesh.Pair(Block(new Vector3(-0.95f + (i * 0.5f), 0.8f, 0.55f), new Vector3(-0.6f + (i * 0.5f), 1.12f, 0.56f), Glass), Vector3.Zero);
        }

        mesh.Pair(Block(new Vector3(-1.1f, 0.62f, 0.55f), new Vector3(1.1f, 0.68f, 0.56f), Gold), Vector3.Zero);
        foreach (var x in new[] { -0.75f, 0.75f })
        {
            mesh.Pair(Wheel(0.24f, 0.14f, Gold), new Vector3(x, 0.24f, 0.48f));
        }

        return mesh;
    }

    /// <summary>The whole train before it splits: the locomotive ahead of its carriage, 2.5 apart each way.</summary>
    public static Mesh Train()
    {
        var mesh = new Mesh("Boss/train");
        mesh.Add(TrainFront(), new Vector3(1.25f, 0f, 0f));
        mesh.Add(TrainBack(), new Vector3(-1.25f, 0f, 0f));
        mesh.Append(Block(new Vector3(-0.1f, 0.3f, -0.08f), new Vector3(0.1f, 0.4f, 0.08f), Steel));
        return mesh;
    }

    private static Color Yellow => new(255, 208, 40);

    private static Color Cream => new(255, 248, 232);
}
