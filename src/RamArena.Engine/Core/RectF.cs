using System;
using Microsoft.Xna.Framework;

namespace RamArena.Engine;

/// <summary>A float rectangle with its origin at the lower-left corner (y up).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    /// <summary>Right edge.</summary>
    public float Right => X + Width;

    /// <summary>Top edge.</summary>
    public float Top => Y + Height;

    /// <summary>Centre point.</summary>
    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    /// <summary>Whether the point is inside (edges included).</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Top;

    /// <summary>The overlap of two rects (empty when they do not touch).</summary>
    public RectF Intersect(RectF o)
    {
        var x1 = Math.Max(X, o.X);
        var y1 = Math.Max(Y, o.Y);
        var x2 = Math.Min(Right, o.Right);
        var y2 = Math.Min(Top, o.Top);
        return new RectF(x1, y1, Math.Max(0, x2 - x1), Math.Max(0, y2 - y1));
    }

    /// <summary>The rect spanned by two corners in any order.</summary>
    public static RectF FromCorners(Vector2 a, Vector2 b) =>
        new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
}
