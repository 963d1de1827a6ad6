using System;
using System.Globalization;

namespace RamArena.Game.Map;

/// <summary>Reads the words of one map data line and names the file and line in every complaint.</summary>
internal readonly struct LineReader
{
    private readonly string source;
    private readonly string[] words;

    public LineReader(string source, int lineNumber, string[] words)
    {
        this.source = source;
        LineNumber = lineNumber;
        this.words = words;
    }

    public int LineNumber { get; }

    public FormatException Fail(string why) => new(source + " line " + LineNumber.ToString(CultureInfo.InvariantCulture) + ": " + why);

    public string Word(int index) =>
        index < words.Length ? words[index] : throw Fail("'" + words[0] + "' needs more values");

    public float Number(int index)
    {
        var word = Word(index);
        if (float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
        {
            return value;
        }

        throw Fail("'" + word + "' is not a number");
    }

    public float Optional(int index, float fallback) => index < words.Length ? Number(index) : fallback;

    public float Size(int index)
    {
        var value = Number(index);
        return value > 0f && value <= MapDataLoader.MaxPieceSide
            ? value
            : throw Fail("size " + words[index] + " is outside 0 to " + MapDataLoader.MaxPieceSide.ToString(CultureInfo.InvariantCulture));
    }

    public int Count(int index)
    {
        var word = Word(index);
        return int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count is >= 1 and <= 64
            ? count
            : throw Fail("count '" + word + "' must be a whole number from 1 to 64");
    }

    public string Choice(int index, params string[] options)
    {
        var word = Word(index).ToLowerInvariant();
        return Array.IndexOf(options, word) >= 0 ? word : throw Fail("'" + word + "' is not one of " + string.Join(", ", options));
    }

    public void End(int count)
    {
        if (words.Length > count)
        {
            throw Fail("unexpected '" + words[count] + "'");
        }
    }
}
