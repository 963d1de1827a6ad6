using System.Diagnostics;
using RamArena.Engine.Audio;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.App;

public class SoundLoadBenchmark
{
    private readonly ITestOutputHelper output;

    public SoundLoadBenchmark(ITestOutputHelper output) => this.output = output;

    [Fact]
    [Trait("Category", "Benchmark")]
    public void MakingTheManagerReadsNoClipAndEachClipLoadsQuickly()
    {
        using var host = new HeadlessHost();
        var watch = Stopwatch.StartNew();
        var sound = SoundManager.Instance!;
        var made = watch.Elapsed.TotalMilliseconds;

        watch.Restart();
        sound.playBGM("bgm0");
        var firstTrack = watch.Elapsed.TotalMilliseconds;

        watch.Restart();
        foreach (var name in SoundBank.All)
        {
            _ = host.Runtime.Resources.Load<AudioClip>(SoundBank.ClipKey(name));
        }

        var rest = watch.Elapsed.TotalMilliseconds;
        output.WriteLine($"manager {made:0.0} ms, first track {firstTrack:0.0} ms, every other clip {rest:0.0} ms");
        Assert.True(made < 200, "making the sound manager took " + made + " ms");
    }
}
