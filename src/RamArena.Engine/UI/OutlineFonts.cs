using System;
using System.Collections.Generic;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace RamArena.Engine.UI;

/// <summary>
/// Outlines baked into glyphs. An outline used to be the text drawn again at every offset of a
/// ring round it, up to 48 times for a thick one, and with a number over every car those copies
/// were the dearest thing in a stage's picture. Here each glyph gets a second glyph: its
/// coverage laid over itself at those same offsets, as drawing the copies in one colour would
/// lay it, so the whole outline is one more draw of the text.
/// <para>
/// The outline glyphs live in the font's own atlas, beside its plain glyphs, so a text's
/// outline and letters are one run of sprites from one texture; a second atlas broke the batch
/// twice for every text. The font is asked for a size a few float steps above the plain one,
/// a step for each kind of outline, which gives the outline glyphs a cache of their own and
/// draws them the same size to within a hundred-thousandth. They are drawn as a stroke effect
/// of the outline's reach, which gives each glyph's picture that much room on every side, and
/// the font's glyph renderer lays the coverage while <see cref="Draw"/> has named the outline.
/// Callers hold <see cref="TextLayout.Gate"/>, as for every glyph cache.
/// </para>
/// </summary>
internal static class OutlineFonts
{
    /// <summary>The thickest outline baked, in glyph pixels; a thicker one is drawn as copies.</summary>
    public const float MostBaked = 12f;

    // widths are baked to a quarter of a glyph pixel, so an animated size reuses its neighbours'
    private const float Step = 0.25f;

    private static readonly Dictionary<(Shape Shape, int Quarters), Outline> Kinds = new();

    // the offsets of an outline drawn as copies, filled afresh for each text
    private static readonly List<Vector2> copies = new(48);

    // the outline whose glyphs the drawing under way may render
    [ThreadStatic]
    private static Outline? drawing;

    /// <summary>How an outline's copies lie round the glyph.</summary>
    public enum Shape
    {
        /// <summary>Eight copies at the corners and edge middles of a square of the width.</summary>
        Square,

        /// <summary>Rings two pixels apart from the width inwards, of 8 copies, or 16 past 2.5 pixels.</summary>
        Rings,
    }

    /// <summary>Off: every outline is drawn as copies (for comparing the two).</summary>
    internal static bool Enabled { get; set; } = true;

    /// <summary>
    /// Draws the outline of a line of text, the plain text's position and scale given, and says
    /// whether it did; one it does not bake (a font of another kind, a very thick outline) is
    /// left to the caller's copies.
    /// </summary>
    public static bool Draw(SpriteBatch batch, FontSystem font, float fontPixels, Shape shape, float width, string text, Vector2 position, Color color, Vector2 scale)
    {
        if (!Enabled || !(width > 0f) || width > MostBaked || !FontLibrary.Owns(font))
        {
            return false;
        }

        var quarters = Math.Max(1, (int)MathF.Round(width / Step));
        if (!Kinds.TryGetValue((shape, quarters), out var outline))
        {
            outline = Make(Kinds.Count + 1, Offsets(shape, quarters * Step));
            Kinds[(shape, quarters)] = outline;
        }

        var keyed = BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(fontPixels) + outline.Key);
        drawing = outline;
        try
        {
            // each glyph's picture starts where the plain one's would, its room round it included
            font.GetFont(keyed).DrawText(batch, text, position - (new Vector2(outline.Pad) * scale), color, scale: scale, effect: FontSystemEffect.Stroked, effectAmount: outline.Pad);
        }
        finally
        {
            drawing = null;
        }

        return true;
    }

    /// <summary>The glyph renderer of the library's fonts: plain glyphs as ever, outline glyphs while one is drawn.</summary>
    internal static void Render(byte[] input, byte[] output, GlyphRenderOptions options)
    {
        var outline = drawing;
        if (outline != null && options.Effect == FontSystemEffect.Stroked && options.EffectAmount == outline.Pad)
        {
            Spread(input, output, options.Size.X, options.Size.Y, outline.Taps);
        }
        else
        {
            GlyphRenderers.Default(input, output, options);
        }
    }

    private static Outline Make(int key, List<Vector2> offsets)
    {
        var reach = 0f;
        foreach (var o in offsets)
        {
            reach = MathF.Max(reach, MathF.Max(MathF.Abs(o.X), MathF.Abs(o.Y)));
        }

        return new Outline(key, (int)MathF.Ceiling(reach) + 2, Taps(offsets));
    }

    private sealed record Outline(int Key, int Pad, Tap[] Taps);

    /// <summary>The offsets of the copies, in pixels, as the copies were drawn.</summary>
    internal static List<Vector2> Offsets(Shape shape, float width)
    {
        var offsets = new List<Vector2>();
        Fill(offsets, shape, width);
        return offsets;
    }

    /// <summary>
    /// The offsets of an outline drawn as copies, in one list kept for the purpose: it holds
    /// them until the next call, and callers hold <see cref="TextLayout.Gate"/>.
    /// </summary>
    internal static List<Vector2> Copies(Shape shape, float width)
    {
        Fill(copies, shape, width);
        return copies;
    }

    private static void Fill(List<Vector2> offsets, Shape shape, float width)
    {
        offsets.Clear();
        if (shape == Shape.Square)
        {
            for (var y = -1; y <= 1; y++)
            {
                for (var x = -1; x <= 1; x++)
                {
                    if (x != 0 || y != 0)
                    {
                        offsets.Add(new Vector2(x, y) * width);
                    }
                }
            }

            return;
        }

        var count = width > 2.5f ? 16 : 8;
        for (var ring = width; ring > 0f; ring -= 2f)
        {
            for (var k = 0; k < count; k++)
            {
                var angle = MathF.Tau * k / count;
                offsets.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * ring);
            }
        }
    }

    // each copy reads the glyph where its offset lands, between four pixels
    internal readonly record struct Tap(int X, int Y, float W00, float W10, float W01, float W11);

    internal static Tap[] Taps(List<Vector2> offsets)
    {
        var taps = new Tap[offsets.Count];
        for (var i = 0; i < taps.Length; i++)
        {
            // a copy moved by o shows at p what the glyph has at p - o
            var from = -offsets[i];
            var x = (int)MathF.Floor(from.X);
            var y = (int)MathF.Floor(from.Y);
            var fx = from.X - x;
            var fy = from.Y - y;
            taps[i] = new Tap(x, y, (1f - fx) * (1f - fy), fx * (1f - fy), (1f - fx) * fy, fx * fy);
        }

        return taps;
    }

    /// <summary>
    /// Lays the glyph's coverage over itself at every tap: what stays uncovered is the product
    /// of what each copy leaves, as blending the copies one over another leaves it. White,
    /// premultiplied, so the draw's colour is the outline's.
    /// </summary>
    internal static void Spread(byte[] input, byte[] output, int width, int height, Tap[] taps)
    {
        // the glyph in a zero border wide enough for every tap, so no read needs a bounds check
        var margin = 1;
        foreach (var t in taps)
        {
            margin = Math.Max(margin, Math.Max(Math.Abs(t.X), Math.Abs(t.Y)) + 2);
        }

        var stride = width + (2 * margin);
        var rows = height + (2 * margin);
        var source = Scratch(ref spreadSource, stride * rows);
        Array.Clear(source, 0, stride * rows);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                source[((y + margin) * stride) + x + margin] = input[(y * width) + x] / 255f;
            }
        }

        // a pixel with no ink within the taps' reach stays clear, so most of the room round a
        // glyph costs one look; ink within reach is found by growing the inked rows, then columns
        var reach = margin - 1;
        var near = Scratch(ref spreadNear, width * height);
        var across = Scratch(ref spreadAcross, width * height);
        for (var y = 0; y < height; y++)
        {
            var last = -reach - 1;
            for (var x = 0; x < width + reach; x++)
            {
                if (x < width && input[(y * width) + x] != 0)
                {
                    last = x;
                }

                var at = x - reach;
                if (at >= 0)
                {
                    // ink within reach to the left or right: the latest ink up to at + reach
                    across[(y * width) + at] = last >= at - reach ? 1f : 0f;
                }
            }
        }

        for (var x = 0; x < width; x++)
        {
            var last = -reach - 1;
            for (var y = 0; y < height + reach; y++)
            {
                if (y < height && across[(y * width) + x] != 0f)
                {
                    last = y;
                }

                var at = y - reach;
                if (at >= 0)
                {
                    near[(at * width) + x] = last >= at - reach ? 1f : 0f;
                }
            }
        }

        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var clear = 1f;
                if (near[(y * width) + x] != 0f)
                {
                    var centre = ((y + margin) * stride) + x + margin;
                    foreach (var t in taps)
                    {
                        var q = centre + (t.Y * stride) + t.X;
                        var a = (t.W00 * source[q]) + (t.W10 * source[q + 1]) + (t.W01 * source[q + stride]) + (t.W11 * source[q + stride + 1]);
                        clear *= 1f - a;
                        if (clear < FullyCovered)
                        {
                            // covered past anything a byte can tell, as inside the letters
                            break;
                        }
                    }
                }

                var cover = (byte)Math.Clamp(MathF.Round((1f - clear) * 255f), 0f, 255f);
                var i = ((y * width) + x) * 4;
                output[i] = cover;
                output[i + 1] = cover;
                output[i + 2] = cover;
                output[i + 3] = cover;
            }
        }
    }

    // less than half a level of 255 left uncovered rounds to fully covered
    private const float FullyCovered = 0.5f / 255f;

    // the bake's working rows, kept between glyphs so a glyph met in play takes nothing new
    [ThreadStatic]
    private static float[]? spreadSource;
    [ThreadStatic]
    private static float[]? spreadNear;
    [ThreadStatic]
    private static float[]? spreadAcross;

    private static float[] Scratch(ref float[]? kept, int length)
    {
        if (kept == null || kept.Length < length)
        {
            kept = new float[Math.Max(length, (kept?.Length ?? 0) * 2)];
        }

        return kept;
    }
}
