using System.Linq;
using Xunit;

namespace RamArena.Engine.Tests.Timing;

public class FrameStatsTests
{
    [Theory]
    [InlineData(50.0, 16.7, new[] { 16.7, 16.7, 16.7, 16.7 })]
    [InlineData(50.0, 16.7, new[] { 16.7, 33.3, 16.7, 16.7, 50.0 })]
    [InlineData(95.0, 50.0, new[] { 16.7, 33.3, 16.7, 16.7, 50.0 })]
    [InlineData(80.0, 33.3, new[] { 16.7, 33.3, 16.7, 16.7, 50.0 })]
    [InlineData(99.0, 100.0, new[] { 10.0, 20.0, 30.0, 40.0, 50.0, 60.0, 70.0, 80.0, 90.0, 100.0 })]
    [InlineData(10.0, 10.0, new[] { 10.0, 20.0, 30.0, 40.0, 50.0, 60.0, 70.0, 80.0, 90.0, 100.0 })]
    [InlineData(11.0, 20.0, new[] { 10.0, 20.0, 30.0, 40.0, 50.0, 60.0, 70.0, 80.0, 90.0, 100.0 })]
    [InlineData(0.0, 5.0, new[] { 9.0, 5.0, 7.0 })]
    [InlineData(99.0, 1000.0, new[] { 16.7, 2500.0 })]
    public void GapPercentilesRankTheGapsBetweenShownPictures(double percent, double expected, double[] gaps)
    {
        var stats = Present(gaps);
        Assert.Equal(expected, stats.GapPercentile(percent), 6);
    }

    [Fact]
    public void ASlowWindowReportsFewerThanSixtyAndAFastOneMore()
    {
        var slow = Present(Enumerable.Repeat(25.0, 120).ToArray());
        Assert.Equal(121, slow.FramesShown);
        Assert.Equal(3.0, slow.Seconds, 6);
        Assert.Equal(40.0, slow.FramesPerSecond, 6);
        Assert.Equal(40.0, slow.RecentFramesPerSecond, 6);
        Assert.Equal(25.0, slow.GapPercentile(50), 6);

        var fast = Present(Enumerable.Repeat(8.0, 10).ToArray());
        Assert.Equal(125.0, fast.FramesPerSecond, 6);
    }

    [Fact]
    public void LiveFiguresFollowOnlyTheLatestGaps()
    {
        var gaps = Enumerable.Repeat(16.0, 500).Concat(Enumerable.Repeat(50.0, FrameStats.RecentCount)).ToArray();
        var stats = Present(gaps);
        Assert.Equal(50.0, stats.RecentGapMilliseconds, 6);
        Assert.Equal(20.0, stats.RecentFramesPerSecond, 6);
        Assert.Equal(16.0, stats.GapPercentile(50), 6);
    }

    [Fact]
    public void NothingIsReportedBeforeTheSecondPicture()
    {
        var stats = new FrameStats();
        Assert.Equal(0.0, stats.GapPercentile(50));
        stats.Presented(12.5);
        Assert.Equal(1, stats.FramesShown);
        Assert.Equal(0.0, stats.Seconds);
        Assert.Equal(0.0, stats.FramesPerSecond);
        Assert.Equal(0.0, stats.RecentFramesPerSecond);
        Assert.Equal(0.0, stats.GapPercentile(99));
    }

    private static FrameStats Present(double[] gapsMs)
    {
        var stats = new FrameStats();
        var now = 100.0;
        stats.Presented(now);
        foreach (var gap in gapsMs)
        {
            now += gap / 1000.0;
            stats.Presented(now);
        }

        return stats;
    }
}
