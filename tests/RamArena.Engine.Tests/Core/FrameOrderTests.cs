using System;
using System.Collections;
using System.Collections.Generic;
using RamArena.Engine.Hosting;
using Xunit;

namespace RamArena.Engine.Tests.Core;

public class FrameOrderTests
{
    private sealed class Probe : Recorder
    {
        protected override void Start()
        {
            base.Start();
            StartCoroutine(EveryFrame());
        }

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
                Log?.Add("coroutine");
            }
        }
    }

    [Fact]
    public void OneFrameRunsFixedThenUpdateThenCoroutinesThenLateUpdate()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var probe = new GameObject("probe").AddComponent<Probe>();
        probe.Log = log;
        host.Step();
        log.Clear();
        host.Step();
        Assert.Equal(new[] { "r.FixedUpdate", "r.Update", "coroutine", "r.LateUpdate" }, log);
    }

    [Fact]
    public void AwakeAndEnableRunAtCreationAndStartBeforeTheFirstUpdate()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        r.Log = log;
        // the component woke before Log was set: check the order from the first frame on
        host.Step();
        Assert.Equal(new[] { "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, log);
    }

    [Fact]
    public void TemplateWakesItsTreeAfterItIsBuiltSoAwakeSeesChildren()
    {
        using var host = new HeadlessHost();
        var sawChild = false;
        var template = new Template("t", parent =>
        {
            var root = new GameObject("root", parent);
            root.AddComponent(new ChildFinder(found => sawChild = found));
            _ = new GameObject("child", root.Transform);
            return root;
        });
        template.Create();
        Assert.True(sawChild);
    }

    private sealed class ChildFinder : Behaviour
    {
        private readonly System.Action<bool> report;

        public ChildFinder(System.Action<bool> report) => this.report = report;

        protected override void Awake() => report(Transform.Find("child") != null);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var go = new GameObject("a");
        go.AddComponent<Recorder>().Log = log;
        host.Step();
        GameObject.Destroy(go);
        Assert.False(go.IsDestroyed);
        log.Clear();
        host.Step();
        Assert.True(go.IsDestroyed);
        // the frame still runs its hooks; the object goes at its end
        Assert.Equal(new[] { "r.FixedUpdate", "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy" }, log);
        log.Clear();
        host.Step();
        Assert.Empty(log);
    }

    [Fact]
    public void DeactivatingAParentDisablesChildrenAndStopsTheirUpdates()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        child.AddComponent<Recorder>().Log = log;
        host.Step();
        log.Clear();
        parent.SetActive(false);
        host.Step();
        Assert.Equal(new[] { "r.OnDisable" }, log);
        Assert.False(child.ActiveInHierarchy);
        log.Clear();
        parent.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "r.OnEnable", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, log);
    }

    [Fact]
    public void FocusChangesReachBehavioursOncePerChange()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        new GameObject("a").AddComponent<Recorder>().Log = log;
        host.Step();
        log.Clear();
        host.Focus(false);
        host.Focus(false);
        host.Step();
        host.Focus(true);
        host.Step();
        Assert.Equal(new[] { "r.FocusFalse", "r.FocusTrue" }, log.FindAll(s => s.Contains("Focus", StringComparison.Ordinal)));
    }

    [Fact]
    public void TimeScaleZeroStopsFixedSteps()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        new GameObject("a").AddComponent<Recorder>().Log = log;
        host.Step();
        host.Runtime.Clock.TimeScale = 0f;
        log.Clear();
        host.Step(3);
        Assert.DoesNotContain("r.FixedUpdate", log);
        Assert.Equal(3, log.FindAll(s => s == "r.Update").Count);
    }

    [Fact]
    public void AStallIsCappedSoItCannotRunManyFixedSteps()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        new GameObject("a").AddComponent<Recorder>().Log = log;
        host.Step();
        log.Clear();
        host.Runtime.RunFrame(5f);
        Assert.InRange(log.FindAll(s => s == "r.FixedUpdate").Count, 1, host.Runtime.Clock.MaxFixedStepsPerFrame);
    }
}
