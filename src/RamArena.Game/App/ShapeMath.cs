using System;
using Microsoft.Xna.Framework;

namespace RamArena.Game.App;

/// <summary>Signed distances of simple shapes in the unit square, for the symbols drawn in code.</summary>
public static class ShapeMath
{
    public static float Circle(Vector2 p, float cx, float cy, float r) => Vector2.Distance(p, new Vector2(cx, cy)) - r;

    public static float Box(Vector2 p, float cx, float cy, float hx, float hy)
    {
        var qx = MathF.Abs(p.X - cx) - hx;
        var qy = MathF.Abs(p.Y - cy) - hy;
        var outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0f);
    }

    public static float Segment(Vector2 p, float ax, float ay, float bx, float by, float r)
    {
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t)) - r;
    }

    public static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var e0 = Edge(p, a, b);
        var e1 = Edge(p, b, c);
        var e2 = Edge(p, c, a);
        var inside = Sign(p, a, b) >= 0 == Sign(p, b, c) >= 0 && Sign(p, b, c) >= 0 == Sign(p, c, a) >= 0;
        var d = MathF.Min(e0, MathF.Min(e1, e2));
        return inside ? -d : d;
    }

    /// <summary>A five-pointed star with outer and inner radii.</summary>
    public static float StarShape(Vector2 p, float cx, float cy, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(cx + (MathF.Cos(angle) * r), cy + (MathF.Sin(angle) * r));
        }

        return Polygon(p, points);
    }

    /// <summary>Any simple polygon: the distance to its nearest edge, negative inside.</summary>
    public static float Polygon(Vector2 p, Vector2[] points)
    {
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            best = MathF.Min(best, Edge(p, a, b));
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < ((a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y)) + b.X)
            {
                inside = !inside;
            }
        }

        return inside ? -best : best;
    }

    private static float Edge(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    private static float Sign(Vector2 p, Vector2 a, Vector2 b) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
}
