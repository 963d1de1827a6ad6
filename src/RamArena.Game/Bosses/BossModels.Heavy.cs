using Microsoft.Xna.Framework;
using RamArena.Engine.Rendering;
using static RamArena.Game.Garage.ModelKit;

namespace RamArena.Game.Bosses;

internal static partial class BossModels
{
    /// <summary>Mesh key of the helicopter's main rotor, kept apart so the boss can spin it.</summary>
    public const string HELICOPTER_ROTOR_KEY = "Models/CarDatas/Boss/helicopter_rotor";

    /// <summary>Height of the top of the helicopter's mast, where the rotor's hub sits.</summary>
    public const float HELICOPTER_MAST_TOP = 1.75f;

    /// <summary>The tank: a hull on two tracks, a turret and a long gun along +x.</summary>
    public static Mesh Tank()
    {
        var olive = new Color(110, 150, 60);
        var mesh = new Mesh("Boss/tank");
        mesh.Pair(Bevel(new Vector3(-1.95f, 0f, 0.55f), new Vector3(1.95f, 0.6f, 0.9f), 0.15f, Dark, Dark, Shade(Dark, 1.3f), Dark, Dark, Dark, Shade(Dark, 1.2f)), Vector3.Zero);
        foreach (var x in new[] { -1.4f, -0.7f, 0f, 0.7f, 1.4f })
        {
            mesh.Pair(CylinderZ(0.22f, 0.06f, 8, Steel, Chrome, Chrome), new Vector3(x, 0.28f, 0.92f));
        }

        mesh.Append(Bevel(new Vector3(-1.8f, 0.35f, -0.6f), new Vector3(1.7f, 0.85f, 0.6f), 0.12f, olive, Shade(olive, 0.8f), Shade(olive, 1.15f), Dark, olive, olive));
        mesh.Append(Garage.ModelKit.RampUpMinusX(new Vector3(1.7f, 0.35f, -0.6f), new Vector3(1.95f, 0.85f, 0.6f), Shade(olive, 1.1f), olive));
        mesh.Add(MeshBuilder.Cylinder(0.62f, 0.42f, 8, Shade(olive, 0.9f), Shade(olive, 1.2f), Dark), new Vector3(-0.2f, 1.06f, 0f));
        mesh.Add(CylinderX(0.1f, 1.7f, 8, Shade(olive, 0.8f), Dark, Dark), new Vector3(1.3f, 1.08f, 0f));
        mesh.Add(CylinderX(0.15f, 0.24f, 8, Dark, Dark, Dark), new Vector3(2.08f, 1.08f, 0f));
        mesh.Add(MeshBuilder.Cylinder(0.16f, 0.16f, 8, Dark, Steel, Dark), new Vector3(-0.45f, 1.35f, 0.25f));
        mesh.Append(Block(new Vector3(-2.2f, 0.45f, -0.45f), new Vector3(-1.8f, 0.8f, 0.45f), Steel, Steel, Shade(Steel, 1.2f)));
        mesh.Append(Block(new Vector3(0.6f, 0.85f, -0.5f), new Vector3(1.2f, 0.88f, -0.2f), new Color(255, 208, 40)));
        return mesh;
    }

    /// <summary>The helicopter body: a bubble cabin, a tail boom with its small rotor, skids and the mast for the main rotor.</summary>
    public static Mesh Helicopter()
    {
        var navy = new Color(40, 60, 140);
        var orange = new Color(255, 122, 28);
        var mesh = new Mesh("Boss/helicopter");
        mesh.Pair(Block(new Vector3(-1.0f, 0f, 0.5f), new Vector3(1.2f, 0.08f, 0.6f), Dark), Vector3.Zero);
        mesh.Pair(Block(new Vector3(-0.6f, 0.08f, 0.52f), new Vector3(-0.5f, 0.45f, 0.58f), Dark), Vector3.Zero);
        mesh.Pair(Block(new Vector3(0.6f, 0.08f, 0.52f), new Vector3(0.7f, 0.45f, 0.58f), Dark), Vector3.Zero);
        mesh.Append(Bevel(new Vector3(-0.9f, 0.4f, -0.6f), new Vector3(0.9f, 1.45f, 0.6f), 0.22f, navy, navy, Shade(navy, 1.2f), Dark, navy, navy, Shade(navy, 1.1f)));
        mesh.Append(Bevel(new Vector3(0.6f, 0.5f, -0.5f), new Vector3(1.3f, 1.3f, 0.5f), 0.25f, Glass, Glass, Glass, Dark, Glass, Glass, GlassDark));
        mesh.Append(Block(new Vector3(-2.2f, 0.95f, -0.14f), new Vector3(-0.8f, 1.2f, 0.14f), navy, navy, Shade(navy, 1.2f)));
        mesh.Append(Block(new Vector3(-2.2f, 1.2f, -0.04f), new Vector3(-1.9f, 1.75f, 0.04f), orange));
        mesh.Add(MeshBuilder.Cylinder(0.38f, 0.03f, 8, orange, orange, orange), Matrix.CreateRotationX(MathHelper.PiOver2), new Vector3(-2.05f, 1.3f, 0.16f));
        mesh.Pair(Block(new Vector3(-0.7f, 0.75f, 0.6f), new Vector3(0.5f, 0.85f, 0.61f), orange), Vector3.Zero);
        mesh.Add(MeshBuilder.Cylinder(0.12f, 0.3f, 8, Steel, Chrome, Steel), new Vector3(0f, HELICOPTER_MAST_TOP - 0.15f, 0f));
        return mesh;
    }

    /// <summary>The helicopter's main rotor, spun about y by the boss; its hub sits on the body's mast top.</summary>
    public static Mesh HelicopterRotor()
    {
        var mesh = new Mesh("Boss/helicopter_rotor");
        mesh.Add(MeshBuilder.Cylinder(0.2f, 0.14f, 8, Dark, Steel, Dark), Vector3.Zero);
        mesh.Append(Block(new Vector3(-2.1f, -0.03f, -0.12f), new Vector3(2.1f, 0.03f, 0.12f), Dark, Dark, Shade(Dark, 1.3f)));
        mesh.Append(Block(new Vector3(-0.12f, -0.03f, -2.1f), new Vector3(0.12f, 0.03f, 2.1f), Dark, Dark, Shade(Dark, 1.3f)));
        foreach (var tip in new[] { new Vector3(1.95f, 0f, 0f), new Vector3(-1.95f, 0f, 0f), new Vector3(0f, 0f, 1.95f), new Vector3(0f, 0f, -1.95f) })
        {
            mesh.Add(MeshBuilder.Box(new Vector3(0.26f, 0.07f, 0.26f), new Color(255, 208, 40)), tip);
        }

        return mesh;
    }

    /// <summary>The dump truck: a yellow cab and a tipper bed that drops the puddles out of its tail.</summary>
    public static Mesh Drop()
    {
        var yellow = new Color(255, 196, 30);
        var purple = new Color(160, 70, 220);
        var mesh = new Mesh("Boss/drop");
        mesh.Append(Block(new Vector3(-2.1f, 0.45f, -0.5f), new Vector3(2.0f, 0.7f, 0.5f), Dark));
        mesh.Append(Bevel(new Vector3(1.0f, 0.6f, -0.75f), new Vector3(2.2f, 1.75f, 0.75f), 0.1f, Glass, yellow, Shade(yellow, 1.1f), Dark, yellow, yellow));
        mesh.Pair(Block(new Vector3(1.2f, 1.15f, 0.75f), new Vector3(1.9f, 1.6f, 0.76f), Glass), Vector3.Zero);
        mesh.Append(Bevel(new Vector3(-2.2f, 0.7f, -0.85f), new Vector3(0.9f, 1.9f, 0.85f), 0.08f, yellow, Shade(yellow, 0.8f), Shade(yellow, 1.1f), Dark, yellow, yellow));
        mesh.Append(Block(new Vector3(-2.05f, 1.9f, -0.7f), new Vector3(0.75f, 1.95f, 0.7f), purple));
        mesh.Append(Block(new Vector3(0.8f, 1.9f, -0.85f), new Vector3(1.3f, 2.0f, 0.85f), Shade(yellow, 0.85f)));
        mesh.Append(Block(new Vector3(2.2f, 0.5f, -0.6f), new Vector3(2.24f, 0.65f, 0.6f), Steel));
        mesh.Append(Block(new Vector3(-2.24f, 0.5f, -0.6f), new Vector3(-2.2f, 0.65f, 0.6f), Steel));
        foreach (var x in new[] { -1.5f, -0.7f, 1.5f })
        {
            mesh.Pair(Wheel(0.45f, 0.32f, yellow), new Vector3(x, 0.45f, 0.74f));
        }

        return mesh;
    }

    /// <summary>The carrier: a long flatbed with a launcher arm on its back that throws the spinning shots.</summary>
    public static Mesh Carry()
    {
        var teal = new Color(32, 196, 180);
        var magenta = new Color(236, 72, 170);
        var mesh = new Mesh("Boss/carry");
        mesh.Append(Block(new Vector3(-2.2f, 0.45f, -0.75f), new Vector3(2.0f, 0.75f, 0.75f), Shade(teal, 0.7f), Shade(teal, 0.7f), teal, Dark, Shade(teal, 0.8f), Shade(teal, 0.8f)));
        mesh.Append(Bevel(new Vector3(1.0f, 0.75f, -0.75f), new Vector3(2.2f, 1.7f, 0.75f), 0.12f, Glass, teal, Shade(teal, 1.15f), Dark, teal, teal));
        mesh.Pair(Block(new Vector3(1.2f, 1.1f, 0.75f), new Vector3(1.9f, 1.5f, 0.76f), Glass), Vector3.Zero);
        mesh.Add(MeshBuilder.Cylinder(0.65f, 0.3f, 10, Dark, Steel, Dark), new Vector3(-0.7f, 0.9f, 0f));
        mesh.Append(Bevel(new Vector3(-1.2f, 1.05f, -0.45f), new Vector3(-0.2f, 1.6f, 0.45f), 0.08f, magenta, magenta, Shade(magenta, 1.2f), Dark, magenta, magenta));
        mesh.Pair(Block(new Vector3(-0.9f, 1.6f, 0.1f), new Vector3(-0.5f, 2.3f, 0.2f), Steel, Steel, Chrome), Vector3.Zero);
        mesh.Add(CylinderZ(0.08f, 0.6f, 8, Chrome, Chrome, Chrome), new Vector3(-0.7f, 2.25f, 0f));
        mesh.Add(MeshBuilder.Box(new Vector3(1.8f, 0.14f, 0.2f), Steel, Steel, Chrome), Matrix.CreateRotationZ(-0.35f), new Vector3(-1.2f, 2.1f, 0f));
        mesh.Add(MeshBuilder.Cylinder(0.32f, 0.22f, 8, magenta, Shade(magenta, 1.2f), Dark), new Vector3(-1.95f, 2.0f, 0f));
        mesh.Add(MeshBuilder.Sphere(0.24f, 8, 5, new Color(255, 208, 40), Shade(new Color(255, 208, 40), 1.15f)), new Vector3(-1.95f, 2.25f, 0f));
        mesh.Pair(Block(new Vector3(-2.1f, 0.75f, 0.65f), new Vector3(0.9f, 0.9f, 0.75f), new Color(255, 208, 40)), Vector3.Zero);
        foreach (var x in new[] { -1.6f, -0.9f, 1.5f })
        {
            mesh.Pair(Wheel(0.42f, 0.3f, teal), new Vector3(x, 0.42f, 0.7f));
        }

        return mesh;
    }
}
