using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;

using static RamArena.Game.App.ShapeMath;

namespace RamArena.Game.Stage;

/// <summary>
/// The head-up display's pictures, drawn in code from distance shapes: white fills with a dark
/// rim, so a widget's tint colours the fill and leaves the rim ink-dark.
/// </summary>
public static class HudSprites
{
    public const string Skull = "HUD/Skull";
    public const string Coin = "HUD/Coin";
    public const string Key = "HUD/Key";
    public const string Pause = "HUD/Pause";
    public const string Door = "HUD/Door";
    public const string Arrow = "HUD/Arrow";
    public const string Vignette = "HUD/Vignette";
    public const string Ribbon = "HUD/Ribbon";
    public const string RibbonEnd = "HUD/RibbonEnd";
    public const string BarBack = "HUD/BarBack";
    public const string BarFill = "HUD/BarFill";
    public const string ChevronLeft = "HUD/ChevronLeft";
    public const string ChevronRight = "HUD/ChevronRight";
    public const string Stone = "HUD/Stone";

    // the hit-point bars float in the world: the world's atlas packs them with the effects, so a
    // bar between two puffs does not break their batch
    private static readonly string[] All = { Skull, Coin, Key, Pause, Door, Arrow, Vignette, Ribbon, RibbonEnd, ChevronLeft, ChevronRight, Stone };

    /// <summary>The pictures of the bar over a car, drawn anew.</summary>
    public static IEnumerable<Sprite> DrawBars()
    {
        yield return Make(BarBack);
        yield return Make(BarFill);
    }

    /// <summary>Registers every HUD sprite on the running host, so widgets can load them by key.</summary>
    public static void Register(ResourceRegistry resources)
    {
        foreach (var key in All)
        {
            if (!resources.Contains(key))
            {
                var k = key;
                resources.RegisterAsset(k, () => Make(k));
            }
        }
    }

    /// <summary>The sprite under a key, drawn and registered the first time it is asked for.</summary>
    public static Sprite Get(string key)
    {
        var sprite = Resources.Load<Sprite>(key);
        if (sprite != null)
        {
            return sprite;
        }

        sprite = Make(key);
        Resources.Registry.RegisterAsset(key, sprite);
        return sprite;
    }

    private static Sprite Make(string key) => key switch
    {
        Skull => Shape(key, 64, SkullShape),
        Coin => Shape(key, 64, p => Circle(p, 0.5f, 0.5f, 0.42f), CoinFill),
        Key => Shape(key, 64, KeyShape),
        Pause => Shape(key, 64, p => MathF.Min(Segment(p, 0.36f, 0.27f, 0.36f, 0.73f, 0.09f), Segment(p, 0.64f, 0.27f, 0.64f, 0.73f, 0.09f))),
        Door => Shape(key, 64, DoorShape, _ => Palette.Green),
        Arrow => Shape(key, 64, ArrowShape, _ => Palette.Yellow),
        Vignette => MakeVignette(),
        Ribbon => UiSprites.RoundedRect(key, 64, 64, 6, 8, Color.White, new Color(170, 170, 170), 0),
        RibbonEnd => Shape(key, 64, p => Segment(p, 0.5f, 0.2f, 0.5f, 0.8f, 0.3f)),
        BarBack => UiSprites.RoundedRect(key, 162, 26, 12, 0, new Color(20, 20, 34), new Color(20, 20, 34), 0),
        BarFill => UiSprites.RoundedRect(key, 162, 26, 10, 7, Color.White, new Color(190, 190, 190), 0),
        ChevronLeft => Shape(key, 64, p => Chevron(new Vector2(1f - p.X, p.Y))),
        ChevronRight => Shape(key, 64, Chevron),
        Stone => Shape(key, 64, StoneShape, StoneFill),
        _ => throw new ArgumentException("no HUD sprite " + key, nameof(key)),
    };

    // a lumpy boulder with a lighter top, the icon of a rolling stone's arrow
    private static float StoneShape(Vector2 p) =>
        MathF.Min(Circle(p, 0.5f, 0.55f, 0.33f), MathF.Min(Circle(p, 0.36f, 0.42f, 0.2f), Circle(p, 0.64f, 0.4f, 0.22f)));

    private static Color StoneFill(Vector2 p) => p.Y < 0.45f ? new Color(196, 192, 200) : new Color(150, 140, 150);

    private static float SkullShape(Vector2 p)
    {
        var head = MathF.Min(Circle(p, 0.5f, 0.42f, 0.33f), Box(p, 0.5f, 0.7f, 0.19f, 0.14f) - 0.03f);
        var eyes = MathF.Min(Circle(p, 0.37f, 0.45f, 0.085f), Circle(p, 0.63f, 0.45f, 0.085f));
        var teeth = MathF.Min(Box(p, 0.43f, 0.82f, 0.018f, 0.06f), Box(p, 0.57f, 0.82f, 0.018f, 0.06f));
        var nose = Segment(p, 0.5f, 0.58f, 0.5f, 0.62f, 0.03f);
        return MathF.Max(head, -MathF.Min(MathF.Min(eyes, teeth), nose));
    }

    // a ring round the icon with a pointed tip at the bottom: turned, the tip shows the way
    private static float ArrowShape(Vector2 p)
    {
        var ring = MathF.Max(Circle(p, 0.5f, 0.47f, 0.34f), -Circle(p, 0.5f, 0.47f, 0.24f));
        var tip = MathF.Min(Segment(p, 0.3f, 0.72f, 0.5f, 0.88f, 0.05f), Segment(p, 0.7f, 0.72f, 0.5f, 0.88f, 0.05f));
        var fill = MathF.Max(Box(p, 0.5f, 0.78f, 0.17f, 0.09f), -Circle(p, 0.5f, 0.47f, 0.24f));
        return MathF.Min(ring, MathF.Min(tip, MathF.Max(fill, Segment(p, 0.5f, 0.7f, 0.5f, 0.8f, 0.12f))));
    }

    // a bold chevron pointing right
    private static float Chevron(Vector2 p) =>
        MathF.Min(Segment(p, 0.34f, 0.2f, 0.66f, 0.5f, 0.1f), Segment(p, 0.66f, 0.5f, 0.34f, 0.8f, 0.1f));

    private static float KeyShape(Vector2 p)
    {
        var ring = MathF.Max(Circle(p, 0.3f, 0.5f, 0.2f), -Circle(p, 0.3f, 0.5f, 0.08f));
        var shaft = Segment(p, 0.45f, 0.5f, 0.88f, 0.5f, 0.06f);
        var teeth = MathF.Min(Segment(p, 0.72f, 0.5f, 0.72f, 0.68f, 0.05f), Segment(p, 0.86f, 0.5f, 0.86f, 0.64f, 0.05f));
        return MathF.Min(ring, MathF.Min(shaft, teeth));
    }

    private static float DoorShape(Vector2 p)
    {
        // an arched gate with its opening cut out
        var frame = MathF.Min(Circle(p, 0.5f, 0.42f, 0.32f), Box(p, 0.5f, 0.64f, 0.32f, 0.22f));
        var opening = MathF.Min(Circle(p, 0.5f, 0.46f, 0.16f), Box(p, 0.5f, 0.68f, 0.16f, 0.22f));
        return MathF.Max(frame, -opening);
    }

    private static Color CoinFill(Vector2 p)
    {
        var ring = MathF.Abs(Circle(p, 0.5f, 0.5f, 0.28f));
        var shine = Circle(p, 0.38f, 0.36f, 0.07f);
        return shine < 0f ? Palette.Cream : ring < 0.035f ? Palette.YellowDark : Palette.Yellow;
    }

    /// <summary>A square sprite of a shape given as a signed distance (unit square, y down).</summary>
    private static Sprite Shape(string name, int size, Func<Vector2, float> distance, Func<Vector2, Color>? fill = null) =>
        UiSprites.Shape(name, size, distance, fill, 0.07f);

    private static Sprite MakeVignette()
    {
        // a frame round the screen: clear over the whole play area, rising to full strength only
        // in a band at the rim, so a tint that stays on for the rest of a run warns without
        // dimming the arena or colouring the cars (measured in the 720 x 1280 design)
        const int w = 72;
        const int h = 128;
        const float scale = 10f;
        const float band = 120f;
        const float corner = 160f;
        var half = new Vector2(w * scale / 2f, h * scale / 2f);
        var inner = half - new Vector2(band + corner);
        var pixels = new Color[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var p = new Vector2(MathF.Abs(((x + 0.5f) * scale) - half.X), MathF.Abs(((y + 0.5f) * scale) - half.Y));
                var outside = Vector2.Max(p - inner, Vector2.Zero).Length() - corner;
                var a = Math.Clamp(outside / band, 0f, 1f);
                pixels[(y * w) + x] = new Color(255, 255, 255, (int)(255 * a * a));
            }
        }

        // the clear middle is left out when drawn: half the screen blends nothing
        var sprite = new Sprite(Vignette, w, h, pixels);
        sprite.FindClearMiddle();
        return sprite;
    }
}
