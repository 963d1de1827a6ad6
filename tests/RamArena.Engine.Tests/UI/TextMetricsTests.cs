using System;
using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Engine.UI;
using Xunit;

namespace RamArena.Engine.Tests.UI;

public class TextMetricsTests
{
    [Fact]
    public void PreferredWidthGrowsWithTheText()
    {
        using var host = new HeadlessHost();
        var text = Label("A", 30);
        var one = text.PreferredWidth;
        text.Value = "AAAA";

        Assert.True(one > 0f);
        Assert.InRange(text.PreferredWidth, (4 * one) - 2, (4 * one) + 2);
    }

    [Fact]
    public void DoubleTheFontSizeIsDoubleTheWidth()
    {
        using var host = new HeadlessHost();
        var small = Label("AB", 20).PreferredWidth;
        var large = Label("AB", 40).PreferredWidth;

        Assert.InRange(large, (2 * small) - 1, (2 * small) + 1);
    }

    [Fact]
    public void KoreanGlyphsExistWhileAMissingGlyphMeasuresNothing()
    {
        using var host = new HeadlessHost();

        Assert.True(Label("게임 시작", 40).PreferredWidth > 40f);
        Assert.Equal(0f, Label("\uE000\uE001", 40).PreferredWidth);
    }

    [Fact]
    public void WrappingBreaksLatinAtSpacesAndKoreanBetweenSyllables()
    {
        using var host = new HeadlessHost();
        var latin = Label("alpha beta gamma delta", 30);
        var oneLine = latin.PreferredHeight;
        latin.Wrap = true;
        latin.RectTransform.SizeDelta = new Vector2(latin.PreferredWidth * 0.6f, 100);
        var korean = Label("가나다라마바사아자차", 30);
        korean.Wrap = true;
        korean.RectTransform.SizeDelta = new Vector2(korean.PreferredWidth * 0.55f, 100);

        var latinLines = latin.GetLayout().Lines;
        var koreanLines = korean.GetLayout().Lines;

        Assert.Equal(2, latinLines.Count);
        Assert.All(latinLines, l => Assert.False(l.EndsWith(' ')));
        Assert.Equal("alpha beta gamma delta", string.Join(" ", latinLines));
        Assert.Equal(2 * oneLine, latin.PreferredHeight, 3);
        Assert.Equal(2, koreanLines.Count);
        Assert.Equal("가나다라마바사아자차", string.Concat(koreanLines));
        Assert.All(latinLines, l => Assert.True(Label(l, 30).PreferredWidth <= latin.RectTransform.Rect.Width + 0.5f));
    }

    [Fact]
    public void NewlinesAndLineSpacingSetThePreferredHeight()
    {
        using var host = new HeadlessHost();
        var single = Label("Top", 30).PreferredHeight;
        var spaced = Label("Top\nMiddle\nBottom", 30);
        spaced.LineSpacing = 1.5f;

        Assert.True(single > 0f);
        Assert.Equal(3 * 1.5f * single, spaced.PreferredHeight, 3);
        Assert.Equal(Math.Max(Label("Middle", 30).PreferredWidth, Label("Bottom", 30).PreferredWidth), spaced.PreferredWidth, 3);
    }

    private static Text Label(string value, float size)
    {
        var canvas = Canvas.Create("UI");
        var go = new GameObject("Label", canvas.Transform, rect: true);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        return text;
    }
}
