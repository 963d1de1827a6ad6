using Microsoft.Xna.Framework;
using RamArena.Engine.Rendering;
using RamArena.Game.Garage;

namespace RamArena.Game.Map;

/// <summary>Low-poly meshes of the key, the oil can and the mine.</summary>
public static class PickupModels
{
    private static readonly Color Gold = new(255, 200, 40);
    private static readonly Color Violet = new(190, 90, 255);
    private static readonly Color CanRed = new(226, 36, 40);
    private static readonly Color MineBody = new(58, 62, 74);
    private static readonly Color Warning = new(255, 210, 40);

    /// <summary>A key standing up: a ring bow, a shaft along x and two teeth; gold for a normal key, violet for a unique one.</summary>
    public static Mesh Key(bool normalKey)
    {
        var c = normalKey ? Gold : Violet;
        var dark = ModelKit.Shade(c, 0.7f);
        var bow = MeshBuilder.Ring(0.22f, 0.07f, 12, 4, c, ModelKit.Shade(c, 1.15f), dark, c);
        var mesh = new Mesh("Key").Add(bow, Matrix.CreateRotationX(MathHelper.PiOver2), new Vector3(-0.3f, 0f, 0f));
        mesh.Add(ModelKit.CylinderX(0.06f, 0.62f, 6, c, dark, dark), new Vector3(0.18f, 0f, 0f));
        mesh.Add(MeshBuilder.Box(new Vector3(0.08f, 0.16f, 0.08f), c, dark), new Vector3(0.36f, -0.1f, 0f));
        mesh.Add(MeshBuilder.Box(new Vector3(0.08f, 0.12f, 0.08f), c, dark), new Vector3(0.46f, -0.08f, 0f));
        return mesh;
    }

    /// <summary>A red oil can on the ground: body, shoulder, cap, spout and handle.</summary>
    public static Mesh OilCan()
    {
        var dark = ModelKit.Shade(CanRed, 0.65f);
        var mesh = new Mesh("OilCan").Add(MeshBuilder.BevelBox(new Vector3(0.56f, 0.62f, 0.36f), 0.05f, CanRed), new Vector3(0f, 0.31f, 0f));
        mesh.Add(MeshBuilder.Box(new Vector3(0.58f, 0.08f, 0.38f), dark), new Vector3(0f, 0.5f, 0f));
        mesh.Add(MeshBuilder.Cylinder(0.08f, 0.1f, 8, Warning), new Vector3(0.16f, 0.67f, 0f));
        mesh.Add(MeshBuilder.Box(new Vector3(0.3f, 0.06f, 0.08f), dark), new Vector3(-0.08f, 0.74f, 0f));
        mesh.Add(MeshBuilder.Box(new Vector3(0.06f, 0.12f, 0.08f), dark), new Vector3(-0.2f, 0.68f, 0f));
        mesh.Add(MeshBuilder.Box(new Vector3(0.06f, 0.12f, 0.08f), dark), new Vector3(0.04f, 0.68f, 0f));

        // a pale drop painted on the front, so the can reads as oil from the game's camera
        mesh.Add(MeshBuilder.Box(new Vector3(0.16f, 0.2f, 0.02f), new Color(255, 240, 200)), new Vector3(0f, 0.26f, -0.19f));
        return mesh;
    }

    /// <summary>A flat mine one tenth of its laid size (it grows to scale 10): a dark disc with a warning band and studs.</summary>
    public static Mesh Mine()
    {
        var mesh = new Mesh("Mine").Add(MeshBuilder.Cylinder(0.045f, 0.012f, 12, MineBody, ModelKit.Shade(MineBody, 1.3f), MineBody), new Vector3(0f, 0.006f, 0f));
        mesh.Add(MeshBuilder.Cylinder(0.034f, 0.004f, 12, Warning, Warning, Warning), new Vector3(0f, 0.014f, 0f));
        mesh.Add(MeshBuilder.Cylinder(0.024f, 0.006f, 12, MineBody, ModelKit.Shade(MineBody, 1.4f), MineBody), new Vector3(0f, 0.018f, 0f));
        for (var i = 0; i < 4; i++)
        {
            var a = MathHelper.PiOver2 * i + MathHelper.PiOver4;
            mesh.Add(MeshBuilder.Box(new Vector3(0.008f, 0.008f, 0.008f), ModelKit.Steel), new Vector3(0.038f * System.MathF.Cos(a), 0.014f, 0.038f * System.MathF.Sin(a)));
        }

        return mesh;
    }

    /// <summary>The mine's blinking red light, apart so it can flash on its own.</summary>
    public static Mesh MineLight() => MeshBuilder.Sphere(0.01f, 8, 5, new Color(255, 40, 30));
}
