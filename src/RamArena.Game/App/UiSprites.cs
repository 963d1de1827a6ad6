using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;

namespace RamArena.Game.App;

/// <summary>Interface pictures drawn in code: rounded, nine-sliced panels and buttons.</summary>
public static class UiSprites
{
    public const string Button = "UI/Button";
    public const string Panel = "UI/Panel";
    public const string Pill = "UI/Pill";
    public const string Round = "UI/Round";

    /// <summary>Registers the interface sprites on the running host.</summary>
    public static void Register(ResourceRegistry resources)
    {
        // white shapes, tinted by the widgets: the darker lower band gives buttons their chunky 3D edge
        resources.RegisterAsset(Button, () => RoundedRect(Button, 96, 96, 26, 8, Color.White, new Color(150, 150, 150), 0));
        resources.RegisterAsset(Panel, () => RoundedRect(Panel, 96, 96, 30, 0, Color.White, Color.White, 5));
        resources.RegisterAsset(Pill, () => RoundedRect(Pill, 72, 72, 33, 0, Color.White, Color.White, 0));
        resources.RegisterAsset(Round, () => Unsliced(RoundedRect(Round, 128, 128, 63, 0, Color.White, Color.White, 0)));
    }

    /// <summary>
    /// A rounded rectangle with antialiased edges; the bottom band of the given height is drawn in
    /// the edge colour, an optional inner border of the given width is left darker.
    /// </summary>
    public static Sprite RoundedRect(string name, int w, int h, int radius, int bottomBand, Color fill, Color edge, int border)
    {
        var pixels = new Color[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var coverage = Coverage(x + 0.5f, y + 0.5f, w, h, radius);
                if (coverage <= 0f)
                {
                    continue;
                }

                var c = y >= h - bottomBand ? edge : fill;
                if (border > 0 && Coverage(x + 0.5f, y + 0.5f, w, h, radius, border) < 1f)
                {
                    c = new Color((int)(c.R * 0.55f), (int)(c.G * 0.55f), (int)(c.B * 0.55f));
                }

                pixels[(y * w) + x] = new Color(c.R, c.G, c.B, (int)(255 * coverage));
            }
        }

        return new Sprite(name, w, h, pixels) { Border = new Vector4(radius + 1, radius + 1 + bottomBand, radius + 1, radius + 1) };
    }

    private static Sprite Unsliced(Sprite sprite)
    {
        sprite.Border = Vector4.Zero;
        return sprite;
    }

    private static float Coverage(float px, float py, int w, int h, float radius, float inset = 0f)
    {
        var r = Math.Max(0.5f, radius - inset);
        var left = inset + r;
        var right = w - inset - r;
        var top = inset + r;
        var bottom = h - inset - r;
        var cx = Math.Clamp(px, left, right);
        var cy = Math.Clamp(py, top, bottom);
        var d = MathF.Sqrt(((px - cx) * (px - cx)) + ((py - cy) * (py - cy)));
        return Math.Clamp(r - d + 0.5f, 0f, 1f);
    }

    /// <summary>A square sprite of a shape given as a signed distance (unit square, y down), filled white or by colour.</summary>
    public static Sprite Shape(string name, int size, Func<Vector2, float> distance, Func<Vector2, Color>? fill = null, float rim = 0.06f)
    {
        var pixels = new Color[size * size];
        var pixel = 1f / size;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                var d = distance(p);
                var alpha = Math.Clamp(((rim - d) / pixel) + 0.5f, 0f, 1f);
                if (alpha <= 0f)
                {
                    continue;
                }

                var inside = Math.Clamp((-d / pixel) + 0.5f, 0f, 1f);
                var c = Color.Lerp(Palette.Ink, fill?.Invoke(p) ?? Color.White, inside);
                pixels[(y * size) + x] = new Color(c.R, c.G, c.B, (int)(255 * alpha));
            }
        }

        return new Sprite(name, size, size, pixels);
    }
}
