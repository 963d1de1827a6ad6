using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Map;

public static partial class EffectSprites
{
    /// <summary>A jagged comic-book impact star, white with an ink rim: a hit reads on any floor.</summary>
    public const string Burst = "Effects/Burst";

    /// <summary>A rounded plus, white with an ink rim, for healing.</summary>
    public const string Plus = "Effects/Plus";

    /// <summary>A five-pointed star, white with an ink rim, for levelling up.</summary>
    public const string Star = "Effects/Star";

    /// <summary>A forked lightning bolt, tall and thin, top to bottom.</summary>
    public const string Bolt = "Effects/Bolt";

    private static readonly Vector2[] BurstPoints = burstPoints();

    private static IEnumerable<Sprite> DrawShapes()
    {
        yield return UiSprites.Shape(Burst, 96, p => ShapeMath.Polygon(p, BurstPoints), rim: 0.045f);
        yield return UiSprites.Shape(Plus, 64, p => MathF.Min(ShapeMath.Box(p, 0.5f, 0.5f, 0.13f, 0.36f), ShapeMath.Box(p, 0.5f, 0.5f, 0.36f, 0.13f)) - 0.03f, rim: 0.07f);
        yield return UiSprites.Shape(Star, 64, p => ShapeMath.StarShape(p, 0.5f, 0.53f, 0.44f, 0.2f), rim: 0.07f);
        yield return bolt(48, 192);
    }

    // eleven spikes of uneven length, so the star looks torn rather than drawn with a compass
    private static Vector2[] burstPoints()
    {
        var lengths = new[] { 0.47f, 0.36f, 0.44f, 0.4f, 0.48f, 0.34f, 0.45f, 0.39f, 0.46f, 0.35f, 0.43f };
        var points = new Vector2[lengths.Length * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = (MathHelper.TwoPi * i / points.Length) - MathHelper.PiOver2;
            var r = i % 2 == 0 ? lengths[i / 2] : 0.2f;
            points[i] = new Vector2(0.5f + (MathF.Cos(angle) * r), 0.5f + (MathF.Sin(angle) * r));
        }

        return points;
    }

    // a white-hot zigzag with a fork, in a soft glow that the tint colours
    private static Sprite bolt(int width, int height)
    {
        var path = new[] { (0.55f, 0f), (0.35f, 0.28f), (0.62f, 0.42f), (0.3f, 0.7f), (0.55f, 0.8f), (0.45f, 1f) };
        var fork = new[] { (0.62f, 0.42f), (0.8f, 0.6f), (0.72f, 0.75f) };
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // distances measured in the picture's own proportions, so the line keeps one thickness
                var p = new Vector2((x + 0.5f) / width * width / height, (y + 0.5f) / height);
                var d = Math.Min(along(p, path, width, height), along(p, fork, width, height) + 0.004f);
                var core = Math.Clamp(1f - ((d - 0.014f) / 0.008f), 0f, 1f);
                var halo = MathF.Pow(Math.Clamp(1f - (d / 0.07f), 0f, 1f), 2f) * 0.8f;
                var a = MathF.Max(core, halo);
                // a deep blue halo, so the white core still stands out on pale ice and sand
                var c = Color.Lerp(new Color(70, 110, 255), Color.White, core);
                pixels[(y * width) + x] = new Color(c.R, c.G, c.B, (int)(a * 255f));
            }
        }

        return new Sprite(Bolt, width, height, pixels);
    }

    private static float along(Vector2 p, (float X, float Y)[] path, int width, int height)
    {
        var best = float.MaxValue;
        var sx = (float)width / height;
        for (var i = 1; i < path.Length; i++)
        {
            var (ax, ay) = path[i - 1];
            var (bx, by) = path[i];
            best = MathF.Min(best, ShapeMath.Segment(p, ax * sx, ay, bx * sx, by, 0f));
        }

        return best;
    }
}
