using System;
using Microsoft.Xna.Framework;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Garage;

/// <summary>
/// Small helpers the car, boss and weapon builders share: parts placed by their corners, tyres,
/// mirrored pairs and colour shades. Every model is built in game space (y up) and is flat
/// shaded with one colour per face, the toy look the outline pass expects.
/// </summary>
internal static class ModelKit
{
    public static readonly Color Glass = new(86, 150, 196);
    public static readonly Color GlassDark = new(52, 92, 136);
    public static readonly Color Tyre = new(38, 38, 46);
    public static readonly Color Rim = new(214, 218, 228);
    public static readonly Color Chrome = new(226, 232, 240);
    public static readonly Color Steel = new(110, 116, 132);
    public static readonly Color Dark = new(44, 46, 58);
    public static readonly Color HeadLight = new(255, 246, 190);
    public static readonly Color TailLight = new(236, 40, 52);
    public static readonly Color Gold = new(255, 204, 44);
    public static readonly Color Neon = new(80, 255, 236);

    /// <summary>A colour darkened (below 1) or lightened (above 1).</summary>
    public static Color Shade(Color c, float f) =>
        new(Math.Clamp((int)(c.R * f), 0, 255), Math.Clamp((int)(c.G * f), 0, 255), Math.Clamp((int)(c.B * f), 0, 255));

    /// <summary>Adds a part moved to a point.</summary>
    public static Mesh Add(this Mesh target, Mesh part, Vector3 at) => target.Append(part, Matrix.CreateTranslation(at));

    /// <summary>Adds a part turned, then moved to a point.</summary>
    public static Mesh Add(this Mesh target, Mesh part, Matrix turn, Vector3 at) => target.Append(part, turn * Matrix.CreateTranslation(at));

    /// <summary>Adds a part at a point and its mirror image across the car's centre line (z = 0).</summary>
    public static Mesh Pair(this Mesh target, Mesh part, Vector3 at)
    {
        target.Add(part, at);
        return target.Add(part, new Vector3(at.X, at.Y, -at.Z));
    }

    /// <summary>A box spanning two corners; face colours +x, -x, +y, -y, +z, -z.</summary>
    public static Mesh Block(Vector3 min, Vector3 max, params Color[] colors) =>
        new Mesh("Block").Add(MeshBuilder.Box(max - min, colors), (min + max) / 2f);

    /// <summary>A chamfered box spanning two corners; face colours +x, -x, +y, -y, +z, -z, then the bevels.</summary>
    public static Mesh Bevel(Vector3 min, Vector3 max, float bevel, params Color[] colors) =>
        new Mesh("Bevel").Add(MeshBuilder.BevelBox(max - min, bevel, colors), (min + max) / 2f);

    /// <summary>A ramp spanning two corners, rising towards +x (a windscreen or a spoiler's slope).</summary>
    public static Mesh RampUpX(Vector3 min, Vector3 max, Color slope, Color sides)
    {
        var size = max - min;

        // the builder's ramp rises towards +z: a quarter turn about y carries +z onto +x
        var turned = Matrix.CreateRotationY(MathHelper.PiOver2);
        return new Mesh("Ramp").Add(MeshBuilder.Wedge(new Vector3(size.Z, size.Y, size.X), slope, sides, sides, sides, sides), turned, (min + max) / 2f);
    }

    /// <summary>A ramp spanning two corners, rising towards -x (a sloped nose seen from the back).</summary>
    public static Mesh RampUpMinusX(Vector3 min, Vector3 max, Color slope, Color sides)
    {
        var size = max - min;
        var turned = Matrix.CreateRotationY(-MathHelper.PiOver2);
        return new Mesh("Ramp").Add(MeshBuilder.Wedge(new Vector3(size.Z, size.Y, size.X), slope, sides, sides, sides, sides), turned, (min + max) / 2f);
    }

    /// <summary>A cylinder lying along z (an axle's direction), centred.</summary>
    public static Mesh CylinderZ(float radius, float length, int sides, params Color[] colors) =>
        new Mesh("CylZ").Add(MeshBuilder.Cylinder(radius, length, sides, colors), Matrix.CreateRotationX(MathHelper.PiOver2), Vector3.Zero);

    /// <summary>A cylinder lying along x (a barrel's direction), centred.</summary>
    public static Mesh CylinderX(float radius, float length, int sides, params Color[] colors) =>
        new Mesh("CylX").Add(MeshBuilder.Cylinder(radius, length, sides, colors), Matrix.CreateRotationZ(MathHelper.PiOver2), Vector3.Zero);

    /// <summary>A cone lying along x with its tip towards +x, centred.</summary>
    public static Mesh ConeX(float radius, float length, int sides, params Color[] colors) =>
        new Mesh("ConeX").Add(MeshBuilder.Cone(radius, length, sides, colors), Matrix.CreateRotationZ(-MathHelper.PiOver2), Vector3.Zero);

    /// <summary>A tyre on its axle along z, centred, with a hub cap standing proud on both faces.</summary>
    public static Mesh Wheel(float radius, float width, Color hub)
    {
        // PERF: a car's four wheels were over a third of its triangles; at the arena's distance an
        // eight-sided tyre reads as round, and flat caps draw the hub that a closed drum drew
        var wheel = CylinderZ(radius, width, 8, Tyre, Shade(Tyre, 1.3f), Shade(Tyre, 1.3f));
        HubCap(wheel, radius * 0.55f, (width / 2f) + 0.01f, hub);
        HubCap(wheel, radius * 0.55f, -((width / 2f) + 0.01f), hub);
        return wheel;
    }

    // a flat octagon facing away from the tyre on the side its z names
    private static void HubCap(Mesh wheel, float radius, float z, Color color)
    {
        var corners = new Vector3[8];
        for (var i = 0; i < corners.Length; i++)
        {
            // counter-clockwise about +z on the outer face, the other way round on the inner one
            var angle = MathHelper.TwoPi * (z > 0f ? i : -i) / corners.Length;
            corners[i] = new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, z);
        }

        wheel.AddFace(corners, color);
    }

    /// <summary>
    /// The mesh moved so its bounds are centred in x and z and its lowest point is on y = 0: the
    /// car body centres its collision box on the model, so this keeps box and paint together.
    /// </summary>
    public static Mesh Centred(Mesh part)
    {
        var b = part.Bounds;
        var shift = new Vector3(-(b.Min.X + b.Max.X) / 2f, -b.Min.Y, -(b.Min.Z + b.Max.Z) / 2f);
        return new Mesh(part.Name).Add(part, shift);
    }

    /// <summary>A mesh shrunk or grown about its origin.</summary>
    public static Mesh Scaled(Mesh part, float scale) => new Mesh(part.Name).Append(part, Matrix.CreateScale(scale));
}
