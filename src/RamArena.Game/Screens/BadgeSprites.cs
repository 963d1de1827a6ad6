using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using static RamArena.Game.App.ShapeMath;

namespace RamArena.Game.Screens;

/// <summary>Icon badges drawn in code: a glossy rounded tile in a colour with a white symbol on it.</summary>
public static class BadgeSprites
{
    public const int Size = 112;

    /// <summary>The sprite under the key, drawn and registered the first time.</summary>
    public static Sprite Get(string key, Color color, Func<Vector2, float> symbol)
    {
        var sprite = Resources.Load<Sprite>(key);
        if (sprite != null)
        {
            return sprite;
        }

        sprite = Badge(key, color, symbol);
        Resources.Registry.RegisterAsset(key, sprite);
        return sprite;
    }

    public static Sprite Badge(string name, Color color, Func<Vector2, float> symbol)
    {
        var pixels = new Color[Size * Size];
        var pixel = 1f / Size;
        var light = Color.Lerp(color, Color.White, 0.35f);
        var dark = Color.Lerp(color, Palette.Ink, 0.35f);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size);
                var tile = Box(p, 0.5f, 0.5f, 0.36f, 0.36f) - 0.1f;
                var alpha = Math.Clamp((-tile / pixel) + 0.5f, 0f, 1f);
                if (alpha <= 0f)
                {
                    continue;
                }

                // an ink rim, a glossy upper half and a darker lip at the bottom give the tile its depth
                var c = Color.Lerp(light, dark, p.Y);
                if (p.Y > 0.8f)
                {
                    c = dark;
                }

                var rim = Math.Clamp(((tile + 0.045f) / pixel) + 0.5f, 0f, 1f);
                c = Color.Lerp(c, Palette.Ink, rim);
                var s = symbol((p - new Vector2(0.5f, 0.47f)) / 0.78f + new Vector2(0.5f, 0.5f));
                var outline = Math.Clamp(((0.05f - s) / pixel) + 0.5f, 0f, 1f);
                var fill = Math.Clamp((-s / pixel) + 0.5f, 0f, 1f);
                c = Color.Lerp(c, Palette.Ink, outline * (1f - rim));
                c = Color.Lerp(c, Palette.Cream, fill);
                pixels[(y * Size) + x] = new Color(c.R, c.G, c.B, (int)(255 * alpha));
            }
        }

        return new Sprite(name, Size, Size, pixels);
    }

    public static float ArrowUp(Vector2 p) =>
        MathF.Min(Triangle(p, new Vector2(0.5f, 0.12f), new Vector2(0.16f, 0.5f), new Vector2(0.84f, 0.5f)), Box(p, 0.5f, 0.66f, 0.13f, 0.2f));

    public static float Cross(Vector2 p) => MathF.Min(Box(p, 0.5f, 0.5f, 0.33f, 0.11f), Box(p, 0.5f, 0.5f, 0.11f, 0.33f)) - 0.02f;

    public static float Heart(Vector2 p) =>
        MathF.Min(MathF.Min(Circle(p, 0.35f, 0.38f, 0.17f), Circle(p, 0.65f, 0.38f, 0.17f)),
            Triangle(p, new Vector2(0.19f, 0.45f), new Vector2(0.81f, 0.45f), new Vector2(0.5f, 0.84f)));

    public static float Drop(Vector2 p) =>
        MathF.Min(Circle(p, 0.5f, 0.6f, 0.24f), Triangle(p, new Vector2(0.5f, 0.1f), new Vector2(0.27f, 0.52f), new Vector2(0.73f, 0.52f)));

    public static float Flame(Vector2 p) =>
        MathF.Max(Drop(p), -Circle(p, 0.5f, 0.68f, 0.1f));

    public static float Shield(Vector2 p) =>
        MathF.Min(Box(p, 0.5f, 0.34f, 0.3f, 0.16f), Triangle(p, new Vector2(0.2f, 0.45f), new Vector2(0.8f, 0.45f), new Vector2(0.5f, 0.88f))) - 0.02f;

    public static float Bolt(Vector2 p) => Polygon(p, new[]
    {
        new Vector2(0.58f, 0.08f), new Vector2(0.24f, 0.55f), new Vector2(0.46f, 0.55f),
        new Vector2(0.4f, 0.92f), new Vector2(0.76f, 0.42f), new Vector2(0.54f, 0.42f),
    });

    public static float Mine(Vector2 p) =>
        MathF.Min(Circle(p, 0.5f, 0.52f, 0.24f), MathF.Min(Segment(p, 0.5f, 0.14f, 0.5f, 0.9f, 0.05f), Segment(p, 0.12f, 0.52f, 0.88f, 0.52f, 0.05f)));

    public static float Rock(Vector2 p) => Polygon(p, new[]
    {
        new Vector2(0.3f, 0.3f), new Vector2(0.62f, 0.2f), new Vector2(0.86f, 0.46f),
        new Vector2(0.78f, 0.8f), new Vector2(0.36f, 0.84f), new Vector2(0.14f, 0.56f),
    });

    public static float Bullet(Vector2 p) =>
        MathF.Min(Box(p, 0.42f, 0.5f, 0.24f, 0.14f), Circle(p, 0.66f, 0.5f, 0.14f)) - 0.02f;

    public static float Harpoon(Vector2 p) =>
        MathF.Min(Segment(p, 0.12f, 0.5f, 0.7f, 0.5f, 0.06f), Triangle(p, new Vector2(0.9f, 0.5f), new Vector2(0.6f, 0.28f), new Vector2(0.6f, 0.72f)));

    public static float Chevrons(Vector2 p) =>
        MathF.Min(MathF.Min(Segment(p, 0.2f, 0.25f, 0.45f, 0.5f, 0.07f), Segment(p, 0.45f, 0.5f, 0.2f, 0.75f, 0.07f)),
            MathF.Min(Segment(p, 0.5f, 0.25f, 0.75f, 0.5f, 0.07f), Segment(p, 0.75f, 0.5f, 0.5f, 0.75f, 0.07f)));

    public static float Ring(Vector2 p) => MathF.Abs(Circle(p, 0.5f, 0.5f, 0.3f)) - 0.08f;

    public static float Diamond(Vector2 p) => MathF.Abs(p.X - 0.5f) + MathF.Abs(p.Y - 0.5f) - 0.36f;

    public static float Burst(Vector2 p) => StarShape(p, 0.5f, 0.52f, 0.4f, 0.2f);

    public static float Hammer(Vector2 p) => MathF.Min(Box(p, 0.5f, 0.3f, 0.3f, 0.12f), Box(p, 0.5f, 0.62f, 0.07f, 0.28f)) - 0.02f;

    public static float Blade(Vector2 p) =>
        Triangle(p, new Vector2(0.2f, 0.8f), new Vector2(0.84f, 0.16f), new Vector2(0.5f, 0.78f)) - 0.02f;

    public static float Wheel(Vector2 p) => MathF.Max(Circle(p, 0.5f, 0.5f, 0.36f), -Circle(p, 0.5f, 0.5f, 0.13f));

    public static float Skull(Vector2 p) =>
        MathF.Max(MathF.Min(Circle(p, 0.5f, 0.44f, 0.3f), Box(p, 0.5f, 0.72f, 0.16f, 0.12f)), -MathF.Min(Circle(p, 0.39f, 0.46f, 0.08f), Circle(p, 0.61f, 0.46f, 0.08f)));

    public static float Wall(Vector2 p) =>
        MathF.Min(MathF.Min(Box(p, 0.32f, 0.35f, 0.16f, 0.1f), Box(p, 0.68f, 0.35f, 0.16f, 0.1f)),
            MathF.Min(Box(p, 0.5f, 0.58f, 0.16f, 0.1f), MathF.Min(Box(p, 0.18f, 0.58f, 0.06f, 0.1f), Box(p, 0.82f, 0.58f, 0.06f, 0.1f))));
}
