using System.Collections;
using System.Collections.Generic;
using RamArena.Engine.Hosting;
using Xunit;

namespace RamArena.Engine.Tests.Core;

public class CoroutineTests
{
    private sealed class Runner : Behaviour
    {
    }

    private static IEnumerator Wait(float seconds, List<double> resumed, Runner owner)
    {
        yield return new WaitForSeconds(seconds);
        resumed.Add(EngineRuntime.Current.Clock.TimeAsDouble);
        _ = owner;
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.07f)]
    public void AWaitOfOneSecondResumesOnTheFirstFrameAtOrAfterOneSecond(float frame)
    {
        using var host = new HeadlessHost(frameTime: frame);
        var runner = new GameObject("r").AddComponent<Runner>();
        host.Step();
        var startedAt = host.Runtime.Clock.TimeAsDouble;
        var resumed = new List<double>();
        runner.StartCoroutine(Wait(1f, resumed, runner));
        var frames = 0;
        while (resumed.Count == 0)
        {
            host.Step();
            frames++;
            Assert.True(frames < 1000);
        }

        var waited = resumed[0] - startedAt;
        Assert.True(waited >= 1.0 - 1e-6, "resumed early after " + waited);
        Assert.True(waited < 1.0 + frame - 1e-6, "resumed a frame late after " + waited);
    }

    [Fact]
    public void YieldNullResumesOnTheNextFrameNotTheSameOne()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var steps = new List<int>();
        IEnumerator Routine()
        {
            steps.Add(Time.FrameCount);
            yield return null;
            steps.Add(Time.FrameCount);
            yield return null;
            steps.Add(Time.FrameCount);
        }

        host.Step();
        runner.StartCoroutine(Routine());
        host.Step(3);
        Assert.Equal(new[] { 1, 2, 3 }, steps);
    }

    [Fact]
    public void ACoroutineStopsWithItsObject()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("r");
        var runner = go.AddComponent<Runner>();
        var resumed = new List<double>();
        runner.StartCoroutine(Wait(0.5f, resumed, runner));
        host.Step();
        GameObject.Destroy(go);
        host.RunFor(1f);
        Assert.Empty(resumed);
        Assert.Equal(0, host.Runtime.Coroutines.Count);
    }

    [Fact]
    public void ACoroutinePausesWhileItsObjectIsInactive()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("r");
        var runner = go.AddComponent<Runner>();
        var count = 0;
        IEnumerator Counter()
        {
            while (true)
            {
                count++;
                yield return null;
            }
        }

        runner.StartCoroutine(Counter());
        host.Step(2);
        var before = count;
        go.SetActive(false);
        host.Step(5);
        Assert.Equal(before, count);
        go.SetActive(true);
        host.Step(2);
        Assert.Equal(before + 2, count);
    }

    [Fact]
    public void ScaledWaitsFreezeAtTimeScaleZeroButRealtimeWaitsGoOn()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var scaled = false;
        var real = false;
        IEnumerator Scaled()
        {
            yield return new WaitForSeconds(0.5f);
            scaled = true;
        }

        IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            real = true;
        }

        runner.StartCoroutine(Scaled());
        runner.StartCoroutine(Real());
        host.Runtime.Clock.TimeScale = 0f;
        host.RunFor(2f);
        Assert.False(scaled);
        Assert.True(real);
        host.Runtime.Clock.TimeScale = 1f;
        host.RunFor(0.6f);
        Assert.True(scaled);
    }

    [Fact]
    public void NestedRoutinesAndStartedCoroutinesAreAwaited()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner start");
            yield return new WaitForSeconds(0.2f);
            log.Add("inner end");
        }

        IEnumerator Outer()
        {
            yield return Inner();
            log.Add("after nested");
            yield return runner.StartCoroutine(Inner());
            log.Add("after started");
            var flag = false;
            runner.StartCoroutine(SetLater(() => flag = true));
            yield return new WaitUntil(() => flag);
            log.Add("after until");
        }

        IEnumerator SetLater(System.Action set)
        {
            yield return new WaitForSeconds(0.1f);
            set();
        }

        runner.StartCoroutine(Outer());
        host.RunFor(1f);
        Assert.Equal(new[] { "inner start", "inner end", "after nested", "inner start", "inner end", "after started", "after until" }, log);
    }

    [Fact]
    public void StopCoroutineEndsItAndWaitForFixedUpdateFollowsThePhysicsStep()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var fixedResumes = 0;
        IEnumerator Fixed()
        {
            while (true)
            {
                yield return new WaitForFixedUpdate();
                fixedResumes++;
            }
        }

        var co = runner.StartCoroutine(Fixed());
        host.Step(3);
        Assert.Equal(3, fixedResumes);
        runner.StopCoroutine(co);
        host.Step(3);
        Assert.Equal(3, fixedResumes);
        Assert.True(co.IsFinished);
    }
}
