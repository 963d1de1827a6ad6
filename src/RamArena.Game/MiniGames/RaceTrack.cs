using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;

namespace RamArena.Game.MiniGames;

/// <summary>
/// The race circuit on the ground plane: a smooth closed line through its corner points, driven
/// in the order of the points, with the start and finish line at the first. Everything the
/// scene places (walls, gates, waypoint lines, the grid, the minimap) is measured from it.
/// </summary>
public sealed class RaceTrack
{
    /// <summary>A long bottom straight into a fast sweep, an S-bend, a wide right-hander, a hairpin, a wiggle and a left sweep home.</summary>
    public static readonly Vector2[] Corners =
    {
        new(-10, -62), new(20, -62), new(40, -55), new(48, -38),
        new(40, -24), new(26, -16), new(22, -2),
        new(26, 10), new(44, 20), new(48, 40),
        new(40, 58), new(20, 64), new(0, 58),
        new(-8, 40), new(-24, 34), new(-34, 28),
        new(-46, 14), new(-48, 2), new(-38, -12),
        new(-40, -30), new(-44, -48), new(-32, -60),
    };

    public const float SCALE = 0.75f;

    /// <summary>From the middle of the road to the face of a barrier.</summary>
    public const float HALF_WIDTH = 5f;

    private const float SampleStep = 2.5f;

    public RaceTrack()
        : this(Corners, SCALE)
    {
    }

    public RaceTrack(IReadOnlyList<Vector2> corners, float scale)
    {
        var points = new List<Vector2>();
        var n = corners.Count;
        for (var i = 0; i < n; i++)
        {
            var p0 = corners[(i + n - 1) % n] * scale;
            var p1 = corners[i] * scale;
            var p2 = corners[(i + 1) % n] * scale;
            var p3 = corners[(i + 2) % n] * scale;
            var steps = Math.Max(2, (int)MathF.Ceiling(Vector2.Distance(p1, p2) / SampleStep));
            for (var s = 0; s < steps; s++)
            {
                points.Add(Vector2.CatmullRom(p0, p1, p2, p3, s / (float)steps));
            }
        }

        Line = points;
        var length = 0f;
        var distances = new List<float>(points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            distances.Add(length);
            length += Vector2.Distance(points[i], points[(i + 1) % points.Count]);
        }

        Distances = distances;
        Length = length;
    }

    /// <summary>The middle of the road, closed: the last point runs back to the first.</summary>
    public IReadOnlyList<Vector2> Line { get; }

    /// <summary>How far along the road each point of the line lies.</summary>
    public IReadOnlyList<float> Distances { get; }

    public float Length { get; }

    /// <summary>The driving direction at a point of the line.</summary>
    public Vector2 tangent(int i)
    {
        var n = Line.Count;
        var d = Line[(i + 1) % n] - Line[(i + n - 1) % n];
        return Vector2.Normalize(d);
    }

    /// <summary>Left of the driving direction, on the ground (x right, z forward).</summary>
    public Vector2 left(int i)
    {
        var t = tangent(i);
        return new Vector2(-t.Y, t.X);
    }

    /// <summary>The line moved sideways by an offset, positive to the left of the driving direction.</summary>
    public List<Vector2> offsetLine(float offset)
    {
        var result = new List<Vector2>(Line.Count);
        for (var i = 0; i < Line.Count; i++)
        {
            result.Add(Line[i] + (left(i) * offset));
        }

        return result;
    }

    /// <summary>The point of the line nearest to a distance along the road.</summary>
    public int indexAt(float distance)
    {
        distance = ((distance % Length) + Length) % Length;
        var best = 0;
        for (var i = 0; i < Distances.Count; i++)
        {
            if (Distances[i] <= distance)
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>The heading angle (the cars' angle convention) of the driving direction at a point.</summary>
    public float headingAt(int i)
    {
        var t = tangent(i);
        return MathHelper.ToDegrees(MathF.Atan2(t.X, t.Y)) + 90f;
    }

    /// <summary>The corner of the box the track fits in, and its size, with a margin all round.</summary>
    public (Vector2 Start, Vector2 Size) bounds(float margin)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in Line)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        min -= new Vector2(margin);
        max += new Vector2(margin);
        return (min, max - min);
    }
}
