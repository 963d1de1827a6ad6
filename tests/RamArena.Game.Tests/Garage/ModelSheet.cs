using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.Rendering;
using RamArena.Game.Garage;

namespace RamArena.Game.Tests.Garage;

/// <summary>
/// Draws registered meshes one by one, each framed by its own orthographic camera looking down
/// at 45 degrees from the front-left, and pastes the pictures into one grid.
/// </summary>
internal sealed class ModelSheet : IDisposable
{
    public static readonly Color Background = new(40, 48, 70);

    private readonly HeadlessHost host;
    private readonly MeshRenderer body;
    private readonly MeshRenderer extra;
    private readonly Camera camera;

    public ModelSheet(int tile)
    {
        Tile = tile;
        host = new HeadlessHost(width: tile, height: tile) { DrawOnlyWhenLooked = true };
        ModelRegistry.Register(host.Runtime.Resources);
        MeshRenderer? b = null;
        MeshRenderer? x = null;
        Camera? c = null;
        host.Runtime.Scenes.Register("Sheet", _ =>
        {
            c = new GameObject("Camera").AddComponent<Camera>();
            c.Orthographic = true;
            c.BackgroundColor = Background;
            c.FarClip = 200f;
            var light = new GameObject("Light").AddComponent<DirectionalLight>();
            light.Transform.LookAt(new Vector3(0.4f, -1f, 0.7f));
            b = new GameObject("Body").AddComponent<MeshRenderer>();
            b.Outline = true;
            x = new GameObject("Extra").AddComponent<MeshRenderer>();
            x.Outline = true;
        });
        host.Runtime.Scenes.LoadSceneNow("Sheet");
        host.EnableDrawing();
        host.Step();
        body = b!;
        extra = x!;
        camera = c!;
    }

    public int Tile { get; }

    public ResourceRegistry Resources => host.Runtime.Resources;

    /// <summary>Draws each entry (a mesh key and, optionally, a second key placed at an offset) and returns the grid and the lit pixels per tile.</summary>
    public (Snapshot sheet, int[] lit) Draw(IReadOnlyList<(string key, string? extraKey, Vector3 extraAt, float scale)> entries, int columns)
    {
        var rows = (entries.Count + columns - 1) / columns;
        var width = columns * Tile;
        var height = rows * Tile;
        var pixels = new Color[width * height];
        Array.Fill(pixels, Background);
        var lit = new int[entries.Count];
        for (var i = 0; i < entries.Count; i++)
        {
            var (key, extraKey, extraAt, scale) = entries[i];
            body.Mesh = Resources.Load<Mesh>(key);
            extra.Mesh = extraKey == null ? null : Resources.Load<Mesh>(extraKey);
            extra.Transform.Position = extraAt;
            // items are drawn at the scale a car mounts them with, so the outline keeps its width
            body.Transform.LocalScale = new Vector3(scale);
            var bounds = body.Mesh!.Bounds;
            Frame(new BoundingBox(bounds.Min * scale, bounds.Max * scale));
            host.Step();
            var shot = host.Screenshot();
            var col = i % columns;
            var row = i / columns;
            for (var y = 0; y < Tile; y++)
            {
                for (var x = 0; x < Tile; x++)
                {
                    var p = shot.GetPixel(x, y);
                    pixels[(((row * Tile) + (Tile - 1 - y)) * width) + (col * Tile) + x] = p;
                    if (p != Background)
                    {
                        lit[i]++;
                    }
                }
            }
        }

        return (new Snapshot(width, height, pixels), lit);
    }

    public void Dispose() => host.Dispose();

    private void Frame(BoundingBox bounds)
    {
        var centre = (bounds.Min + bounds.Max) / 2f;
        var radius = (bounds.Max - bounds.Min).Length() / 2f;
        var view = Vector3.Normalize(new Vector3(1f, 1.3f, 0.85f));
        camera.Transform.Position = centre + (view * (radius + 20f));
        camera.Transform.LookAt(centre);
        camera.OrthographicSize = radius * 0.85f;
    }
}
