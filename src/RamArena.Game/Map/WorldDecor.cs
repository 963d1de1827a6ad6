using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

/// <summary>
/// The scenery outside the walls: grandstands with flags behind the door, floodlights on the
/// corners and a scatter of trees, cacti or pines and rocks. None of it collides, and it is all
/// one mesh so the whole backdrop is a single draw call.
/// </summary>
public static partial class WorldDecor
{
    private static readonly Color[] Crowd =
    {
        new(255, 90, 80), new(255, 210, 60), new(80, 170, 255), new(250, 250, 250), new(120, 220, 120), new(255, 140, 220),
    };

    private static readonly Color StandFrame = new(90, 96, 120);
    private static readonly Color StandSeat = new(200, 206, 220);
    private static readonly Color Pole = new(200, 204, 214);
    private static readonly Color Lamp = new(255, 246, 170);

    public static void Build(GameObject root, WorldTheme theme)
    {
        var mesh = new Mesh("Decor");
        var l = ArenaBounds.HalfLength;
        var w = ArenaBounds.HalfWidth;

        // the crowd behind the door, the first thing the player looks towards
        Grandstand(mesh, new Vector2(-19f, l + 5.5f), 20f, 3, theme);
        Grandstand(mesh, new Vector2(19f, l + 5.5f), 20f, 3, theme);

        // long side stands, turned to face the track
        SideStand(mesh, -w - 5f, theme, 1f);
        SideStand(mesh, w + 5f, theme, -1f);

        foreach (var (x, z) in new[] { (-w - 3f, -l - 3f), (w + 3f, -l - 3f), (-w - 3f, l + 3f), (w + 3f, l + 3f) })
        {
            Floodlight(mesh, x, z);
        }

        Scatter(mesh, theme);

        var renderer = new GameObject("Decor", root.Transform).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.OwnsMesh = true;
        renderer.Outline = true;
    }

    // rows rise away from the arena (towards +z) so every row is seen from the game's camera
    private static void Grandstand(Mesh mesh, Vector2 front, float width, int rows, WorldTheme theme)
    {
        for (var r = 0; r < rows; r++)
        {
            var height = 0.9f + (r * 0.9f);
            var z = front.Y + (r * 1.6f);
            mesh.Append(MeshBuilder.Box(new Vector3(width, height, 1.6f), StandFrame, StandFrame, StandSeat), Matrix.CreateTranslation(front.X, height / 2f, z));
            for (var i = 0; i < (int)(width / 0.9f); i++)
            {
                var seed = Hash(i, r, (int)front.X);
                if (seed % 5 == 0)
                {
                    continue;
                }

                var fan = MeshBuilder.BevelBox(new Vector3(0.5f, 0.6f, 0.4f), 0.1f, Crowd[seed % Crowd.Length]);
                mesh.Append(fan, Matrix.CreateTranslation(front.X - (width / 2f) + 0.5f + (i * 0.9f), height + 0.3f, z - 0.2f));
            }
        }

        var top = 0.9f + (rows * 0.9f);
        for (var f = 0; f < 4; f++)
        {
            var x = front.X - (width / 2f) + 1f + (f * (width - 2f) / 3f);
            var z = front.Y + (rows * 1.6f);
            Flag(mesh, x, z, top, f % 2 == 0 ? theme.WallA : Crowd[1]);
        }
    }

    private static void SideStand(Mesh mesh, float x, WorldTheme theme, float facing)
    {
        for (var r = 0; r < 2; r++)
        {
            var height = 0.9f + (r * 0.9f);
            var at = x - (facing * r * 1.6f);
            mesh.Append(MeshBuilder.Box(new Vector3(1.6f, height, 36f), StandFrame, StandFrame, StandSeat), Matrix.CreateTranslation(at, height / 2f, 0f));
            for (var i = 0; i < 36; i++)
            {
                var seed = Hash(i, r, (int)x);
                if (seed % 4 != 0)
                {
                    mesh.Append(MeshBuilder.BevelBox(new Vector3(0.4f, 0.6f, 0.5f), 0.1f, Crowd[seed % Crowd.Length]), Matrix.CreateTranslation(at, height + 0.3f, -17.5f + i));
                }
            }
        }

        for (var f = 0; f < 3; f++)
        {
            Flag(mesh, x - (facing * 3.2f), -12f + (f * 12f), 2.7f, f == 1 ? theme.WallB : theme.WallA);
        }
    }

    private static void Flag(Mesh mesh, float x, float z, float baseY, Color color)
    {
        mesh.Append(MeshBuilder.Cylinder(0.08f, 3f, 5, Pole), Matrix.CreateTranslation(x, baseY + 1.5f, z));
        var cloth = MeshBuilder.Prism(new[] { new Vector2(0f, 0f), new Vector2(1.4f, -0.4f), new Vector2(0f, -0.8f) }, 0.06f, color);
        mesh.Append(cloth, Matrix.CreateTranslation(x + 0.08f, baseY + 3f, z));
    }

    private static void Floodlight(Mesh mesh, float x, float z)
    {
        mesh.Append(MeshBuilder.Cylinder(0.25f, 8f, 6, Pole), Matrix.CreateTranslation(x, 4f, z));
        mesh.Append(MeshBuilder.BevelBox(new Vector3(2.4f, 1.2f, 0.5f), 0.1f, StandFrame), Matrix.CreateTranslation(x, 8.4f, z));
        for (var i = 0; i < 3; i++)
        {
            mesh.Append(MeshBuilder.Box(new Vector3(0.55f, 0.8f, 0.1f), Lamp), Matrix.CreateTranslation(x - 0.75f + (i * 0.75f), 8.4f, z - 0.3f));
        }
    }

    // a fixed hash rather than a random draw: the same world always looks the same
    private static int Hash(int a, int b, int c)
    {
        unchecked
        {
            var h = (a * 73856093) ^ (b * 19349663) ^ (c * 83492791);
            h ^= h >> 13;
            h *= 0x5bd1e995;
            h ^= h >> 15;
            return h & 0x7fffffff;
        }
    }

    private static float Unit(int a, int b, int c) => Hash(a, b, c) % 10000 / 10000f;
}
