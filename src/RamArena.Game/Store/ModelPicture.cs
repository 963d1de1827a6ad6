using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Store;

/// <summary>
/// A still picture of a model for the store's lists: the mesh is drawn on the CPU, lit from the
/// upper left and ringed with the game's black outline, so an offer shows the very car or item
/// it sells and the picture clips inside a scrolling list like any other image.
/// </summary>
public static class ModelPicture
{
    private const int Supersample = 2;
    private const float Ambient = 0.58f;
    private const float Diffuse = 0.5f;

    [ThreadStatic]
    private static Dictionary<string, Sprite>? cache;

    private static readonly Vector3 LightTowards = Vector3.Normalize(new Vector3(-0.45f, 0.85f, -0.5f));

    /// <summary>The mesh turned by yaw (about y) then tilted by pitch (about x), fitted into a square picture; made once per name.</summary>
    public static Sprite Of(string name, Mesh mesh, int size, float yaw, float pitch, Color outline, int outlinePixels = 3)
    {
        cache ??= new Dictionary<string, Sprite>();
        if (cache.TryGetValue(name, out var made))
        {
            return made;
        }

        made = Draw(name, mesh, size, yaw, pitch, outline, outlinePixels);
        cache[name] = made;
        return made;
    }

    /// <summary>Draws without keeping the picture.</summary>
    public static Sprite Draw(string name, Mesh mesh, int size, float yaw, float pitch, Color outline, int outlinePixels = 3)
    {
        var big = size * Supersample;
        var turn = Matrix.CreateRotationY(MathHelper.ToRadians(yaw)) * Matrix.CreateRotationX(MathHelper.ToRadians(pitch));
        var count = mesh.VertexCount;
        var points = new Vector3[count];
        var normals = new Vector3[count];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < count; i++)
        {
            var p = Vector3.Transform(mesh.Positions[i], turn);
            points[i] = p;
            normals[i] = Vector3.TransformNormal(mesh.Normals[i], turn);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        // fit the model's silhouette inside the picture with room for its outline
        var margin = (outlinePixels + 2) * Supersample;
        var extent = Math.Max(max.X - min.X, max.Y - min.Y);
        var scale = extent > 0f ? (big - (2 * margin)) / extent : 1f;
        var centre = (min + max) / 2f;
        for (var i = 0; i < count; i++)
        {
            var p = points[i];
            // picture rows run downwards, model y runs up
            points[i] = new Vector3(((p.X - centre.X) * scale) + (big / 2f), (big / 2f) - ((p.Y - centre.Y) * scale), p.Z);
        }

        var colour = new Vector4[big * big];
        var depth = new float[big * big];
        Array.Fill(depth, float.MaxValue);
        var indices = mesh.Indices;
        for (var t = 0; t + 2 < indices.Count; t += 3)
        {
            triangle(points, normals, mesh.Colors, indices[t], indices[t + 1], indices[t + 2], big, colour, depth);
        }

        return new Sprite(name, size, size, shrink(colour, big, size, outline, outlinePixels));
    }

    private static void triangle(Vector3[] p, Vector3[] n, IReadOnlyList<Color> c, int a, int b, int d, int big, Vector4[] colour, float[] depth)
    {
        var pa = p[a];
        var pb = p[b];
        var pd = p[d];
        var area = ((pb.X - pa.X) * (pd.Y - pa.Y)) - ((pb.Y - pa.Y) * (pd.X - pa.X));
        if (MathF.Abs(area) < 1e-6f)
        {
            return;
        }

        // flat light per face, as the game's low-poly cars are lit; a face turned away is hidden anyway
        var normal = Vector3.Normalize(n[a] + n[b] + n[d]);
        if (normal.Z > 0.2f)
        {
            return;
        }

        var light = Ambient + (Diffuse * MathF.Max(0f, Vector3.Dot(normal, LightTowards)));
        var ca = c[a].ToVector4();
        var cb = c[b].ToVector4();
        var cd = c[d].ToVector4();
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pd.X))));
        var x1 = Math.Min(big - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pd.X))));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pd.Y))));
        var y1 = Math.Min(big - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pd.Y))));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                var wa = (((pb.X - px) * (pd.Y - py)) - ((pb.Y - py) * (pd.X - px))) / area;
                var wb = (((pd.X - px) * (pa.Y - py)) - ((pd.Y - py) * (pa.X - px))) / area;
                var wd = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wd < 0f)
                {
                    continue;
                }

                var z = (wa * pa.Z) + (wb * pb.Z) + (wd * pd.Z);
                var at = (y * big) + x;
                if (z >= depth[at])
                {
                    continue;
                }

                depth[at] = z;
                var tint = (wa * ca) + (wb * cb) + (wd * cd);
                colour[at] = new Vector4(MathF.Min(1f, tint.X * light), MathF.Min(1f, tint.Y * light), MathF.Min(1f, tint.Z * light), 1f);
            }
        }
    }

    // averages the supersampled picture down and rings the model with its outline
    private static Color[] shrink(Vector4[] colour, int big, int size, Color outline, int outlinePixels)
    {
        var filled = new bool[big * big];
        for (var i = 0; i < filled.Length; i++)
        {
            filled[i] = colour[i].W > 0f;
        }

        // the outline: a disc stamped around each edge pixel of the model, never over the model
        var reach = outlinePixels * Supersample;
        var disc = new List<(int dx, int dy)>();
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                if ((dx * dx) + (dy * dy) <= reach * reach)
                {
                    disc.Add((dx, dy));
                }
            }
        }

        var ring = new bool[big * big];
        for (var y = 0; y < big; y++)
        {
            for (var x = 0; x < big; x++)
            {
                var at = (y * big) + x;
                if (!filled[at] || !edge(filled, big, x, y))
                {
                    continue;
                }

                foreach (var (dx, dy) in disc)
                {
                    var sx = x + dx;
                    var sy = y + dy;
                    if (sx >= 0 && sy >= 0 && sx < big && sy < big && !filled[(sy * big) + sx])
                    {
                        ring[(sy * big) + sx] = true;
                    }
                }
            }
        }

        var line = outline.ToVector4();
        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Supersample; sy++)
                {
                    for (var sx = 0; sx < Supersample; sx++)
                    {
                        var at = (((y * Supersample) + sy) * big) + (x * Supersample) + sx;
                        sum += filled[at] ? colour[at] : ring[at] ? line : Vector4.Zero;
                    }
                }

                var mean = sum / (Supersample * Supersample);
                // straight alpha: the colour of the covered samples only
                pixels[(y * size) + x] = mean.W > 0f ? new Color(new Vector4(mean.X / mean.W, mean.Y / mean.W, mean.Z / mean.W, mean.W)) : Color.Transparent;
            }
        }

        return pixels;
    }

    private static bool edge(bool[] filled, int big, int x, int y) =>
        x == 0 || y == 0 || x == big - 1 || y == big - 1
        || !filled[(y * big) + x - 1] || !filled[(y * big) + x + 1] || !filled[((y - 1) * big) + x] || !filled[((y + 1) * big) + x];
}
