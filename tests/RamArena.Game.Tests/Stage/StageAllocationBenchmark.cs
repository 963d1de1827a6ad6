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
[Collection(MeasuredAloneCollection.Name)]
public class StageAllocationBenchmark
{
    private const int Enemies = 27;
    private const int WarmUpFrames = 30 * 60;
    private const int SteadyFrames = 10 * 60 * 60;
    private readonly ITestOutputHelper output;

    public StageAllocationBenchmark(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void HeadlessTenMinutesWithTheArenaFull()
    {
        using var game = new GameHost(seed: 5);
        var (_, cars) = StageBenchmark.fillArena(game, Enemies, i => null);
        game.Host.PointerDown(600, 300);

        // warm-up: every pooled number, effect and kept tween gets used once; counted apart
        var warmUp = FrameGarbage.Measure(game.Host, WarmUpFrames);
        var steady = FrameGarbage.Measure(game.Host, SteadyFrames);
        output.WriteLine($"{Enemies} shielded enemies, stage 3-19, headless, main thread");
        output.WriteLine($"  steady play, 10 simulated minutes after a 30 s warm-up: {steady}");
        output.WriteLine($"  warm-up, the stage's first 30 simulated seconds: {warmUp}");
        output.WriteLine($"  whole run from the first frame of play: {warmUp + steady}");
        output.WriteLine($"  {FrameTimes.MachineLoad()}");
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
        var run = FrameGarbage.Measure(game.Host, 1200);
        allThreads = GC.GetTotalAllocatedBytes(precise: true) - allThreads;

        // the headless host draws on a graphics thread of its own; the window draws on the main one
        output.WriteLine($"{Enemies} enemies, drawn 540 x 960: main thread {run}; all threads {allThreads / 1200.0:F0} B per frame");
        output.WriteLine($"{FrameTimes.MachineLoad()}");
        Assert.Equal(Enemies, StageBenchmark.alive(cars));
    }
}
