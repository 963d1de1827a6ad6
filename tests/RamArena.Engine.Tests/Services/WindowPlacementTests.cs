using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Engine.Services;
using Xunit;

namespace RamArena.Engine.Tests.Services;

/// <summary>The window's place lives in the preference store and comes back onto a screen.</summary>
public class WindowPlacementTests
{
    private static readonly Rectangle[] TwoScreens = { new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024) };

    [Fact]
    public void APlacementSavedInOneRunIsReadInTheNextFromTheSameStore()
    {
        using var folder = new TempFolder();
        using (var first = new HeadlessHost(dataPath: folder.Path))
        {
            first.Runtime.MakeCurrent();
            Assert.Null(WindowPlacement.Load());
            new WindowPlacement(new Rectangle(2100, 40, 600, 1000), true).Save();
        }

        using var second = new HeadlessHost(dataPath: folder.Path);
        second.Runtime.MakeCurrent();
        Assert.Equal(new WindowPlacement(new Rectangle(2100, 40, 600, 1000), true), WindowPlacement.Load());
    }

    [Theory]
    [InlineData(100, 100, 540, 960, 100, 100, 540, 960)]      // on the first screen: left alone
    [InlineData(2000, 50, 540, 960, 2000, 50, 540, 960)]      // on the second: left alone
    [InlineData(-1400, 200, 540, 960, 690, 60, 540, 960)]     // its screen was unplugged: centred on the first
    [InlineData(1850, -500, 540, 960, 690, 60, 540, 960)]     // title bar above every screen
    [InlineData(5000, 5000, 3000, 2000, 0, 0, 1920, 1080)]    // too big as well: shrunk to the first screen
    public void AWindowOffEveryScreenComesBackOntoTheFirst(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var placement = new WindowPlacement(new Rectangle(x, y, w, h), false).OnScreen(TwoScreens);
        Assert.Equal(new Rectangle(ex, ey, ew, eh), placement.Bounds);
    }

    [Theory]
    [InlineData("")]
    [InlineData("1 2 3")]
    [InlineData("a b c d window")]
    public void AnUnreadableStoredValueMeansNoPlacement(string stored)
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        PlayerPrefs.SetString(WindowPlacement.PrefKey, stored);
        Assert.Null(WindowPlacement.Load());
    }
}
