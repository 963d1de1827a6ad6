using System;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Rendering;

/// <summary>
/// A small mesh's triangles sorted by the way they face, in groups of near-parallel faces, so a
/// pass drawn along one view direction leaves out the groups that the rasteriser would cull
/// anyway: culled triangles still cost their setup on a software renderer.
/// </summary>
internal sealed class FacetGroups
{
    // cells per cube face edge; odd, so faces along the axes sit in the middle of a cell
    private const int Cells = 3;

    // leeway for the hull's faces, which lean a little off the mesh's own
    private const float Slack = 0.08f;

    // the cells in the order their triangles are stored: upward faces, then the sides, then the
    // downward ones, each band round by heading, so the faces one way of a view direction lie in
    // few runs and go out in few calls
    private static readonly int[] Rank = RankCells();

    private readonly int[] starts;
    private readonly int[] counts;
    private readonly Vector3[] axes;
    private readonly float[] spreads;

    private FacetGroups(int[] starts, int[] counts, Vector3[] axes, float[] spreads)
    {
        this.starts = starts;
        this.counts = counts;
        this.axes = axes;
        this.spreads = spreads;
    }

    /// <summary>Reorders the triangles of <paramref name="ordered"/> by facing and returns their groups.</summary>
    public static FacetGroups Sort(Vector3[] positions, int[] ordered)
    {
        var triangles = ordered.Length / 3;
        var cellOf = new int[triangles];
        var cellCount = (6 * Cells * Cells) + 1;
        var sizes = new int[cellCount];
        for (var t = 0; t < triangles; t++)
        {
            cellOf[t] = Rank[CellOf(Normal(positions, ordered, t))];
            sizes[cellOf[t]]++;
        }

        var at = new int[cellCount];
        var used = 0;
        for (var c = 0; c < cellCount; c++)
        {
            at[c] = used;
            used += sizes[c];
        }

        var sorted = new int[ordered.Length];
        var next = (int[])at.Clone();
        for (var t = 0; t < triangles; t++)
        {
            Array.Copy(ordered, 3 * t, sorted, 3 * next[cellOf[t]]++, 3);
        }

        Array.Copy(sorted, ordered, sorted.Length);
        var groups = 0;
        foreach (var size in sizes)
        {
            groups += size > 0 ? 1 : 0;
        }

        var result = new FacetGroups(new int[groups], new int[groups], new Vector3[groups], new float[groups]);
        var g = 0;
        for (var c = 0; c < cellCount; c++)
        {
            if (sizes[c] > 0)
            {
                result.starts[g] = at[c];
                result.counts[g] = sizes[c];

                // the last cell holds faces with no area: they face nowhere and are always sent
                result.spreads[g] = c == cellCount - 1 ? float.PositiveInfinity : 0f;
                g++;
            }
        }

        result.Measure(positions, ordered);
        return result;
    }

    /// <summary>The same groups with their spreads measured on other positions (an outline hull).</summary>
    public FacetGroups On(Vector3[] positions, int[] ordered)
    {
        var copy = new FacetGroups(starts, counts, new Vector3[axes.Length], (float[])spreads.Clone());
        copy.Measure(positions, ordered);
        return copy;
    }

    /// <summary>
    /// Sends the groups that can face the wanted way along a view direction in the mesh's own
    /// space, joining neighbouring groups into one call.
    /// </summary>
    public void Draw(Action<int, int> draw, Vector3 view, bool backs)
    {
        var sign = backs ? 1f : -1f;
        var start = -1;
        var primitives = 0;
        for (var g = 0; g < starts.Length; g++)
        {
            // every face of the group within spreads[g] (a sine) of its axis points the other way
            if (sign * Vector3.Dot(axes[g], view) < -(spreads[g] + Slack))
            {
                continue;
            }

            if (start >= 0 && start + primitives == starts[g])
            {
                primitives += counts[g];
                continue;
            }

            if (primitives > 0)
            {
                draw(3 * start, primitives);
            }

            start = starts[g];
            primitives = counts[g];
        }

        if (primitives > 0)
        {
            draw(3 * start, primitives);
        }
    }

    private void Measure(Vector3[] positions, int[] ordered)
    {
        for (var g = 0; g < starts.Length; g++)
        {
            if (float.IsPositiveInfinity(spreads[g]))
            {
                continue;
            }

            var sum = Vector3.Zero;
            for (var t = starts[g]; t < starts[g] + counts[g]; t++)
            {
                sum += Normal(positions, ordered, t);
            }

            if (sum.LengthSquared() < 1e-12f)
            {
                spreads[g] = float.PositiveInfinity;
                continue;
            }

            var axis = Vector3.Normalize(sum);
            var least = 1f;
            for (var t = starts[g]; t < starts[g] + counts[g]; t++)
            {
                var n = Normal(positions, ordered, t);
                least = n == Vector3.Zero ? -1f : MathF.Min(least, Vector3.Dot(n, axis));
            }

            // the sine of the widest angle between a face and the axis; past a right angle never cull
            axes[g] = axis;
            spreads[g] = least <= 0f ? float.PositiveInfinity : MathF.Sqrt(MathF.Max(0f, 1f - (least * least)));
        }
    }

    private static Vector3 Normal(Vector3[] positions, int[] ordered, int t)
    {
        var a = positions[ordered[3 * t]];
        var n = Vector3.Cross(positions[ordered[(3 * t) + 1]] - a, positions[ordered[(3 * t) + 2]] - a);
        return n.LengthSquared() < 1e-14f ? Vector3.Zero : Vector3.Normalize(n);
    }

    private static int[] RankCells()
    {
        var count = 6 * Cells * Cells;
        var keys = new (int Band, float Heading, int Cell)[count];
        for (var c = 0; c < count; c++)
        {
            var n = CentreOf(c);
            keys[c] = (n.Y > 0.5f ? 0 : n.Y < -0.5f ? 2 : 1, MathF.Atan2(n.Z, n.X), c);
        }

        Array.Sort(keys);
        var rank = new int[count + 1];
        for (var r = 0; r < count; r++)
        {
            rank[keys[r].Cell] = r;
        }

        rank[count] = count;
        return rank;
    }

    // the direction through the middle of a cell, the inverse of CellOf
    private static Vector3 CentreOf(int cell)
    {
        var face = cell / (Cells * Cells);
        var u = ((((cell % Cells) + 0.5f) / Cells) * 2f) - 1f;
        var v = (((((cell / Cells) % Cells) + 0.5f) / Cells) * 2f) - 1f;
        var major = face % 2 == 0 ? 1f : -1f;
        return Vector3.Normalize(face switch
        {
            0 or 1 => new Vector3(major, u, v),
            2 or 3 => new Vector3(u, major, v),
            _ => new Vector3(u, v, major),
        });
    }

    private static int CellOf(Vector3 n)
    {
        if (n == Vector3.Zero)
        {
            return 6 * Cells * Cells;
        }

        var ax = MathF.Abs(n.X);
        var ay = MathF.Abs(n.Y);
        var az = MathF.Abs(n.Z);
        int face;
        float u, v, major;
        if (ax >= ay && ax >= az)
        {
            (face, u, v, major) = (n.X > 0f ? 0 : 1, n.Y, n.Z, ax);
        }
        else if (ay >= az)
        {
            (face, u, v, major) = (n.Y > 0f ? 2 : 3, n.X, n.Z, ay);
        }
        else
        {
            (face, u, v, major) = (n.Z > 0f ? 4 : 5, n.X, n.Y, az);
        }

        var cu = Math.Clamp((int)(((u / major) + 1f) * 0.5f * Cells), 0, Cells - 1);
        var cv = Math.Clamp((int)(((v / major) + 1f) * 0.5f * Cells), 0, Cells - 1);
        return (face * Cells * Cells) + (cv * Cells) + cu;
    }
}
