/*
 * Checks how long a Singleton lives: it is made on first use, belongs to one host and its thread,
 * is gone with its scene unless it is kept, and is not made again after quitting. The tests use an
 * empty Probe to see the base class alone, and SceneChangeManager where a state has to be carried.
 * Hosts are closed through using, so one test's instances do not reach the next.
 */
using System.Threading;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.App;

public class SingletonTests
{
    private sealed class Probe : Singleton<Probe>
    {
    }

    [Fact]
    public void InstanceIsMadeOnceOnAnObjectNamedAfterTheType()
    {
        using var host = new HeadlessHost();
        var first = Probe.Instance;
        Assert.NotNull(first);
        Assert.Same(first, Probe.Instance);
        // The object carries the full type name, with namespace and outer class, while the error
        // for a duplicate uses only the short name.
        Assert.Equal(typeof(Probe).FullName, first!.GameObject.Name);
    }

    [Fact]
    public void ASecondInstanceInTheSceneIsReportedAndTheFirstWins()
    {
        // The duplicate is logged as an error, so the host is told beforehand that errors are part
        // of this test.
        using var host = new HeadlessHost { ExpectErrors = true };
        var a = new GameObject("a").AddComponent<Probe>();
        _ = new GameObject("b").AddComponent<Probe>();
        Assert.Same(a, Probe.Instance);
        Assert.Equal(new[] { "There is more than one Probe in the scene." }, host.Errors);
    }

    [Fact]
    public void AfterQuittingInstanceReturnsNoneAndCreatesNothing()
    {
        using var host = new HeadlessHost();
        _ = Probe.Instance;
        host.Runtime.NotifyQuit();
        // The count is taken after quitting, so it would show an object that the next access makes
        // by mistake even if that access returned null.
        var before = GameObject.FindObjectsOfType<Probe>().Count;
        Assert.Null(Probe.Instance);
        Assert.Equal(before, GameObject.FindObjectsOfType<Probe>().Count);
    }

    [Fact]
    public void HostsOnTwoThreadsKeepTheirOwnInstancesAndTheirOwnQuit()
    {
        using var host = new HeadlessHost();
        var mine = Probe.Instance;
        host.Runtime.NotifyQuit();
        Probe? theirs = null;
        var other = new Thread(() =>
        {
            // test classes run side by side, each host on its own thread; this one quits as it goes
            using var elsewhere = new HeadlessHost();
            theirs = Probe.Instance;
        });
        other.Start();
        // The join makes sure that the other thread has written its result and closed its host
        // before anything is compared.
        other.Join();

        Assert.NotNull(theirs);
        Assert.NotSame(mine, theirs);
        // The other host started and ended after this one had quit. The answer must still be null,
        // so its start did not reset the quit state here.
        Assert.Null(Probe.Instance);
    }

    [Fact]
    public void EveryHostStartsWithFreshSingletons()
    {
        SceneChangeManager first;
        // The block closes the first host before the second starts. The 7 would turn up again
        // below if an instance outlived its host.
        using (var host = new HeadlessHost())
        {
            first = SceneChangeManager.Instance!;
            first.StageIndex = 7;
        }

        using var second = new HeadlessHost();
        var fresh = SceneChangeManager.Instance!;
        Assert.NotSame(first, fresh);
        Assert.Equal(0, fresh.StageIndex);
        Assert.Equal(1, fresh.WorldIndex);
    }

    [Fact]
    public void ASceneBoundManagerIsRemadeAfterItsSceneGoes()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register("A", _ => { });
        host.Runtime.Scenes.Register("B", _ => { });
        host.Runtime.Scenes.LoadSceneNow("A");
        var first = Probe.Instance!;
        host.Runtime.Scenes.LoadSceneNow("B");
        var second = Probe.Instance!;
        // The variable still refers to the old object after its scene is gone, so the test asks
        // for IsDestroyed and not for null.
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, second);
    }
}
