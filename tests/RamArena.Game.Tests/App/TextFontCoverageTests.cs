using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;
using RamArena.Engine;
using RamArena.Engine.UI;
using StbTrueTypeSharp;
using Xunit;

namespace RamArena.Game.Tests.App;

public class TextFontCoverageTests
{
    [Fact]
    public void TheInterfaceFontDrawsEveryCharacterOfTheTable()
    {
        using var font = StbTrueType.CreateFont(File.ReadAllBytes(AssetPaths.Get("fonts/" + FontLibrary.DefaultFileName)), 0);
        Assert.NotNull(font);

        // a space-like character has no outline but still needs its glyph for the advance
        var missing = TextTableFile.Rows
            .SelectMany(row => row.Skip(1))
            .SelectMany(text => text.EnumerateRunes())
            .Where(rune => !Rune.IsControl(rune))
            .Distinct()
            .Where(rune => StbTrueType.stbtt_FindGlyphIndex(font, rune.Value) == 0)
            .Select(rune => "U+" + rune.Value.ToString("X4", CultureInfo.InvariantCulture))
            .ToList();
        Assert.True(missing.Count == 0, "the font has no glyph for " + string.Join(", ", missing));
    }
}
