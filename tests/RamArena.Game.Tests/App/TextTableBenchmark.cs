using System.Diagnostics;
using System.Linq;
using RamArena.Game.App;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.App;

public class TextTableBenchmark
{
    /// <summary>Pieces of the long line: a whole table's worth of stray quotes on one line.</summary>
    public const int Pieces = 50_000;

    private readonly ITestOutputHelper output;

    public TextTableBenchmark(ITestOutputHelper output) => this.output = output;

    [Fact]
    [Trait("Category", "Benchmark")]
    public void SplittingALineOfManyUnclosedQuotes()
    {
        var line = string.Join(",", Enumerable.Repeat("\"open", Pieces));
        TextTable.SplitLine("K,\"warm, up\",x");
        var watch = Stopwatch.StartNew();
        var fields = TextTable.SplitLine(line);
        watch.Stop();
        output.WriteLine($"{Pieces} unclosed quoted pieces split in {watch.Elapsed.TotalMilliseconds:F1} ms");
        Assert.Equal(Pieces, fields.Length);
    }
}
