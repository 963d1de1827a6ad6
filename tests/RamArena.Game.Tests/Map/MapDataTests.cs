using System;
using System.IO;
using System.Linq;
using RamArena.Engine.Hosting;
using RamArena.Game.Map;
using Xunit;

namespace RamArena.Game.Tests.Map;

public class MapDataTests
{
    public static TheoryData<int> MapNumbers()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < ArenaBounds.MapCount; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(MapNumbers))]
    public void EveryStageMapLoadsAndKeepsTheArenaRules(int number)
    {
        var map = MapDataLoader.Load(number);
        Assert.Empty(MapChecker.Check(map));
        Assert.False(string.IsNullOrWhiteSpace(map.Title));
        Assert.NotEmpty(map.Obstacles);
    }

    [Fact]
    public void StageMapsDifferAndGetBusierTowardsTheLastOnes()
    {
        var maps = Enumerable.Range(0, ArenaBounds.MapCount).Select(MapDataLoader.Load).ToList();
        var layouts = maps.Select(m => string.Join(";", m.Obstacles.Select(o => $"{o.Kind}{o.X}{o.Z}{o.Width}{o.Depth}{o.Yaw}"))).ToHashSet();
        Assert.Equal(maps.Count, layouts.Count);
        Assert.Equal(maps.Count, maps.Select(m => m.Title).Distinct().Count());

        var first = maps.Take(9).Average(m => m.Obstacles.Count);
        var last = maps.Skip(27).Average(m => m.Obstacles.Count);
        Assert.True(last > first * 1.8, $"late maps average {last} pieces, early ones {first}");
    }

    [Theory]
    [InlineData("crate 3 -4", "start point")]
    [InlineData("block 0 -7.5 12 1.4", "start point")]
    [InlineData("pillar 4 26", "lane to the door")]
    [InlineData("ramp 0 22 4 3", "lane to the door")]
    [InlineData("mirror z\ncrate 3 -26", "lane to the door")]
    [InlineData("barrel 28.6 0", "outside the walls")]
    [InlineData("block 20 -33 4 4 45", "outside the walls")]
    [InlineData("ring pillar 0 0 33 6", "outside the walls")]
    public void TheCheckerRejectsPiecesInTheWay(string line, string complaint)
    {
        var problems = MapChecker.Check(MapDataLoader.Parse(line, "fixture"));
        Assert.Contains(problems, p => p.Contains(complaint, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("crate 7.1 7.1")]
    [InlineData("block 0 18 6 1.4")]
    [InlineData("pillar 7 28")]
    [InlineData("barrel 28.2 -33.2")]
    public void PiecesJustClearOfTheRulesPass(string line) =>
        Assert.Empty(MapChecker.Check(MapDataLoader.Parse(line, "fixture")));

    [Fact]
    public void MirrorAndRingExpandIntoPlacedPieces()
    {
        var map = MapDataLoader.Parse("mirror xz\ncrate 10 12 30\nmirror none\nring pillar 0 0 20 4\nline tyres -10 -20 10 -20 3", "fixture");
        var crates = map.Obstacles.Where(o => o.Kind == ObstacleKind.CRATE).Select(o => (o.X, o.Z)).ToHashSet();
        Assert.Equal(new[] { (10f, 12f), (-10f, 12f), (10f, -12f), (-10f, -12f) }.ToHashSet(), crates);
        var pillars = map.Obstacles.Where(o => o.Kind == ObstacleKind.PILLAR).Select(o => (o.X, o.Z)).ToHashSet();
        Assert.Equal(new[] { (0f, 20f), (20f, 0f), (0f, -20f), (-20f, 0f) }.ToHashSet(), pillars);
        Assert.Equal(new[] { -10f, 0f, 10f }, map.Obstacles.Where(o => o.Kind == ObstacleKind.TYRES).Select(o => o.X));
    }

    [Theory]
    [InlineData("crate 1")]
    [InlineData("boulder 3 4")]
    [InlineData("block 10 12 -3 4")]
    [InlineData("crate 10 12 0 9")]
    [InlineData("ring block 0 0 10 4")]
    [InlineData("line crate 0 10 0 20 0")]
    [InlineData("pillar 10 twelve")]
    [InlineData("mirror y")]
    public void MalformedLinesNameTheirFileAndLine(string line)
    {
        var error = Assert.Throws<FormatException>(() => MapDataLoader.Parse("# fixture\n\n" + line, "bad.txt"));
        Assert.StartsWith("bad.txt line 3:", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void InTheGameABadMapIsSkippedWithALoggedError()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ramarena-maps-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var host = new HeadlessHost(dataPath: folder) { ExpectErrors = true };
            var path = Path.Combine(folder, "broken.txt");
            File.WriteAllText(path, "crate 20 20\ncrate 0 1\n");
            Assert.Null(MapDataLoader.TryLoadFile(path, "broken.txt"));
            Assert.Null(MapDataLoader.TryLoadFile(Path.Combine(folder, "missing.txt"), "missing.txt"));
            Assert.Equal(2, host.Errors.Count);
            Assert.Contains("broken.txt line 2", host.Errors[0], StringComparison.Ordinal);
            Assert.Throws<InvalidDataException>(() => MapDataLoader.LoadFile(path, "broken.txt"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
