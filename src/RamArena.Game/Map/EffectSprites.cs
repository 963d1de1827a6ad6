using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Map;

/// <summary>Soft round pictures drawn in code for flashes, rings and scorch marks.</summary>
public static partial class EffectSprites
{
    public const string Glow = "Effects/Glow";
    public const string Ring = "Effects/Ring";
    public const string Scorch = "Effects/Scorch";
    public const string Puff = "Effects/Puff";

    /// <summary>The ring under the player's car with a tip that points where the car heads; the tip is at the picture's top.</summary>
    public const string PlayerMark = "Effects/PlayerMark";

    /// <summary>The pictures by key, drawn anew; the world's atlas packs them with the pickups.</summary>
    public static IEnumerable<Sprite> Draw()
    {
        // white pictures: every flash tints its own
        yield return Radial(Glow, 64, d => MathF.Pow(Math.Max(0f, 1f - d), 1.6f));
        yield return Radial(Ring, 96, d => Math.Max(0f, 1f - (MathF.Abs(d - 0.8f) / 0.14f)));
        yield return Shaded(Puff, 64);
        yield return Radial(Scorch, 64, d => d > 1f ? 0f : MathF.Min(1f, (1f - d) * 1.8f));
        yield return UiSprites.Shape(PlayerMark, 128, PlayerMarkShape, rim: 0.035f);
        foreach (var shape in DrawShapes())
        {
            yield return shape;
        }
    }

    // a band round the car with an arrowhead on it: white with an ink rim, so its tint shows on
    // any floor and the rim keeps it apart from pale ice and sand alike
    private static float PlayerMarkShape(Vector2 p)
    {
        var band = MathF.Max(ShapeMath.Circle(p, 0.5f, 0.5f, 0.33f), -ShapeMath.Circle(p, 0.5f, 0.5f, 0.255f));
        var tip = ShapeMath.Triangle(p, new Vector2(0.5f, 0.02f), new Vector2(0.37f, 0.2f), new Vector2(0.63f, 0.2f));
        return MathF.Min(band, tip);
    }

    public static void Register(ResourceRegistry resources) => WorldSprites.Register(resources);

    /// <summary>A round puff with a darker rim, so overlapping puffs read as a toon cloud.</summary>
    public static Sprite Shaded(string name, int size)
    {
        var sprite = Radial(name, size, d => MathF.Min(1f, (1f - d) * 4f));
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var d = MathF.Sqrt((dx * dx) + (dy * dy));

                // light from above: the upper left stays bright, the rim and lower right darken
                var shade = 1f - (0.35f * MathHelper.Clamp((d - 0.55f) / 0.4f, 0f, 1f)) - (0.12f * MathHelper.Clamp(dx + dy, 0f, 1f));
                var v = (int)(255f * shade);
                var a = sprite.Pixels[(y * size) + x].A;
                sprite.Pixels[(y * size) + x] = new Color(v, v, v, (int)a);
            }
        }

        return sprite;
    }

    /// <summary>A square picture whose alpha follows the given curve of the distance from its centre (1 at the edge).</summary>
    public static Sprite Radial(string name, int size, Func<float, float> alphaOfDistance)
    {
        var pixels = new Color[size * size];
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var a = MathHelper.Clamp(alphaOfDistance(MathF.Sqrt((dx * dx) + (dy * dy))), 0f, 1f);
                pixels[(y * size) + x] = new Color(255, 255, 255, (int)(a * 255f));
            }
        }

        return new Sprite(name, size, size, pixels);
    }
}
