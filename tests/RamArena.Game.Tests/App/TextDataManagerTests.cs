using System;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.App;

public class TextDataManagerTests
{
    private const string Table = "K1,\"Go, go\",Vas\nTWO_LINES,Top\\nBottom,위\\n아래\nSHORT,only english\n";

    private static TextDataManager Load(HeadlessHost host, string table)
    {
        host.Runtime.Resources.RegisterAsset(TextDataManager.TextsKey, table);
        var texts = TextDataManager.Instance!;
        texts.Parse();
        return texts;
    }

    [Fact]
    public void AQuotedTextKeepsItsCommaAndTheNextColumnStaysKorean()
    {
        using var host = new HeadlessHost();
        var texts = Load(host, Table);
        Assert.Equal(new[] { "K1", "Go, go", "Vas" }, texts.textDatas["K1"]);
        texts.changeTextState(TextState.TEXT_KOREAN);
        Assert.Equal("Vas", texts.getText("K1"));
        Assert.Equal("Go, go", texts.getText("K1", (int)TextState.TEXT_ENGLISH));
        Assert.Equal("K1", texts.getText("K1", (int)TextState.TEXT_TAG));
    }

    [Theory]
    [InlineData(TextState.TEXT_TAG)]
    [InlineData((TextState)7)]
    public void AStateThatIsNoLanguageSelectsEnglish(TextState s)
    {
        using var host = new HeadlessHost();
        var texts = Load(host, Table);
        texts.changeTextState(TextState.TEXT_KOREAN);
        texts.changeTextState(s);
        Assert.Equal(TextState.TEXT_ENGLISH, texts.state);
        Assert.Equal("Go, go", texts.getText("K1"));
        Assert.Same(texts.listFonts[0], texts.getSelectFont());
        Assert.Equal(texts.listLineSize[0], texts.getTextLineSize());
    }

    [Fact]
    public void KoreanBringsItsOwnLineSpacing()
    {
        using var host = new HeadlessHost();
        var texts = Load(host, Table);
        texts.changeTextState(TextState.TEXT_KOREAN);
        Assert.Equal(texts.listLineSize[1], texts.getTextLineSize());
        Assert.Same(texts.listFonts[1], texts.getSelectFont());
    }

    [Theory]
    [InlineData("NOT_IN_THE_TABLE", 1)]
    [InlineData("", 1)]
    [InlineData("SHORT", 2)]
    [InlineData("K1", 3)]
    [InlineData("K1", -1)]
    public void AMissingKeyOrColumnGivesTheEmptyText(string key, int column)
    {
        using var host = new HeadlessHost();
        var texts = Load(host, Table);
        Assert.Equal(string.Empty, texts.getText(key, column));
    }

    [Fact]
    public void BackslashNInATextBecomesALineBreak()
    {
        using var host = new HeadlessHost();
        var texts = Load(host, Table);
        Assert.Equal("Top\nBottom", texts.getText("TWO_LINES"));
        Assert.Equal("위\n아래", texts.getText("TWO_LINES", 2));
    }

    [Fact]
    public void ParsingAgainReplacesTheWholeTable()
    {
        using var host = new HeadlessHost();
        var texts = Load(host, Table);
        host.Runtime.Resources.RegisterAsset(TextDataManager.TextsKey, "K2,b,c\n");
        texts.Parse();
        Assert.Equal(string.Empty, texts.getText("K1"));
        Assert.Equal("b", texts.getText("K2"));
    }

    [Fact]
    public void ARepeatedKeyIsReportedAndTheLaterRowWins()
    {
        using var host = new HeadlessHost();
        var texts = Load(host, "K,first,하나\nK,second,둘\n");
        Assert.Equal("second", texts.getText("K"));
        Assert.Contains("repeats the key K", host.Runtime.Log.LastLine, StringComparison.Ordinal);
    }
}
