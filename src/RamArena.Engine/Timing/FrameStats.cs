using System;

namespace RamArena.Engine;

/// <summary>
/// Figures of the pictures a window actually showed: the host hands in the wall-clock moment of
/// each present, this keeps the gaps between them. Gaps are kept in a histogram of tenths of a
/// millisecond, so a long session costs no more memory and no allocation per frame.
/// </summary>
public sealed class FrameStats
{
    /// <summary>Width of one histogram bucket in milliseconds; percentiles are given to this.</summary>
    public const double Resolution = 0.1;

    /// <summary>Gaps this long or longer share the last bucket (a stall, not a frame rate).</summary>
    public const double LongestGap = 1000.0;

    /// <summary>How many of the latest gaps the live figures average over.</summary>
    public const int RecentCount = 60;

    private readonly int[] buckets = new int[(int)(LongestGap / Resolution) + 1];
    private readonly double[] recent = new double[RecentCount];
    private double first;
    private double last;
    private int recentNext;
    private int recentFilled;
    private double recentSum;

    /// <summary>Pictures shown so far.</summary>
    public long FramesShown { get; private set; }

    /// <summary>Gaps recorded so far (one fewer than the pictures shown).</summary>
    public long GapCount { get; private set; }

    /// <summary>Wall seconds from the first shown picture to the last.</summary>
    public double Seconds => FramesShown > 1 ? last - first : 0.0;

    /// <summary>Pictures shown a second over the whole session.</summary>
    public double FramesPerSecond => Seconds > 0.0 ? GapCount / Seconds : 0.0;

    /// <summary>Pictures shown a second over the latest gaps.</summary>
    public double RecentFramesPerSecond => recentSum > 0.0 ? recentFilled * 1000.0 / recentSum : 0.0;

    /// <summary>The mean gap in milliseconds over the latest gaps.</summary>
    public double RecentGapMilliseconds => recentFilled > 0 ? recentSum / recentFilled : 0.0;

    /// <summary>Records that a picture was shown at the given wall-clock second.</summary>
    public void Presented(double seconds)
    {
        if (FramesShown > 0)
        {
            RecordGap(Math.Max(0.0, seconds - last) * 1000.0);
        }
        else
        {
            first = seconds;
        }

        last = seconds;
        FramesShown++;
    }

    /// <summary>
    /// The gap in milliseconds that <paramref name="percent"/> of the gaps do not exceed
    /// (nearest rank), to <see cref="Resolution"/>; 0 before the second picture.
    /// </summary>
    public double GapPercentile(double percent)
    {
        if (GapCount == 0)
        {
            return 0.0;
        }

        var rank = (long)Math.Ceiling(Math.Clamp(percent, 0.0, 100.0) / 100.0 * GapCount);
        rank = Math.Max(1, rank);
        long seen = 0;
        for (var i = 0; i < buckets.Length; i++)
        {
            seen += buckets[i];
            if (seen >= rank)
            {
                return i * Resolution;
            }
        }

        return LongestGap;
    }

    private void RecordGap(double milliseconds)
    {
        var index = (int)Math.Min(buckets.Length - 1, Math.Round(milliseconds / Resolution));
        buckets[index]++;
        GapCount++;

        if (recentFilled == RecentCount)
        {
            recentSum -= recent[recentNext];
        }
        else
        {
            recentFilled++;
        }

        recent[recentNext] = milliseconds;
        recentSum += milliseconds;
        recentNext = (recentNext + 1) % RecentCount;
    }
}
