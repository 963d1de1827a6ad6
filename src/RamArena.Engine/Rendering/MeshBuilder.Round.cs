using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>A cylinder along y with n sides; colours: sides, top, bottom.</summary>
    public static Mesh Cylinder(float radius, float height, int sides, params Color[] faceColors) =>
        Frustum("Cylinder", radius, radius, height, sides, faceColors);

    /// <summary>A cone along y, base down, tip up, with n sides; colours: sides, base.</summary>
    public static Mesh Cone(float radius, float height, int sides, params Color[] faceColors)
    {
        var mesh = new Mesh("Cone");
        sides = Math.Max(3, sides);
        var tip = new Vector3(0f, height / 2f, 0f);
        var rim = Circle(radius, -height / 2f, sides);
        for (var i = 0; i < sides; i++)
        {
            var a = rim[i];
            var b = rim[(i + 1) % sides];
            var mid = (a + b) / 2f;
            AddOutwardFace(mesh, new[] { a, b, tip }, new Vector3(mid.X, radius * radius / Math.Max(height, 1e-4f), mid.Z), Pick(faceColors, 0));
        }

        AddOutwardFace(mesh, rim, -Vector3.UnitY, faceColors.Length > 1 ? faceColors[1] : Pick(faceColors, 0));
        return mesh;
    }

    /// <summary>A low-poly sphere of flat quads between rings (triangles at the poles); colours cycle band by band.</summary>
    public static Mesh Sphere(float radius, int segments = 8, int rings = 6, params Color[] faceColors)
    {
        var mesh = new Mesh("Sphere");
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        for (var r = 0; r < rings; r++)
        {
            var top = Circle(MathF.Sin(MathF.PI * r / rings) * radius, MathF.Cos(MathF.PI * r / rings) * radius, segments);
            var bottom = Circle(MathF.Sin(MathF.PI * (r + 1) / rings) * radius, MathF.Cos(MathF.PI * (r + 1) / rings) * radius, segments);
            for (var s = 0; s < segments; s++)
            {
                var corners = new List<Vector3>(4);
                Add(corners, top[s]);
                Add(corners, top[(s + 1) % segments]);
                Add(corners, bottom[(s + 1) % segments]);
                Add(corners, bottom[s]);
                var centre = Vector3.Zero;
                foreach (var c in corners)
                {
                    centre += c;
                }

                AddOutwardFace(mesh, corners, centre, Pick(faceColors, r));
            }
        }

        return mesh;

        // the poles collapse a ring to one point; keep a corner only once
        static void Add(List<Vector3> corners, Vector3 p)
        {
            foreach (var c in corners)
            {
                if (Vector3.DistanceSquared(c, p) < 1e-10f)
                {
                    return;
                }
            }

            corners.Add(p);
        }
    }

    /// <summary>A ring (a low-poly torus) lying in the x-z plane; colours cycle around the tube.</summary>
    public static Mesh Ring(float radius, float tubeRadius, int segments = 12, int tubeSides = 4, params Color[] faceColors)
    {
        var mesh = new Mesh("Ring");
        segments = Math.Max(3, segments);
        tubeSides = Math.Max(3, tubeSides);
        Vector3 Point(int s, int t, out Vector3 spine)
        {
            var around = MathHelper.TwoPi * s / segments;
            var tube = MathHelper.TwoPi * t / tubeSides;
            var outward = new Vector3(MathF.Sin(around), 0f, MathF.Cos(around));
            spine = outward * radius;
            return spine + (outward * MathF.Cos(tube) * tubeRadius) + (Vector3.UnitY * MathF.Sin(tube) * tubeRadius);
        }

        for (var s = 0; s < segments; s++)
        {
            for (var t = 0; t < tubeSides; t++)
            {
                var a = Point(s, t, out var spineA);
                var b = Point(s + 1, t, out var spineB);
                var c = Point(s + 1, t + 1, out _);
                var d = Point(s, t + 1, out _);
                var centre = (a + b + c + d) / 4f;
                AddOutwardFace(mesh, new[] { a, b, c, d }, centre - ((spineA + spineB) / 2f), Pick(faceColors, t));
            }
        }

        return mesh;
    }

    private static Mesh Frustum(string name, float bottomRadius, float topRadius, float height, int sides, Color[] faceColors)
    {
        var mesh = new Mesh(name);
        sides = Math.Max(3, sides);
        var bottom = Circle(bottomRadius, -height / 2f, sides);
        var top = Circle(topRadius, height / 2f, sides);
        for (var i = 0; i < sides; i++)
        {
            var j = (i + 1) % sides;
            var mid = (bottom[i] + bottom[j]) / 2f;
            AddOutwardFace(mesh, new[] { bottom[i], bottom[j], top[j], top[i] }, new Vector3(mid.X, 0f, mid.Z), Pick(faceColors, 0));
        }

        AddOutwardFace(mesh, top, Vector3.UnitY, faceColors.Length > 1 ? faceColors[1] : Pick(faceColors, 0));
        AddOutwardFace(mesh, bottom, -Vector3.UnitY, faceColors.Length > 2 ? faceColors[2] : Pick(faceColors, 0));
        return mesh;
    }

    private static Vector3[] Circle(float radius, float y, int sides)
    {
        var points = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = MathHelper.TwoPi * i / sides;
            points[i] = new Vector3(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);
        }

        return points;
    }
}
