using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Rendering;

/// <summary>
/// Flat-shaded low-poly primitives with a colour per face, centred on the origin. Where a shape
/// takes several colours they are used face by face in the documented order, cycling.
/// </summary>
public static partial class MeshBuilder
{
    /// <summary>A box; face colours in the order +x, -x, +y, -y, +z, -z.</summary>
    public static Mesh Box(Vector3 size, params Color[] faceColors)
    {
        var h = size / 2f;
        var mesh = new Mesh("Box");
        var face = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            foreach (var sign in new[] { 1f, -1f })
            {
                var corners = new List<Vector3>(4);
                foreach (var (u, v) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                {
                    corners.Add(h * Compose(axis, sign, u, v));
                }

                AddOutwardFace(mesh, corners, Axis(axis) * sign, Pick(faceColors, face++));
            }
        }

        return mesh;
    }

    /// <summary>A box with chamfered edges and corners; colours: the six sides (+x, -x, +y, -y, +z, -z), then the bevels.</summary>
    public static Mesh BevelBox(Vector3 size, float bevel, params Color[] faceColors)
    {
        var h = size / 2f;
        bevel = Math.Clamp(bevel, 0f, Math.Min(h.X, Math.Min(h.Y, h.Z)) * 0.99f);
        var inner = h - new Vector3(bevel);
        var mesh = new Mesh("BevelBox");
        var bevelColor = faceColors.Length > 6 ? faceColors[6] : Pick(faceColors, 2);

        // a corner point lies on the side of one axis and is pulled in along the other two
        Vector3 Point(int axis, Vector3 signs)
        {
            var p = inner * signs;
            p.SetAxis(axis, h.GetAxis(axis) * signs.GetAxis(axis));
            return p;
        }

        var face = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            foreach (var sign in new[] { 1f, -1f })
            {
                var corners = new List<Vector3>(4);
                foreach (var (u, v) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                {
                    corners.Add(Point(axis, Compose(axis, sign, u, v)));
                }

                AddOutwardFace(mesh, corners, Axis(axis) * sign, Pick(faceColors, face++));
            }
        }

        // one strip per edge: between the sides of axes a and b, along the third axis
        for (var a = 0; a < 3; a++)
        {
            var b = (a + 1) % 3;
            var c = (a + 2) % 3;
            foreach (var sa in new[] { 1f, -1f })
            {
                foreach (var sb in new[] { 1f, -1f })
                {
                    var corners = new List<Vector3>(4);
                    foreach (var sc in new[] { -1f, 1f })
                    {
                        var signs = Vector3.Zero;
                        signs.SetAxis(a, sa);
                        signs.SetAxis(b, sb);
                        signs.SetAxis(c, sc);
                        corners.Add(Point(a, signs));
                        corners.Add(Point(b, signs));
                    }

                    var outward = (Axis(a) * sa) + (Axis(b) * sb);
                    AddOutwardFace(mesh, corners, outward, bevelColor);
                }
            }
        }

        foreach (var sx in new[] { 1f, -1f })
        {
            foreach (var sy in new[] { 1f, -1f })
            {
                foreach (var sz in new[] { 1f, -1f })
                {
                    var signs = new Vector3(sx, sy, sz);
                    AddOutwardFace(mesh, new[] { Point(0, signs), Point(1, signs), Point(2, signs) }, signs, bevelColor);
                }
            }
        }

        return mesh;
    }

    /// <summary>A ramp rising towards +z; colours: slope, bottom, high end (+z), left (-x), right (+x).</summary>
    public static Mesh Wedge(Vector3 size, params Color[] faceColors)
    {
        var h = size / 2f;
        var mesh = new Mesh("Wedge");
        var lowLeft = new Vector3(-h.X, -h.Y, -h.Z);
        var lowRight = new Vector3(h.X, -h.Y, -h.Z);
        var backLeft = new Vector3(-h.X, -h.Y, h.Z);
        var backRight = new Vector3(h.X, -h.Y, h.Z);
        var topLeft = new Vector3(-h.X, h.Y, h.Z);
        var topRight = new Vector3(h.X, h.Y, h.Z);
        var slopeNormal = new Vector3(0f, size.Z, -size.Y);
        AddOutwardFace(mesh, new[] { lowLeft, lowRight, topRight, topLeft }, slopeNormal, Pick(faceColors, 0));
        AddOutwardFace(mesh, new[] { lowLeft, lowRight, backRight, backLeft }, -Vector3.UnitY, Pick(faceColors, 1));
        AddOutwardFace(mesh, new[] { backLeft, backRight, topRight, topLeft }, Vector3.UnitZ, Pick(faceColors, 2));
        AddOutwardFace(mesh, new[] { lowLeft, backLeft, topLeft }, -Vector3.UnitX, Pick(faceColors, 3));
        AddOutwardFace(mesh, new[] { lowRight, backRight, topRight }, Vector3.UnitX, Pick(faceColors, 4));
        return mesh;
    }

    /// <summary>A flat rectangle in the x-z plane facing +y, with texture coordinates.</summary>
    public static Mesh Plane(Vector2 size, Color color)
    {
        var h = size / 2f;
        var mesh = new Mesh("Plane");
        mesh.AddFace(
            new[] { new Vector3(-h.X, 0f, -h.Y), new Vector3(-h.X, 0f, h.Y), new Vector3(h.X, 0f, h.Y), new Vector3(h.X, 0f, -h.Y) },
            color,
            new[] { new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f) });
        return mesh;
    }

    /// <summary>A flat rectangle in the x-y plane facing -z (towards a camera looking along +z), with texture coordinates.</summary>
    public static Mesh Quad(Vector2 size, Color color)
    {
        var h = size / 2f;
        var mesh = new Mesh("Quad");
        mesh.AddFace(
            new[] { new Vector3(-h.X, -h.Y, 0f), new Vector3(-h.X, h.Y, 0f), new Vector3(h.X, h.Y, 0f), new Vector3(h.X, -h.Y, 0f) },
            color,
            new[] { new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f) });
        return mesh;
    }

    /// <summary>Adds a planar polygon after putting its corners in front-face order for the given outward direction.</summary>
    internal static void AddOutwardFace(Mesh mesh, IReadOnlyList<Vector3> corners, Vector3 outward, Color color)
    {
        var centre = Vector3.Zero;
        foreach (var c in corners)
        {
            centre += c;
        }

        centre /= corners.Count;
        var n = Vector3.Normalize(outward);
        var u = Vector3.Normalize(Math.Abs(n.Y) < 0.9f ? Vector3.Cross(Vector3.UnitY, n) : Vector3.Cross(Vector3.UnitX, n));
        var v = Vector3.Cross(n, u);
        var sorted = new List<Vector3>(corners);

        // counter-clockwise about the outward normal by the right-hand rule of the raw numbers
        sorted.Sort((p, q) => Angle(p).CompareTo(Angle(q)));
        mesh.AddFace(sorted, color);

        float Angle(Vector3 p)
        {
            var d = p - centre;
            return MathF.Atan2(Vector3.Dot(d, v), Vector3.Dot(d, u));
        }
    }

    private static Color Pick(Color[] colors, int index) => colors.Length == 0 ? Color.White : colors[index % colors.Length];

    private static Vector3 Axis(int axis) => axis switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    // a point with the given sign on one axis and u, v on the next two
    private static Vector3 Compose(int axis, float sign, float u, float v)
    {
        var p = Vector3.Zero;
        p.SetAxis(axis, sign);
        p.SetAxis((axis + 1) % 3, u);
        p.SetAxis((axis + 2) % 3, v);
        return p;
    }

    private static float GetAxis(this Vector3 p, int axis) => axis switch
    {
        0 => p.X,
        1 => p.Y,
        _ => p.Z,
    };

    private static void SetAxis(ref this Vector3 p, int axis, float value)
    {
        switch (axis)
        {
            case 0:
                p.X = value;
                break;
            case 1:
                p.Y = value;
                break;
            default:
                p.Z = value;
                break;
        }
    }
}
