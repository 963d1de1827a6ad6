using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Weapons;

namespace RamArena.Game.Map;

/// <summary>
/// The shot pictures, one per <see cref="BulletSprite"/>, and the puddle of the dumps, drawn in
/// code. A shot picture runs lengthwise across its width with its head at the left edge: a shot
/// lying flat with its picture turned a quarter past its heading shows its point first.
/// </summary>
public static class ShotSprites
{
    public const string Bullet = "Effects/Shot/Bullet";
    public const string Stone = "Effects/Shot/Stone";
    public const string Thorn = "Effects/Shot/Thorn";
    public const string FireStone = "Effects/Shot/FireStone";

    /// <summary>A white blob with a lighter lip and a shine, tinted by each dump.</summary>
    public const string Puddle = "Effects/Puddle";

    /// <summary>The shot picture keys in <see cref="BulletSprite"/> order.</summary>
    public static readonly string[] ByType = { Bullet, Stone, Thorn, FireStone };

    private static readonly Color Lead = new(255, 214, 64);
    private static readonly Color Rock = new(150, 142, 132);
    private static readonly Color Leaf = new(96, 196, 70);
    private static readonly Color Ember = new(255, 120, 20);

    /// <summary>The pictures by key, drawn anew; the world's atlas packs them.</summary>
    public static IEnumerable<Sprite> Draw()
    {
        // a hundred pixels to the unit, so a shot's trigger can be sized from its picture's pixels
        yield return lengthwise(Bullet, 110, 32, bullet);
        yield return lengthwise(Stone, 56, 56, p => rock(p, Rock, Rock, 0f));
        yield return lengthwise(Thorn, 76, 26, thorn);
        yield return lengthwise(FireStone, 56, 56, p => rock(p, new Color(96, 40, 30), Ember, 1f));
        yield return paint(Puddle, 96, 96, 96f, puddle);
    }

    // a tracer: a white-hot round head and a yellow streak that thins and fades behind it, with
    // a burnt-orange rim so it still shows against sand
    private static Color bullet(Vector2 p)
    {
        var d = ShapeMath.Segment(p, 0.5f, 0.14f, 0.5f, 0.96f, 0.36f * (1.05f - p.Y));
        var a = Math.Clamp(-d * 14f, 0f, 1f) * Math.Clamp((1f - p.Y) * 1.6f, 0f, 1f);
        var core = Math.Clamp(1f - (Vector2.Distance(p, new Vector2(0.5f, 0.16f)) * 5f), 0f, 1f);
        var c = Color.Lerp(new Color(255, 140, 30), Lead, Math.Clamp(1.3f - p.Y, 0f, 1f));
        c = Color.Lerp(c, new Color(255, 252, 230), core);
        c = Color.Lerp(new Color(170, 60, 10), c, Math.Clamp(-d * 22f, 0f, 1f));
        return new Color(c, a);
    }

    // a knobbly stone with an ink rim and light from the upper left; a fire stone glows through its cracks
    private static Color rock(Vector2 p, Color body, Color glow, float heat)
    {
        var angle = MathF.Atan2(p.Y - 0.5f, p.X - 0.5f);
        var radius = 0.4f + (0.04f * MathF.Sin(angle * 5f)) + (0.025f * MathF.Sin((angle * 3f) + 1f));
        var d = Vector2.Distance(p, new Vector2(0.5f)) - radius;
        if (d > 0.02f)
        {
            return Color.Transparent;
        }

        if (d > -0.05f)
        {
            return heat > 0f ? new Color(60, 16, 10) : Palette.Ink;
        }

        var light = 1.15f - ((p.X + p.Y - 0.6f) * 0.5f);
        var c = new Color((int)Math.Min(255, body.R * light), (int)Math.Min(255, body.G * light), (int)Math.Min(255, body.B * light));
        var crack = MathF.Min(ShapeMath.Segment(p, 0.3f, 0.35f, 0.55f, 0.55f, 0.02f), ShapeMath.Segment(p, 0.55f, 0.55f, 0.7f, 0.4f, 0.02f));
        crack = MathF.Min(crack, ShapeMath.Segment(p, 0.55f, 0.55f, 0.5f, 0.78f, 0.02f));
        if (crack < 0f)
        {
            return heat > 0f ? new Color(255, 230, 110) : Color.Lerp(c, Palette.Ink, 0.5f);
        }

        if (heat > 0f)
        {
            // the inside shows hot near the cracks and cools toward the rim
            var warmth = Math.Clamp(1f - (crack * 9f), 0f, 1f);
            c = Color.Lerp(c, glow, warmth);
        }

        return c;
    }

    // a spike pointing up: a pale stripe down its middle, an ink rim round it
    private static Color thorn(Vector2 p)
    {
        var d = ShapeMath.Triangle(p, new Vector2(0.5f, 0.02f), new Vector2(0.12f, 0.97f), new Vector2(0.88f, 0.97f));
        if (d > 0.05f)
        {
            return Color.Transparent;
        }

        if (d > -0.04f)
        {
            return Palette.Ink;
        }

        var stripe = Math.Clamp(1f - (MathF.Abs(p.X - 0.45f) * 12f), 0f, 1f);
        return Color.Lerp(Color.Lerp(Leaf, new Color(40, 110, 40), p.X), new Color(210, 255, 160), stripe * 0.8f);
    }

    // a wobbly blob, darker in the middle, with a bright lip and two shine spots
    private static Color puddle(Vector2 p)
    {
        var angle = MathF.Atan2(p.Y - 0.5f, p.X - 0.5f);
        var radius = 0.42f + (0.035f * MathF.Sin(angle * 4f)) + (0.025f * MathF.Sin((angle * 7f) + 2f));
        var r = Vector2.Distance(p, new Vector2(0.5f));
        var d = r - radius;
        var a = Math.Clamp(-d * 60f, 0f, 1f);
        if (a <= 0f)
        {
            return Color.Transparent;
        }

        var lip = Math.Clamp(1f - (MathF.Abs(d + 0.035f) * 40f), 0f, 1f);
        var shine = MathF.Max(
            Math.Clamp(1f - (Vector2.Distance(p, new Vector2(0.36f, 0.34f)) * 14f), 0f, 1f),
            Math.Clamp(1f - (Vector2.Distance(p, new Vector2(0.46f, 0.28f)) * 24f), 0f, 1f));
        var v = (int)MathHelper.Lerp(170f, 255f, MathF.Max(lip, shine));
        v = (int)(v * MathHelper.Lerp(0.8f, 1f, r / radius));
        return new Color(v, v, v, (int)(a * 235f));
    }

    // the shapes above are drawn pointing up; a shot picture lies on its side with the point to the left
    private static Sprite lengthwise(string name, int length, int thickness, Func<Vector2, Color> pointingUp) =>
        paint(name, length, thickness, 100f, p => pointingUp(new Vector2(p.Y, p.X)));

    private static Sprite paint(string name, int width, int height, float pixelsPerUnit, Func<Vector2, Color> colour)
    {
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                pixels[(y * width) + x] = colour(new Vector2((x + 0.5f) / width, (y + 0.5f) / height));
            }
        }

        return new Sprite(name, width, height, pixels, pixelsPerUnit);
    }
}
