using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;

namespace RamArena.Game.Map;

/// <summary>The pictures of the pickups, drawn in code: a gold coin with a dark rim, a glowing orb, a soft shadow.</summary>
public static class PickupSprites
{
    public const string Coin = "DropItem/Coin";
    public const string Orb = "DropItem/Orb";
    public const string Shadow = "DropItem/Shadow";
    public const string Glow = "DropItem/Glow";
    public const string Ring = "DropItem/Ring";

    private static readonly Color CoinRim = new(120, 70, 10);
    private static readonly Color CoinFace = new(255, 206, 50);
    private static readonly Color CoinShine = new(255, 246, 170);
    private static readonly Color CoinInner = new(226, 160, 24);

    /// <summary>The pictures by key, drawn anew; the world's atlas packs them with the effects.</summary>
    public static IEnumerable<Sprite> Draw()
    {
        yield return coin(64);
        yield return orb(64);
        yield return EffectSprites.Radial(Glow, 64, d => MathF.Pow(Math.Max(0f, 1f - d), 1.2f));
        yield return EffectSprites.Radial(Ring, 96, d => Math.Max(0f, 1f - (MathF.Abs(d - 0.85f) / 0.09f)));
        yield return EffectSprites.Radial(Shadow, 32, d => d > 1f ? 0f : 0.4f * MathF.Min(1f, (1f - d) * 2.5f));
    }

    public static void Register(ResourceRegistry resources) => WorldSprites.Register(resources);

    // the disc fills most of the square so the spinning squeeze reads; the rim is its outline
    internal static Sprite coin(int size)
    {
        var pixels = new Color[size * size];
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                Color c;
                if (d > 0.96f)
                {
                    c = Color.Transparent;
                }
                else if (d > 0.84f)
                {
                    c = CoinRim;
                }
                else if (d > 0.74f)
                {
                    c = CoinShine;
                }
                else if (d > 0.64f)
                {
                    c = CoinInner;
                }
                else
                {
                    // light from the upper left, with a bright stripe across the face
                    var light = 1.1f - (0.25f * (dx + dy));
                    c = Color.Lerp(CoinFace, CoinShine, MathHelper.Clamp(light - 0.9f, 0f, 1f));
                    if (MathF.Abs(dx + dy + 0.35f) < 0.12f)
                    {
                        c = CoinShine;
                    }
                }

                pixels[(y * size) + x] = c;
            }
        }

        // about 0.3 units across at scale 1: a coin is shown at scale 3, a little smaller than a car
        return new Sprite(Coin, size, size, pixels, size / 0.3f);
    }

    // a white-hot core in a cyan halo: reads on sand, snow and grass alike
    internal static Sprite orb(int size)
    {
        var pixels = new Color[size * size];
        var half = size / 2f;
        var halo = new Color(60, 230, 255);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                var glow = MathF.Pow(MathF.Max(0f, 1f - d), 0.9f);
                var core = MathHelper.Clamp((0.3f - d) / 0.08f, 0f, 1f);
                var colour = Color.Lerp(halo, Color.White, core);
                var alpha = MathF.Max(core, glow);
                pixels[(y * size) + x] = new Color(colour.R, colour.G, colour.B, (int)(alpha * 255f));
            }
        }

        // an orb is shown at scale 1, so its picture is drawn bigger than the coin's
        return new Sprite(Orb, size, size, pixels, size / 0.75f);
    }
}
