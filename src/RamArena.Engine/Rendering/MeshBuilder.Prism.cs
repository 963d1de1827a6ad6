using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>
    /// A 2D outline in the x-y plane (any winding, concave allowed, no holes) extruded along z by
    /// depth, centred; colours: the walls, the -z cap, the +z cap.
    /// </summary>
    public static Mesh Prism(IReadOnlyList<Vector2> outline, float depth, params Color[] faceColors)
    {
        if (outline.Count < 3)
        {
            throw new ArgumentException("an outline needs three points", nameof(outline));
        }

        var points = new List<Vector2>(outline);
        if (SignedArea(points) < 0f)
        {
            points.Reverse();
        }

        var mesh = new Mesh("Prism");
        var front = -depth / 2f;
        var back = depth / 2f;
        var wallColor = Pick(faceColors, 0);
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            var edge = b - a;
            if (edge.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // counter-clockwise outline: the outside is to the right of each edge
            var outward = new Vector3(edge.Y, -edge.X, 0f);
            AddOutwardFace(mesh, new[] { new Vector3(a, front), new Vector3(b, front), new Vector3(b, back), new Vector3(a, back) }, outward, wallColor);
        }

        var triangles = Triangulate(points);
        AddCap(mesh, points, triangles, front, -Vector3.UnitZ, faceColors.Length > 1 ? faceColors[1] : wallColor);
        AddCap(mesh, points, triangles, back, Vector3.UnitZ, faceColors.Length > 2 ? faceColors[2] : wallColor);
        return mesh;
    }

    private static void AddCap(Mesh mesh, List<Vector2> points, List<int> triangles, float z, Vector3 normal, Color color)
    {
        var first = mesh.VertexCount;
        foreach (var p in points)
        {
            mesh.AddVertex(new Vector3(p, z), normal, color);
        }

        // the outline runs counter-clockwise about +z, which is the front order of the +z cap
        for (var i = 0; i < triangles.Count; i += 3)
        {
            if (normal.Z > 0f)
            {
                mesh.AddTriangle(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]);
            }
            else
            {
                mesh.AddTriangle(first + triangles[i], first + triangles[i + 2], first + triangles[i + 1]);
            }
        }
    }

    private static float SignedArea(List<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            area += (a.X * b.Y) - (b.X * a.Y);
        }

        return area / 2f;
    }

    // ear clipping of a counter-clockwise simple polygon
    private static List<int> Triangulate(List<Vector2> points)
    {
        var remaining = new List<int>(points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            remaining.Add(i);
        }

        var triangles = new List<int>((points.Count - 2) * 3);
        var guard = points.Count * points.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            for (var i = 0; i < remaining.Count; i++)
            {
                var ia = remaining[(i + remaining.Count - 1) % remaining.Count];
                var ib = remaining[i];
                var ic = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, ia, ib, ic))
                {
                    continue;
                }

                triangles.Add(ia);
                triangles.Add(ib);
                triangles.Add(ic);
                remaining.RemoveAt(i);
                break;
            }
        }

        if (remaining.Count == 3)
        {
            triangles.Add(remaining[0]);
            triangles.Add(remaining[1]);
            triangles.Add(remaining[2]);
        }

        return triangles;
    }

    private static bool IsEar(List<Vector2> points, List<int> remaining, int ia, int ib, int ic)
    {
        var a = points[ia];
        var b = points[ib];
        var c = points[ic];
        if (Cross(b - a, c - b) <= 1e-9f)
        {
            return false;
        }

        foreach (var j in remaining)
        {
            if (j != ia && j != ib && j != ic && Inside(points[j], a, b, c))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
