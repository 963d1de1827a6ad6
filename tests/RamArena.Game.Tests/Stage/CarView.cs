using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.Rendering;
using RamArena.Game.Cars;

namespace RamArena.Game.Tests.Stage;

/// <summary>Where a car shows on the screen, and how much of it something in front hides.</summary>
internal static class CarView
{
    /// <summary>The screen rectangle (pixels, origin lower-left) round every drawn part of the car's model.</summary>
    public static RectF ScreenBox(Camera camera, BaseCar car)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in Renderers(car))
        {
            var toWorld = renderer.Transform.LocalToWorldMatrix;
            foreach (var vertex in renderer.Mesh!.Positions)
            {
                var screen = camera.WorldToScreenPoint(Vector3.Transform(vertex, toWorld));
                min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
                max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
            }
        }

        return RectF.FromCorners(min, max);
    }

    /// <summary>How far the box stays inside a screen of that size at its closest edge (negative when it pokes out).</summary>
    public static float Margin(RectF box, int width, int height) =>
        Math.Min(Math.Min(box.X, box.Y), Math.Min(width - box.Right, height - box.Top));

    /// <summary>
    /// The share of the car's drawn pixels that the scenery hides: the pixels the car changes are
    /// counted as drawn, then again with the given scenery taken away.
    /// </summary>
    public static float HiddenFraction(HeadlessHost host, Action draw, Camera camera, BaseCar car, IEnumerable<MeshRenderer> scenery)
    {
        var area = ScreenBox(camera, car);
        var seen = CarPixels(host, draw, car, area);
        var hidden = new List<MeshRenderer>();
        foreach (var renderer in scenery)
        {
            if (renderer.Visible)
            {
                renderer.Visible = false;
                hidden.Add(renderer);
            }
        }

        var whole = CarPixels(host, draw, car, area);
        foreach (var renderer in hidden)
        {
            renderer.Visible = true;
        }

        return whole == 0 ? 0f : 1f - ((float)seen / whole);
    }

    private static int CarPixels(HeadlessHost host, Action draw, BaseCar car, RectF area)
    {
        draw();
        var with = host.Screenshot();
        var parts = Renderers(car);
        foreach (var part in parts)
        {
            part.Visible = false;
        }

        draw();
        var without = host.Screenshot();
        foreach (var part in parts)
        {
            part.Visible = true;
        }

        var count = 0;
        var x0 = Math.Max(0, (int)area.X - 4);
        var y0 = Math.Max(0, (int)area.Y - 4);
        var x1 = Math.Min(with.Width, (int)area.Right + 4);
        var y1 = Math.Min(with.Height, (int)area.Top + 4);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var a = with.GetPixel(x, y);
                var b = without.GetPixel(x, y);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 24)
                {
                    count++;
                }
            }
        }

        return count;
    }

    private static List<MeshRenderer> Renderers(BaseCar car)
    {
        var list = new List<MeshRenderer>();
        foreach (var renderer in car.modelObject!.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.IsActiveAndEnabled && renderer.Visible && renderer.Mesh is { VertexCount: > 0 })
            {
                list.Add(renderer);
            }
        }

        return list;
    }
}
