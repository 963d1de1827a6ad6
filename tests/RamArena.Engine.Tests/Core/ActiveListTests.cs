using System.Collections.Generic;
using RamArena.Engine.Hosting;
using Xunit;

namespace RamArena.Engine.Tests.Core;

public class ActiveListTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABehaviourSwitchedOffBeforeItsStartStartsOnceWhenSwitchedBackOn(bool byObject)
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var go = new GameObject("pooled");
        var r = go.AddComponent<Recorder>();
        r.Log = log;
        SwitchOn(go, r, byObject, false);
        host.Step(3);
        Assert.DoesNotContain("r.Start", log);
        log.Clear();
        SwitchOn(go, r, byObject, true);
        host.Step();
        Assert.Equal(new[] { "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, log);
        SwitchOn(go, r, byObject, false);
        SwitchOn(go, r, byObject, true);
        host.Step();
        Assert.Single(log, s => s == "r.Start");
    }

    private static void SwitchOn(GameObject go, Recorder r, bool byObject, bool on)
    {
        if (byObject)
        {
            go.SetActive(on);
        }
        else
        {
            r.Enabled = on;
        }
    }

    [Fact]
    public void HooksKeepRegistrationOrderWhenABehaviourLeavesAndComesBack()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var objects = new List<GameObject>();
        foreach (var label in new[] { "a", "b", "c" })
        {
            var go = new GameObject(label);
            var r = go.AddComponent<Recorder>();
            r.Log = log;
            r.Label = label;
            objects.Add(go);
        }

        host.Step();
        objects[0].SetActive(false);
        objects[1].SetActive(false);
        host.Step();
        objects[1].SetActive(true);
        objects[0].SetActive(true);
        log.Clear();
        host.Step();
        Assert.Equal(new[] { "a.Update", "b.Update", "c.Update" }, log.FindAll(s => s.EndsWith(".Update", System.StringComparison.Ordinal)));
    }

    private sealed class Switcher : Behaviour
    {
        public GameObject? Other { get; set; }

        public List<string>? Log { get; set; }

        protected override void Update()
        {
            Log?.Add("switch");
            Other!.SetActive(!Other.ActiveSelf);
        }
    }

    [Fact]
    public void AnObjectSwitchedDuringThePassKeepsTheRestOfThePassInStep()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var first = new GameObject("first").AddComponent<Recorder>();
        first.Log = log;
        first.Label = "first";
        var switcher = new GameObject("switcher").AddComponent<Switcher>();
        switcher.Log = log;
        switcher.Other = first.GameObject;
        var last = new GameObject("last").AddComponent<Recorder>();
        last.Log = log;
        last.Label = "last";
        host.Step();
        for (var frame = 0; frame < 4; frame++)
        {
            log.Clear();
            host.Step();

            // first leaves and rejoins ahead of the switcher, which neither runs twice nor skips the last
            var updates = log.FindAll(s => s.EndsWith("Update", System.StringComparison.Ordinal) && !s.Contains("Late", System.StringComparison.Ordinal) && !s.Contains("Fixed", System.StringComparison.Ordinal));
            var expected = frame % 2 == 1 ? new[] { "first.Update", "last.Update" } : new[] { "last.Update" };
            Assert.Equal(expected, updates);
            Assert.Single(log, s => s == "switch");
        }
    }

    private sealed class Busy : Behaviour
    {
        public int Updates { get; private set; }

        protected override void FixedUpdate()
        {
        }

        protected override void Update() => Updates++;

        protected override void LateUpdate()
        {
        }
    }

    [Fact]
    public void APoolSwitchedOnAllAtOnceForTheFirstTimeGrowsNoList()
    {
        using var host = new HeadlessHost();
        var pool = new GameObject("pool");
        var items = new List<Busy>();
        for (var i = 0; i < 300; i++)
        {
            // parked before they ever woke, as a pool made at load is
            var item = new GameObject("item", pool.Transform);
            item.SetActive(false);
            items.Add(item.AddComponent<Busy>());
        }

        host.Step(2);
        var before = System.GC.GetAllocatedBytesForCurrentThread();
        foreach (var item in items)
        {
            item.GameObject.SetActive(true);
        }

        host.Step();
        var made = System.GC.GetAllocatedBytesForCurrentThread() - before;

        // every one woke, started and ran in the frame they came on, and no list had to grow for them
        Assert.All(items, b => Assert.Equal(1, b.Updates));
        Assert.Equal(0, made);
    }

    [Fact]
    public void InactivePooledObjectsCostTheFrameNothing()
    {
        using var host = new HeadlessHost();
        var live = new GameObject("live").AddComponent<Recorder>();
        var pool = new GameObject("pool");
        for (var i = 0; i < 500; i++)
        {
            // made live, then parked before they ever ran, as a pool does
            var item = new GameObject("item", pool.Transform);
            item.AddComponent<Recorder>();
            item.SetActive(false);
        }

        var disabled = new GameObject("disabled").AddComponent<Recorder>();
        disabled.Enabled = false;
        host.Step();
        Assert.True(live.Started);
        var before = host.Runtime.BehaviourVisits;
        host.Step(10);
        var perFrame = (host.Runtime.BehaviourVisits - before) / 10.0;

        // one fixed step, one update and one late update of the live behaviour
        Assert.InRange(perFrame, 1, 4);
    }
}
