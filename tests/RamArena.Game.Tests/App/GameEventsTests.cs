using System.Threading;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.App;

public class GameEventsTests
{
    [Fact]
    public void EachRunningGameReadsOnlyTheEventsItReported()
    {
        using var host = new HeadlessHost();
        GameEvents.report("GAMEPLAY", "WORLD1", "STAGE1", 1);
        var other = new Thread(() =>
        {
            // another test's game, running beside this one
            using var elsewhere = new HeadlessHost();
            GameEvents.report("GAMEPLAY", "WORLD2", "STAGE5", 1);
        });
        other.Start();
        other.Join();

        Assert.Equal(new[] { "GAMEPLAY/WORLD1/STAGE1/1" }, GameEvents.recent);
    }
}
