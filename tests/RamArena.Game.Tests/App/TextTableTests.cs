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
    [InlineData("K5,\"never closed,x", new[] { "K5", "\"never closed", "x" })]
    public void LinesSplitAtCommasWithQuotedRunsJoined(string line, string[] expected)
    {
        Assert.Equal(expected, TextTable.SplitLine(line));
    }
}
