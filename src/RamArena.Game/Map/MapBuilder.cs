using System;
using System.Globalization;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

/// <summary>
/// Builds a stage map's obstacles: one static collider per piece, all pieces drawn as one merged
/// mesh with one soft shadow mesh under them, so a crowded map still costs two draw calls.
/// </summary>
public static class MapBuilder
{
    private static readonly Color ShadowColor = new(0, 0, 0, 70);

    /// <summary>The template of a map number: reads and checks its file when built; a bad file leaves an empty map and a logged error.</summary>
    public static GameObject BuildNumber(int number, Transform? parent)
    {
        var map = MapDataLoader.TryLoad(number);
        var root = map == null
            ? new GameObject("Map " + number.ToString(CultureInfo.InvariantCulture), parent)
            : Build(map, parent);
        root.Name = "Map " + number.ToString(CultureInfo.InvariantCulture);
        return root;
    }

    /// <summary>Builds the obstacles of checked map data under a parent.</summary>
    public static GameObject Build(MapData map, Transform? parent)
    {
        var root = new GameObject("Map", parent);
        var look = new Mesh("MapObstacles");
        var shadows = new Mesh("MapShadows");
        for (var i = 0; i < map.Obstacles.Count; i++)
        {
            var piece = map.Obstacles[i];
            var place = Matrix.CreateRotationY(MathHelper.ToRadians(piece.Yaw)) * Matrix.CreateTranslation(piece.X, 0f, piece.Z);
            look.Append(ObstacleMeshes.Build(piece), place);
            shadows.Append(Shadow(piece), place * Matrix.CreateTranslation(0.35f, 0f, 0.25f));
            AddCollider(root, piece, i);
        }

        if (look.TriangleCount > 0)
        {
            var renderer = new GameObject("MapMesh", root.Transform).AddComponent<MeshRenderer>();
            renderer.Mesh = look;
            renderer.OwnsMesh = true;
            renderer.Outline = true;
            var shade = new GameObject("MapShadow", root.Transform).AddComponent<MeshRenderer>();
            shade.Mesh = shadows;
            shade.OwnsMesh = true;
            shade.Material = new Material(ShadowColor) { Transparent = true, Unlit = true };
        }

        return root;
    }

    private static void AddCollider(GameObject root, MapObstacle piece, int index)
    {
        var holder = new GameObject(piece.Kind.ToString().ToLowerInvariant() + " " + index.ToString(CultureInfo.InvariantCulture), root.Transform);
        var height = ObstacleMeshes.HeightOf(piece.Kind);
        holder.Transform.LocalPosition = new Vector3(piece.X, height / 2f, piece.Z);
        holder.Transform.LocalEulerAngles = new Vector3(0f, piece.Yaw, 0f);
        if (piece.IsRound)
        {
            holder.AddComponent<SphereCollider>().Radius = piece.Radius;
        }
        else
        {
            holder.AddComponent<BoxCollider>().Size = new Vector3(piece.Width, height, piece.Depth);
        }
    }

    private static Mesh Shadow(MapObstacle piece)
    {
        if (piece.IsRound)
        {
            var disc = MeshBuilder.Cylinder(piece.Radius * 1.05f, 0.01f, 10, Color.White);
            return new Mesh("Shadow").Append(disc, Matrix.CreateTranslation(0f, 0.03f, 0f));
        }

        var side = Math.Min(piece.Width, piece.Depth);
        var pad = Math.Min(0.3f, side * 0.15f);
        return new Mesh("Shadow").Append(MeshBuilder.Plane(new Vector2(piece.Width + pad, piece.Depth + pad), Color.White), Matrix.CreateTranslation(0f, 0.03f, 0f));
    }
}
