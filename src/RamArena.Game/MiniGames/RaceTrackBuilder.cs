using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.Rendering;

namespace RamArena.Game.MiniGames;

/// <summary>
/// Builds a circuit from its track line: grass, the road with kerbs and a chequered line,
/// low tyre barriers both sides (low, so the 45-degree view never hides a car behind them), the
/// numbered gates, three waypoint lines, the grid and a scatter of trees.
/// </summary>
public static partial class RaceTrackBuilder
{
    public const int CHECKPOINTS = 12;

    /// <summary>The waypoint lines: the middle of the road and a line either side of it.</summary>
    public static readonly float[] WaypointOffsets = { -2.2f, 0f, 2.2f };

    // closer than a racer's reach, so the next point is always in sight round a bend
    private const float WaypointSpacing = 6f;
    private const float BarrierHeight = 0.55f;
    private const float BarrierThickness = 1f;

    private static readonly Color Grass = new(104, 186, 84);
    private static readonly Color GrassAlt = new(96, 176, 78);
    private static readonly Color Road = new(78, 82, 96);
    private static readonly Color RoadLine = new(236, 236, 226);
    private static readonly Color KerbRed = new(226, 52, 52);
    private static readonly Color KerbWhite = new(248, 248, 244);
    private static readonly Color TyreDark = new(44, 46, 56);
    private static readonly Color TyreBand = new(250, 200, 40);

    public static RaceCourse Build(RaceTrack track, Transform? parent, int gridSlots)
    {
        var root = new GameObject("RaceTrack", parent);
        var course = root.AddComponent<RaceCourse>();
        course.track = track;

        var sun = new GameObject("Sun", root.Transform).AddComponent<DirectionalLight>();
        sun.Direction = new Vector3(0.45f, -1f, 0.55f);
        sun.Intensity = 0.62f;
        sun.AmbientColor = new Color(150, 150, 160);

        var ground = new GameObject("Ground", root.Transform).AddComponent<MeshRenderer>();
        ground.Mesh = Surface(track);
        ground.OwnsMesh = true;
        ground.Material.Unlit = true;

        Barriers(root, track);
        Gates(course, track);
        Waypoints(course, track);
        Grid(course, track, gridSlots);
        Trees(root, track);
        return course;
    }

    private static Mesh Surface(RaceTrack track)
    {
        var mesh = new Mesh("RaceGround");
        var (start, size) = track.bounds(60f);
        var centre = start + (size / 2f);
        mesh.Append(MeshBuilder.Plane(size, Grass), Matrix.CreateTranslation(centre.X, -0.02f, centre.Y));

        // mown stripes, so the grass shows the car moving even beside the road
        for (var x = start.X; x < start.X + size.X; x += 16f)
        {
            mesh.Append(MeshBuilder.Plane(new Vector2(8f, size.Y), GrassAlt), Matrix.CreateTranslation(x + 4f, -0.015f, centre.Y));
        }

        var n = track.Line.Count;
        var outer = track.offsetLine(-TRACK_EDGE);
        var inner = track.offsetLine(TRACK_EDGE);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            Quad(mesh, inner[i], outer[i], outer[j], inner[j], Road, 0f);

            // red and white kerbs on both edges, and a dashed middle line
            var kerb = i % 2 == 0 ? KerbRed : KerbWhite;
            Strip(mesh, track, i, TRACK_EDGE - 0.7f, TRACK_EDGE, kerb, 0.008f);
            Strip(mesh, track, i, -TRACK_EDGE, -TRACK_EDGE + 0.7f, kerb, 0.008f);
            if (i % 3 == 0)
            {
                Strip(mesh, track, i, -0.15f, 0.15f, RoadLine, 0.006f);
            }
        }

        Chequer(mesh, track);
        return mesh;
    }

    /// <summary>How far the drawn road reaches either side of the middle: to the barriers' feet.</summary>
    private const float TRACK_EDGE = RaceTrack.HALF_WIDTH + 0.3f;

    private static void Strip(Mesh mesh, RaceTrack track, int i, float from, float to, Color color, float y)
    {
        var n = track.Line.Count;
        var j = (i + 1) % n;
        var a = track.Line[i];
        var b = track.Line[j];
        Quad(mesh, a + (track.left(i) * to), a + (track.left(i) * from), b + (track.left(j) * from), b + (track.left(j) * to), color, y);
    }

    // the start and finish line: two rows of black and white squares across the road
    private static void Chequer(Mesh mesh, RaceTrack track)
    {
        var p = track.Line[0];
        var t = track.tangent(0);
        var l = track.left(0);
        const int Squares = 10;
        var side = 2f * RaceTrack.HALF_WIDTH / Squares;
        for (var row = 0; row < 2; row++)
        {
            for (var k = 0; k < Squares; k++)
            {
                var color = (row + k) % 2 == 0 ? Color.Black : Color.White;
                var c = p + (l * (-RaceTrack.HALF_WIDTH + ((k + 0.5f) * side))) + (t * ((row - 0.5f) * side));
                var hx = l * (side / 2f);
                var hz = t * (side / 2f);
                Quad(mesh, c - hx - hz, c + hx - hz, c + hx + hz, c - hx + hz, color, 0.012f);
            }
        }
    }

    // a flat four-cornered piece of ground, turned to face up whatever order its corners come in
    private static void Quad(Mesh mesh, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color, float y)
    {
        var corners = new[] { new Vector3(a.X, y, a.Y), new Vector3(b.X, y, b.Y), new Vector3(c.X, y, c.Y), new Vector3(d.X, y, d.Y) };
        if (Mesh.FaceNormal(corners).Y < 0f)
        {
            Array.Reverse(corners);
        }

        mesh.AddFace(corners, color);
    }

    private static void Barriers(GameObject root, RaceTrack track)
    {
        var holder = new GameObject("Barriers", root.Transform);
        var look = new Mesh("Barriers");
        var offset = RaceTrack.HALF_WIDTH + (BarrierThickness / 2f);
        foreach (var side in new[] { -1f, 1f })
        {
            var line = track.offsetLine(side * offset);
            for (var i = 0; i < line.Count; i++)
            {
                var a = line[i];
                var b = line[(i + 1) % line.Count];
                var along = b - a;
                var length = along.Length();
                if (length < 1e-3f)
                {
                    continue;
                }

                var mid = (a + b) / 2f;
                var yaw = MathHelper.ToDegrees(MathF.Atan2(along.X, along.Y));
                var wall = new GameObject("Barrier", holder.Transform);
                wall.Transform.Position = new Vector3(mid.X, BarrierHeight / 2f, mid.Y);
                wall.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);

                // a little longer than its piece, so the joints of a bend leave no gap to slip through
                wall.AddComponent<BoxCollider>().Size = new Vector3(BarrierThickness, BarrierHeight, length + 0.6f);
                var turn = Matrix.CreateRotationY(MathHelper.ToRadians(yaw));
                var band = i % 4 == 0 ? TyreBand : TyreDark;
                look.Append(MeshBuilder.Box(new Vector3(BarrierThickness * 0.9f, BarrierHeight, length + 0.3f), band, TyreDark), turn * Matrix.CreateTranslation(mid.X, BarrierHeight / 2f, mid.Y));
            }
        }

        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = look;
        renderer.OwnsMesh = true;
        renderer.Outline = true;
    }
}
