using System.Linq;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.App;

public class TextTableTests
{
    [Theory]
    [InlineData("K1,\"Go, go\",Vas", new[] { "K1", "Go, go", "Vas" })]
    [InlineData("K2,plain,text", new[] { "K2", "plain", "text" })]
    [InlineData("K3,\"whole\",x", new[] { "K3", "\"whole\"", "x" })]
    [InlineData("K4,\"a, b, c\",\"d, e\"", new[] { "K4", "a, b, c", "d, e" })]
    [InlineData("K,\"a,,b\"", new[] { "K", "a,,b" })]
    [InlineData("K,\"a,b,\"", new[] { "K", "a,b," })]
    [InlineData("\"K,v\",w", new[] { "K,v", "w" })]
    [InlineData("K,,,", new[] { "K", "", "", "" })]
    [InlineData(",", new[] { "", "" })]
    public void LinesSplitAtCommasWithQuotedRunsJoined(string line, string[] expected)
    {
        Assert.Equal(expected, TextTable.SplitLine(line));
    }

    // the table is edited by hand, so stray quotes must give the same rows on every load
    [Theory]
    [InlineData("K5,\"never closed,x", new[] { "K5", "\"never closed", "x" })]
    [InlineData("K,\"x,\"y,z", new[] { "K", "\"x", "\"y", "z" })]
    [InlineData("K,\"", new[] { "K", "\"" })]
    [InlineData("K,\",x", new[] { "K", "\"", "x" })]
    [InlineData("K,\",\"", new[] { "K", "," })]
    [InlineData("K,\"\",x", new[] { "K", "\"\"", "x" })]
    [InlineData("K,\"\"\",x", new[] { "K", "\"\"\"", "x" })]
    [InlineData("K,a\",\"b", new[] { "K", "a\"", "\"b" })]
    [InlineData("K,x\"y,\"z", new[] { "K", "x\"y", "\"z" })]
    [InlineData("K,\"x,\"y,z\"", new[] { "K", "x," })]
    [InlineData("K,\"a\"b,c\",d", new[] { "K", "a", "d" })]
    [InlineData("K,\"a,b\"c\",d", new[] { "K", "a,b", "d" })]
    [InlineData("K,\"a\"\"b,c\"", new[] { "K", "a" })]
    [InlineData("K,\"one,\"two,three\",four", new[] { "K", "one,", "four" })]
    public void StrayQuotesKeepTheirPiecesOrCutTheRunAtTheSecondQuote(string line, string[] expected)
    {
        Assert.Equal(expected, TextTable.SplitLine(line));
    }

    [Fact]
    public void ALineOfManyUnclosedQuotesKeepsEveryPiece()
    {
        var pieces = Enumerable.Range(0, TextTableBenchmark.Pieces).Select(i => "\"" + i).ToArray();
        Assert.Equal(pieces, TextTable.SplitLine(string.Join(",", pieces)));

        // one closing piece at the end joins the first opening piece up to it
        var closed = TextTable.SplitLine(string.Join(",", pieces) + ",end\"");
        Assert.Equal(new[] { "0," }, closed);
    }
}
