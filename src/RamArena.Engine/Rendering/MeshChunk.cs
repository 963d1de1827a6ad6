using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Rendering;

/// <summary>
/// A run of a mesh's triangles lying close together, with their bounds, so a big mesh (a whole
/// map's decoration) sends only the parts the camera can see.
/// </summary>
internal readonly record struct MeshChunk(int StartIndex, int PrimitiveCount, BoundingBox Bounds)
{
    /// <summary>Meshes with fewer triangles stay one chunk.</summary>
    public const int MinTrianglesToSplit = 2048;

    private const int Cells = 8;

    /// <summary>Groups the triangles by a grid over the ground plane; returns the reordered indices and one chunk per non-empty cell.</summary>
    public static MeshChunk[] Split(IReadOnlyList<Vector3> positions, IReadOnlyList<int> indices, out int[] ordered)
    {
        var triangles = indices.Count / 3;
        if (triangles < MinTrianglesToSplit)
        {
            ordered = new int[indices.Count];
            for (var i = 0; i < ordered.Length; i++)
            {
                ordered[i] = indices[i];
            }

            return triangles == 0 ? Array.Empty<MeshChunk>() : new[] { new MeshChunk(0, triangles, BoundsOf(positions, indices, 0, indices.Count)) };
        }

        var all = BoundsOf(positions, indices, 0, indices.Count);
        var extent = all.Max - all.Min;
        var cellOf = new int[triangles];
        var counts = new int[Cells * Cells];
        for (var t = 0; t < triangles; t++)
        {
            var centre = (positions[indices[3 * t]] + positions[indices[(3 * t) + 1]] + positions[indices[(3 * t) + 2]]) / 3f;
            var cx = Cell(centre.X - all.Min.X, extent.X);
            var cz = Cell(centre.Z - all.Min.Z, extent.Z);
            cellOf[t] = (cz * Cells) + cx;
            counts[cellOf[t]]++;
        }

        // a stable counting sort keeps the triangles of a cell in their authored order
        var starts = new int[counts.Length];
        for (var c = 1; c < counts.Length; c++)
        {
            starts[c] = starts[c - 1] + counts[c - 1];
        }

        ordered = new int[triangles * 3];
        var next = (int[])starts.Clone();
        for (var t = 0; t < triangles; t++)
        {
            var at = 3 * next[cellOf[t]]++;
            ordered[at] = indices[3 * t];
            ordered[at + 1] = indices[(3 * t) + 1];
            ordered[at + 2] = indices[(3 * t) + 2];
        }

        var chunks = new List<MeshChunk>();
        for (var c = 0; c < counts.Length; c++)
        {
            if (counts[c] > 0)
            {
                chunks.Add(new MeshChunk(3 * starts[c], counts[c], BoundsOf(positions, ordered, 3 * starts[c], 3 * counts[c])));
            }
        }

        return chunks.ToArray();
    }

    /// <summary>Whether any part of the chunk, grown by a margin in the mesh's units, can be inside the frustum.</summary>
    public bool IsVisible(BoundingFrustum frustum, in Matrix world, float margin, Vector3[] corners)
    {
        var local = new BoundingBox(Bounds.Min - new Vector3(margin), Bounds.Max + new Vector3(margin));
        local.GetCorners(corners);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(corner, world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return frustum.Intersects(new BoundingBox(min, max));
    }

    private static int Cell(float offset, float extent) => extent <= 0f ? 0 : Math.Clamp((int)(offset / extent * Cells), 0, Cells - 1);

    private static BoundingBox BoundsOf(IReadOnlyList<Vector3> positions, IReadOnlyList<int> indices, int start, int count)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = start; i < start + count; i++)
        {
            min = Vector3.Min(min, positions[indices[i]]);
            max = Vector3.Max(max, positions[indices[i]]);
        }

        return new BoundingBox(min, max);
    }
}
