using System;
using System.Diagnostics;
using System.Reflection;
using Microsoft.Xna.Framework;
using RamArena.Engine.Tweening;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Engine.Tests.Tweening;

public class TweenBenchmarkTests(ITestOutputHelper output)
{
    [Fact]
    [Trait("Category", "Benchmark")]
    public void TwoHundredLoopingTweensAdvanceFast()
    {
        using var f = new TweenFixture();
        for (var i = 0; i < 200; i++)
        {
            var o = new GameObject("o" + i);
            o.AddComponent<Spinner>();
            o.Transform.DOMoveX(i, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }

        // warm up so the tiered compiler has settled before the clock runs
        f.Step(5000);
        const int frames = 20000;
        var clock = Stopwatch.StartNew();
        f.Step(frames);
        var whole = frames / clock.Elapsed.TotalSeconds;
        var tweens = f.Host.Runtime.Tweens;
        clock.Restart();
        for (var i = 0; i < frames; i++)
        {
            tweens.Advance(1f / 60f, 1f / 60f);
        }

        var perTween = clock.Elapsed.TotalMilliseconds * 1e6 / frames / 200;
        var optimised = typeof(Tween).Assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled != true;
        output.WriteLine($"whole headless frame: {whole:F0} frames/s; tween advance: {perTween:F0} ns per tween ({(optimised ? "optimised" : "debug")} build)");

        // the frame budget is for the shipped build; a debug build only reports its numbers
        if (optimised)
        {
            Assert.True(whole >= 20000, $"{whole:F0} frames per second");
        }
    }

    [Fact]
    public void AdvanceAllocatesNothingOnceTweensRun()
    {
        using var f = new TweenFixture();
        for (var i = 0; i < 50; i++)
        {
            var t = new GameObject("o" + i).Transform;
            t.DOMoveX(i, 0.3f).SetLoops(-1, LoopType.Yoyo);
            t.DOLocalRotate(new Vector3(0f, 360f, 0f), 0.5f).SetRelative().SetLoops(-1);
            Tweens.Sequence().Append(t.DOScale(2f, 0.2f)).AppendInterval(0.1f).SetLoops(-1);
        }

        var tweens = f.Host.Runtime.Tweens;
        tweens.Advance(0.01f, 0.01f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++)
        {
            tweens.Advance(1f / 60f, 1f / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => Transform.LocalScale = Transform.LocalScale;
    }
}
