using System;
using RamArena.Game.App;
using RamArena.Game.Tests.App;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.Stage;

/// <summary>
/// Garbage made by steady play in a full arena: bytes the main thread allocates per frame once
/// pools and kept tweens are warm, and the gen-0 collections over the run. The collection count
/// is the process's, so run this class alone for a clean figure.
/// </summary>
[Trait("Category", "Benchmark")]
public class StageAllocationBenchmark
{
    private const int Enemies = 27;
    private readonly ITestOutputHelper output;

    public StageAllocationBenchmark(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void HeadlessTenMinutesWithTheArenaFull()
    {
        using var game = new GameHost(seed: 5);
        var (_, cars) = StageBenchmark.fillArena(game, Enemies, i => null);
        game.Host.PointerDown(600, 300);

        // warm-up: every pooled number, effect and kept tween gets used once
        game.Host.RunFor(30f);
        var run = measure(game, 36_000);
        output.WriteLine($"{Enemies} enemies, headless, 10 simulated minutes: {run}");
        output.WriteLine($"{FrameTimes.MachineLoad()}");
        Assert.Equal(Enemies, StageBenchmark.alive(cars));
    }

    [Fact]
    public void DrawnWithTheArenaFull()
    {
        using var game = new GameHost(seed: 6, 540, 960);
        game.Host.EnableDrawing();
        game.Host.DrawOnlyWhenLooked = false;
        var (_, cars) = StageBenchmark.fillArena(game, Enemies, i => GameUtils.DegreeToVector3(i * 360f / Enemies) * (3f + (i % 3)));
        game.Host.PointerDown(540 * 0.8f, 960 * 0.25f);
        game.Host.Step(600);
        var allThreads = GC.GetTotalAllocatedBytes(precise: true);
        var run = measure(game, 1200);
        allThreads = GC.GetTotalAllocatedBytes(precise: true) - allThreads;

        // the headless host draws on a graphics thread of its own; the window draws on the main one
        output.WriteLine($"{Enemies} enemies, drawn 540 x 960: {run}; all threads {allThreads / 1200.0:F0} B per frame");
        output.WriteLine($"{FrameTimes.MachineLoad()}");
        Assert.Equal(Enemies, StageBenchmark.alive(cars));
    }

    private static string measure(GameHost game, int frames)
    {
        var gen0 = GC.CollectionCount(0);
        var total = 0L;
        var worst = 0L;
        var allocating = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            worst = Math.Max(worst, bytes);
            allocating += bytes > 0 ? 1 : 0;
        }

        gen0 = GC.CollectionCount(0) - gen0;
        return FormattableString.Invariant(
            $"main thread {(double)total / frames:F1} B per frame ({total} B in {frames} frames, {allocating} frames allocated, worst {worst} B), {gen0} gen-0 collections");
    }
}
