/*
 * Scatters trees round a track and measures how far a ground point lies from the road's middle,
 * which decides where a tree may stand. Every choice comes from a running cell number, not a
 * random draw, so the same track gets the same trees. The pines share one mesh and one renderer.
 */
using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.MiniGames;

public static partial class RaceTrackBuilder
{
    private static readonly Color Leaf = new(60, 150, 64);
    private static readonly Color LeafDark = new(40, 118, 56);
    private static readonly Color Trunk = new(120, 84, 56);

    /// <summary>The distance from a ground point to the middle of the road.</summary>
    public static float distanceToLine(RaceTrack track, Vector2 p)
    {
        var best = float.MaxValue;
        var n = track.Line.Count;
        for (var i = 0; i < n; i++)
        {
            var a = track.Line[i];
            var b = track.Line[(i + 1) % n];
            var ab = b - a;
            // The clamp keeps the nearest point on the segment: from (0,0) to (10,0), the point
            // (12,3) gives 1.2, held to 1, so the distance is about 3.6. The floor of 1e-6 avoids
            // dividing by zero when two line points coincide.
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(1e-6f, ab.LengthSquared()), 0f, 1f);
            best = Math.Min(best, Vector2.Distance(p, a + (ab * t)));
        }

        return best;
    }

    // pines on the grass in a jittered grid, kept well off the road so none stands in a car's way on screen
    private static void Trees(GameObject root, RaceTrack track)
    {
        var mesh = new Mesh("Trees");
        var (start, size) = track.bounds(18f);
        var k = 0;
        for (var x = start.X; x < start.X + size.X; x += 7f)
        {
            for (var z = start.Y; z < start.Y + size.Y; z += 7f)
            {
                k++;
                // Shifts a tree by at most 2.5 in x and 2 in z.
                var jitter = new Vector2(((k * 37) % 11) - 5f, ((k * 53) % 9) - 4f) * 0.5f;
                var p = new Vector2(x, z) + jitter;
                // Every third cell stays empty, and is tested first to spare the walk over the
                // line.
                if ((k * 7) % 3 == 0 || distanceToLine(track, p) < RaceTrack.HALF_WIDTH + 4.5f)
                {
                    continue;
                }

                var h = 1.6f + ((k % 4) * 0.35f);
                mesh.Append(MeshBuilder.Cylinder(0.22f, 0.7f, 6, Trunk), Matrix.CreateTranslation(p.X, 0.35f, p.Y));
                mesh.Append(MeshBuilder.Cone(1f + ((k % 3) * 0.15f), h, 7, k % 2 == 0 ? Leaf : LeafDark), Matrix.CreateTranslation(p.X, 0.6f + (h / 2f), p.Y));
            }
        }

        var renderer = new GameObject("Trees", root.Transform).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.OwnsMesh = true;
        renderer.Outline = true;
    }
}
