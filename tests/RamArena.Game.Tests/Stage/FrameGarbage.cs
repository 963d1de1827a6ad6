using System;
using RamArena.Engine.Hosting;

namespace RamArena.Game.Tests.Stage;

/// <summary>
/// Bytes the main thread allocates in each frame of a run, counted frame by frame: the total,
/// how many frames allocated at all, the worst one, and the gen-0 collections over the run (the
/// process's, so run a benchmark class alone for a clean count).
/// </summary>
internal readonly record struct FrameGarbage(int Frames, long Bytes, int AllocatingFrames, long Worst, int Gen0)
{
    /// <summary>Steps the host the given number of frames, measuring each.</summary>
    public static FrameGarbage Measure(HeadlessHost host, int frames)
    {
        var gen0 = GC.CollectionCount(0);
        var total = 0L;
        var worst = 0L;
        var allocating = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            worst = Math.Max(worst, bytes);
            allocating += bytes > 0 ? 1 : 0;
        }

        return new FrameGarbage(frames, total, allocating, worst, GC.CollectionCount(0) - gen0);
    }

    /// <summary>Two runs one after the other as one.</summary>
    public static FrameGarbage operator +(FrameGarbage a, FrameGarbage b) =>
        new(a.Frames + b.Frames, a.Bytes + b.Bytes, a.AllocatingFrames + b.AllocatingFrames, Math.Max(a.Worst, b.Worst), a.Gen0 + b.Gen0);

    public override string ToString() => FormattableString.Invariant(
        $"{(double)Bytes / Frames:F1} B per frame ({Bytes} B in {Frames} frames, {AllocatingFrames} frames allocated, worst {Worst} B), {Gen0} gen-0 collections");
}
