using System.Globalization;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

/// <summary>
/// Builds a world's arena around the origin: the ground, the tiled floor with its markings, the
/// walls with the door at the far end, the scenery outside and the sun. The root carries the
/// world's <see cref="MapObject"/>.
/// </summary>
public static partial class WorldBuilder
{
    /// <summary>Name of the static barrier that keeps the door shut; the stage hides it to let the car out.</summary>
    public const string DoorLockColliderName = "DoorLockCollider";

    /// <summary>Name of the lock visual on the door.</summary>
    public const string DoorLockName = "DoorLock";

    private const int Tiles = 16;

    public static GameObject Build(int world, Transform? parent)
    {
        var theme = WorldTheme.Of(world);
        var root = new GameObject("World" + world.ToString(CultureInfo.InvariantCulture), parent);
        var mapObject = root.AddComponent<MapObject>();

        var sun = new GameObject("Sun", root.Transform).AddComponent<DirectionalLight>();
        sun.Direction = new Vector3(0.45f, -1f, 0.55f);
        sun.Intensity = 0.62f;
        sun.AmbientColor = theme.Ambient;

        var ground = new GameObject("Ground", root.Transform).AddComponent<MeshRenderer>();
        ground.Mesh = Floor(theme);
        ground.OwnsMesh = true;
        ground.Material.Unlit = true;

        BuildWalls(root, theme);
        mapObject.doorLock = BuildDoor(root, theme);
        WorldDecor.Build(root, theme);
        return root;
    }

    private static Mesh Floor(WorldTheme theme)
    {
        var mesh = new Mesh("Floor");
        var w = ArenaBounds.HalfWidth;
        var l = ArenaBounds.HalfLength;

        // the land outside, far enough that the overview never sees its edge
        Flat(mesh, new Vector2(0f, 10f), new Vector2(260f, 280f), theme.Outside, -0.02f);

        // big two-tone tiles, so the player feels the car move even on an empty map
        var tileW = 2f * w / Tiles;
        var tileL = 2f * l / Tiles;
        for (var i = 0; i < Tiles; i++)
        {
            for (var j = 0; j < Tiles; j++)
            {
                var centre = new Vector2(-w + ((i + 0.5f) * tileW), -l + ((j + 0.5f) * tileL));
                Flat(mesh, centre, new Vector2(tileW, tileL), (i + j) % 2 == 0 ? theme.Floor : theme.FloorAlt, 0f);
            }
        }

        var paint = theme.Marking;
        Scuffs(mesh, theme);

        // start circle around the car's spot and a centre line towards the door
        Ring(mesh, 4.5f, 0.3f, paint);
        Ring(mesh, 1.2f, 0.22f, paint);
        for (var z = 9f; z < ArenaBounds.DoorLaneStartZ + 8f; z += 4f)
        {
            Flat(mesh, new Vector2(0f, z), new Vector2(0.35f, 2f), paint, 0.01f);
        }

        // the exit pad: chevrons in the door lane and a stop line where the door check begins
        var padStart = 30f;
        var padLength = ArenaBounds.GateEndZ - padStart;
        Flat(mesh, new Vector2(0f, padStart + (padLength / 2f)), new Vector2(2f * ArenaBounds.DoorHalfWidth, padLength), Color.Lerp(theme.Floor, Color.Black, 0.18f), 0.005f);
        Flat(mesh, new Vector2(0f, 30.1f), new Vector2(2f * ArenaBounds.DoorHalfWidth, 0.3f), paint, 0.01f);
        for (var z = 31f; z < ArenaBounds.GateEndZ - 1f; z += 3f)
        {
            Chevron(mesh, z, paint);
        }

        // the kerb line a step inside the walls
        var inset = 1.4f;
        Flat(mesh, new Vector2(-w + inset, 0f), new Vector2(0.3f, 2f * (l - inset)), paint, 0.01f);
        Flat(mesh, new Vector2(w - inset, 0f), new Vector2(0.3f, 2f * (l - inset)), paint, 0.01f);
        Flat(mesh, new Vector2(0f, -l + inset), new Vector2(2f * (w - inset), 0.3f), paint, 0.01f);
        return mesh;
    }

    // worn patches and skid streaks break up the tiles, so the floor reads as ground under speed
    private static void Scuffs(Mesh mesh, WorldTheme theme)
    {
        var dark = Color.Lerp(theme.Floor, Color.Black, 0.1f);
        var light = Color.Lerp(theme.FloorAlt, Color.White, 0.18f);
        var spanX = (int)(2f * ArenaBounds.HalfWidth) - 6;
        var spanZ = (int)(2f * ArenaBounds.HalfLength) - 6;
        for (var i = 0; i < 90; i++)
        {
            var x = -ArenaBounds.HalfWidth + 2f + (((i * 37) + 11) % spanX);
            var z = -ArenaBounds.HalfLength + 2f + (((i * 53) + 29) % spanZ);
            var turn = Matrix.CreateRotationY(MathHelper.ToRadians((i * 47) % 180));
            var size = i % 3 == 0 ? new Vector2(0.35f, 2.4f + (i % 4)) : new Vector2(1.2f + (i % 3 * 0.5f), 0.9f + (i % 2 * 0.6f));
            mesh.Append(MeshBuilder.Plane(size, i % 2 == 0 ? dark : light), turn * Matrix.CreateTranslation(x + (0.37f * (i % 5)), 0.004f, z + (0.29f * (i % 7))));
        }
    }

    private static void Chevron(Mesh mesh, float z, Color color)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = MeshBuilder.Plane(new Vector2(3.2f, 0.45f), color);
            var turn = Matrix.CreateRotationY(MathHelper.ToRadians(side * 35f));
            mesh.Append(arm, turn * Matrix.CreateTranslation(side * 1.25f, 0.012f, z));
        }
    }

    private static void Flat(Mesh mesh, Vector2 centre, Vector2 size, Color color, float y) =>
        mesh.Append(MeshBuilder.Plane(size, color), Matrix.CreateTranslation(centre.X, y, centre.Y));

    private static void Ring(Mesh mesh, float radius, float width, Color color)
    {
        const int Segments = 32;
        for (var i = 0; i < Segments; i++)
        {
            var angle = MathHelper.TwoPi * i / Segments;
            var piece = MeshBuilder.Plane(new Vector2(width, (MathHelper.TwoPi * radius / Segments) + 0.05f), color);
            mesh.Append(piece, Matrix.CreateTranslation(radius, 0.012f, 0f) * Matrix.CreateRotationY(angle));
        }
    }
}
