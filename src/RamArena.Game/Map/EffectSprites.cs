using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;

namespace RamArena.Game.Map;

/// <summary>Soft round pictures drawn in code for flashes, rings and scorch marks.</summary>
public static class EffectSprites
{
    public const string Glow = "Effects/Glow";
    public const string Ring = "Effects/Ring";
    public const string Scorch = "Effects/Scorch";

    public static void Register(ResourceRegistry resources)
    {
        // white pictures: every flash tints its own
        resources.RegisterAsset(Glow, () => Radial(Glow, 64, d => MathF.Pow(Math.Max(0f, 1f - d), 1.6f)));
        resources.RegisterAsset(Ring, () => Radial(Ring, 96, d => Math.Max(0f, 1f - (MathF.Abs(d - 0.8f) / 0.14f))));
        resources.RegisterAsset(Scorch, () => Radial(Scorch, 64, d => d > 1f ? 0f : MathF.Min(1f, (1f - d) * 1.8f)));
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
