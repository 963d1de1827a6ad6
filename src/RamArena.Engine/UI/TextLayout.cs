using System;
using System.Collections.Generic;
using System.Text;
using FontStashSharp;

namespace RamArena.Engine.UI;

/// <summary>A text broken into lines, measured in canvas units from the font's glyph metrics.</summary>
internal sealed class TextLayout
{
    /// <summary>Held while a font measures or draws: its glyph caches are not safe from two threads at once.</summary>
    internal static readonly object Gate = new();

    private TextLayout(List<string> lines, List<float> widths, float lineHeight)
    {
        Lines = lines;
        Widths = widths;
        LineHeight = lineHeight;
        foreach (var w in widths)
        {
            Width = Math.Max(Width, w);
        }
    }

    public IReadOnlyList<string> Lines { get; }

    public IReadOnlyList<float> Widths { get; }

    /// <summary>Distance between baselines, line spacing included.</summary>
    public float LineHeight { get; }

    public float Width { get; }

    public float Height => Lines.Count * LineHeight;

    /// <summary>Breaks the text at newlines and, with a wrap width, between words and CJK syllables.</summary>
    public static TextLayout Build(FontSystem font, float size, string text, float lineSpacing, float? wrapWidth)
    {
        lock (Gate)
        {
            var sized = font.GetFont(Math.Max(1f, size));
            var lines = new List<string>();
            var widths = new List<float>();
            foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
            {
                if (wrapWidth is { } max)
                {
                    Wrap(sized, paragraph, max, lines);
                }
                else
                {
                    lines.Add(paragraph);
                }
            }

            foreach (var line in lines)
            {
                widths.Add(Measure(sized, line));
            }

            return new TextLayout(lines, widths, sized.LineHeight * lineSpacing);
        }
    }

    private static float Measure(DynamicSpriteFont font, string s) => s.Length == 0 ? 0f : font.MeasureString(s).X;

    private static void Wrap(DynamicSpriteFont font, string paragraph, float max, List<string> lines)
    {
        var line = new StringBuilder();
        foreach (var segment in Segments(paragraph))
        {
            var candidate = line + segment;
            if (line.Length == 0 || Measure(font, candidate.TrimEnd()) <= max)
            {
                line.Append(segment);
                continue;
            }

            lines.Add(line.ToString().TrimEnd());
            line.Clear().Append(segment);
        }

        lines.Add(line.ToString().TrimEnd());
    }

    /// <summary>Pieces that must stay on one line: a word with its trailing spaces, or one CJK character.</summary>
    private static IEnumerable<string> Segments(string s)
    {
        var start = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var c = s[i];
            if (IsCjk(c))
            {
                if (i > start)
                {
                    yield return s[start..i];
                }

                var end = i + 1;
                while (end < s.Length && s[end] == ' ')
                {
                    end++;
                }

                yield return s[i..end];
                start = end;
                i = end - 1;
            }
            else if (c == ' ' && (i + 1 >= s.Length || s[i + 1] != ' '))
            {
                yield return s[start..(i + 1)];
                start = i + 1;
            }
        }

        if (start < s.Length)
        {
            yield return s[start..];
        }
    }

    private static bool IsCjk(char c) =>
        (c >= '\uAC00' && c <= '\uD7A3') || (c >= '\u1100' && c <= '\u11FF') || (c >= '\u3130' && c <= '\u318F')
        || (c >= '\u4E00' && c <= '\u9FFF') || (c >= '\u3040' && c <= '\u30FF');
}
