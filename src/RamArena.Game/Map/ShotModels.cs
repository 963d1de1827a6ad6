using Microsoft.Xna.Framework;
using RamArena.Engine.Rendering;
using RamArena.Game.Garage;

namespace RamArena.Game.Map;

/// <summary>
/// The meshes of the boss shells. Each lies along +x with its point there, one shared mesh
/// apiece so a volley costs one draw per shot and nothing is built per pooled copy.
/// </summary>
public static class ShotModels
{
    public const string TANK_SHELL_KEY = "Models/Shot/TankShell";
    public const string ROCKET_KEY = "Models/Shot/Rocket";
    public const string CARRY_BALL_KEY = "Models/Shot/CarryBall";

    private static readonly Color Brass = new(222, 170, 60);
    private static readonly Color Red = new(230, 50, 44);
    private static readonly Color Magenta = new(236, 72, 170);

    /// <summary>A fat brass shell with a dark nose and a copper band.</summary>
    public static Mesh TankShell()
    {
        var mesh = new Mesh("Shot/TankShell");
        mesh.Add(ModelKit.CylinderX(0.2f, 0.6f, 10, Brass, ModelKit.Shade(Brass, 1.2f), ModelKit.Shade(Brass, 0.8f)), new Vector3(-0.1f, 0f, 0f));
        mesh.Add(ModelKit.CylinderX(0.215f, 0.08f, 10, new Color(200, 100, 50)), new Vector3(0.12f, 0f, 0f));
        mesh.Add(ModelKit.ConeX(0.2f, 0.4f, 10, ModelKit.Dark, ModelKit.Steel), new Vector3(0.4f, 0f, 0f));
        return mesh;
    }

    /// <summary>A white rocket with a red nose, red fins and a dark nozzle.</summary>
    public static Mesh Rocket()
    {
        var mesh = new Mesh("Shot/Rocket");
        mesh.Add(ModelKit.CylinderX(0.1f, 0.55f, 8, ModelKit.Chrome, Color.White, ModelKit.Shade(ModelKit.Chrome, 0.85f)), Vector3.Zero);
        mesh.Add(ModelKit.ConeX(0.1f, 0.22f, 8, Red, ModelKit.Shade(Red, 0.8f)), new Vector3(0.38f, 0f, 0f));
        mesh.Add(ModelKit.CylinderX(0.07f, 0.08f, 8, ModelKit.Dark), new Vector3(-0.31f, 0f, 0f));
        mesh.Add(MeshBuilder.Box(new Vector3(0.18f, 0.34f, 0.03f), Red, Red, ModelKit.Shade(Red, 1.2f)), new Vector3(-0.2f, 0f, 0f));
        mesh.Add(MeshBuilder.Box(new Vector3(0.18f, 0.03f, 0.34f), Red, Red, ModelKit.Shade(Red, 1.2f)), new Vector3(-0.2f, 0f, 0f));
        return mesh;
    }

    /// <summary>The carrier's spiked ball, in the launcher's yellow and magenta; it tumbles as it flies.</summary>
    public static Mesh CarryBall()
    {
        var yellow = new Color(255, 208, 40);
        var mesh = new Mesh("Shot/CarryBall");
        mesh.Add(MeshBuilder.Sphere(0.3f, 10, 7, yellow, ModelKit.Shade(yellow, 1.15f)), Vector3.Zero);
        mesh.Add(MeshBuilder.Ring(0.3f, 0.04f, 14, 4, Magenta), Vector3.Zero);
        var spike = ModelKit.ConeX(0.07f, 0.18f, 5, Magenta, ModelKit.Shade(Magenta, 0.8f));
        var turns = new[]
        {
            Matrix.Identity, Matrix.CreateRotationY(MathHelper.Pi), Matrix.CreateRotationZ(MathHelper.PiOver2),
            Matrix.CreateRotationZ(-MathHelper.PiOver2), Matrix.CreateRotationY(MathHelper.PiOver2), Matrix.CreateRotationY(-MathHelper.PiOver2),
        };
        foreach (var turn in turns)
        {
            mesh.Append(spike, Matrix.CreateTranslation(0.34f, 0f, 0f) * turn);
        }

        return mesh;
    }
}
