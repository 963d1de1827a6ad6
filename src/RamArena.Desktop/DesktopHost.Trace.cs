using System;
using System.Globalization;
using System.IO;
using System.Text;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace RamArena.Desktop;

/// <summary>
/// A developer's frame trace ("--frame-trace FILE"): the moments each update, draw, hold and swap
/// began or ended, one line each, written at exit, to see which part of a frame a long gap came from.
/// </summary>
internal sealed partial class DesktopHost
{
    private const int TraceCapacity = 1 << 20;

    private string? tracePath;
    private long[]? traceTimes;
    private byte[]? traceKinds;
    private int traceCount;

    /// <summary>Reads a developer's "--frame-trace FILE".</summary>
    public static string? TracePathFromArguments(string[] args)
    {
        var i = Array.IndexOf(args, "--frame-trace");
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    public void TraceFramesTo(string? path)
    {
        tracePath = path;
        if (path != null)
        {
            traceTimes = new long[TraceCapacity];
            traceKinds = new byte[TraceCapacity];
        }
    }

    // u/U an update begins/ends, d a draw begins, g the game's picture is drawn, D the draw ends,
    // f the renderer has finished, h the hold ends, P the swap ends
    private void Trace(byte kind)
    {
        if (traceTimes == null || traceKinds == null || traceCount >= TraceCapacity)
        {
            return;
        }

        traceTimes[traceCount] = Stopwatch.GetTimestamp();
        traceKinds[traceCount++] = kind;
    }

    private void WriteTrace()
    {
        if (tracePath == null || traceTimes == null || traceKinds == null || traceCount == 0)
        {
            return;
        }

        var text = new StringBuilder();
        for (var i = 0; i < traceCount; i++)
        {
            var ms = (traceTimes[i] - traceTimes[0]) * 1000.0 / Stopwatch.Frequency;
            text.Append((char)traceKinds[i]).Append(' ').Append(ms.ToString("F3", CultureInfo.InvariantCulture)).Append('\n');
        }

        try
        {
            File.WriteAllText(tracePath, text.ToString());
        }
        catch (IOException e)
        {
            RamArena.Engine.Debug.LogWarning($"the frame trace could not be written: {e.Message}");
        }
    }
}
