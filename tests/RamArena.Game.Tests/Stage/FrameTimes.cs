using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;

namespace RamArena.Game.Tests.Stage;

/// <summary>Wall-clock times of single frames, summed up as the percentiles a stutter shows in.</summary>
internal sealed class FrameTimes
{
    private readonly List<double> millis = new(8192);

    public int Count => millis.Count;

    public double TotalSeconds => millis.Sum() / 1000.0;

    /// <summary>Times one frame's work; makes no garbage of its own, so a benchmark can count the frame's.</summary>
    public void Measure(System.Action frame)
    {
        var began = Stopwatch.GetTimestamp();
        frame();
        millis.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
    }

    /// <summary>The nearest-rank percentile, in milliseconds.</summary>
    public double Percentile(double p)
    {
        var sorted = millis.Order().ToList();
        var rank = (int)System.Math.Ceiling(p / 100.0 * sorted.Count);
        return sorted[System.Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }

    public string Summary() => string.Create(
        CultureInfo.InvariantCulture,
        $"median {Percentile(50):F2} ms, p95 {Percentile(95):F2} ms, p99 {Percentile(99):F2} ms, worst {Percentile(100):F2} ms over {Count} frames");

    /// <summary>The machine's load averages, so a slow figure can be told from a busy machine.</summary>
    public static string MachineLoad() =>
        File.Exists("/proc/loadavg") ? "load " + File.ReadAllText("/proc/loadavg").Trim() : "load unknown";
}
