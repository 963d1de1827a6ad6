using System.Globalization;
using RamArena.Engine;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace RamArena.Desktop;

/// <summary>
/// The frame figures of each scene on their own: a whole session mixes start-up and loading
/// hitches into the gaps, so a stage's own smoothness is logged when the stage is left.
/// </summary>
internal sealed partial class DesktopHost
{
    // a scene's first seconds hold its building, first draws and first runs of its code: the
    // line gives its steady play after them on its own
    private const double SettleSeconds = 2.0;

    private FrameStats sceneFrames = new();
    private FrameStats settledFrames = new();
    private double sceneStart;
    private Scene? framedScene;
    private long presentTicks;
    private long sceneWorkStart;
    private long scenePresentStart;
    private long sceneHoldStart;

    private void CountSceneFrame(double seconds)
    {
        var scene = runtime.Scenes.Active;
        if (!ReferenceEquals(scene, framedScene))
        {
            LogSceneFrames();
            framedScene = scene;
            sceneFrames = new FrameStats();
            settledFrames = new FrameStats();
            sceneStart = seconds;
            sceneWorkStart = updateTicks + drawTicks;
            scenePresentStart = presentTicks;
            sceneHoldStart = holdTicks;
        }

        sceneFrames.Presented(seconds);
        if (seconds - sceneStart >= SettleSeconds)
        {
            settledFrames.Presented(seconds);
        }
    }

    private void LogSceneFrames()
    {
        if (framedScene == null || sceneFrames.GapCount == 0)
        {
            return;
        }

        // the main thread's own work, its wait for the renderer and the swap, and the hold to the beat, per shown frame
        var perFrame = 1000.0 / Stopwatch.Frequency / sceneFrames.FramesShown;
        var work = (updateTicks + drawTicks - sceneWorkStart) * perFrame;
        var present = (presentTicks - scenePresentStart) * perFrame;
        var held = (holdTicks - sceneHoldStart) * perFrame;
        Debug.Log(string.Create(
            CultureInfo.InvariantCulture,
            $"scene {framedScene.Name}: showed {sceneFrames.FramesShown} frames in {sceneFrames.Seconds:F1} s ({sceneFrames.FramesPerSecond:F1} per second); gaps median {sceneFrames.GapPercentile(50):F1} ms, p95 {sceneFrames.GapPercentile(95):F1} ms, p99 {sceneFrames.GapPercentile(99):F1} ms; update and draw {work:F1} ms a frame, presenting {present:F1} ms, held to its beat {held:F1} ms{Settled()}"));
    }

    private string Settled() => settledFrames.GapCount == 0
        ? string.Empty
        : string.Create(
            CultureInfo.InvariantCulture,
            $"; after its first {SettleSeconds:F0} s: {settledFrames.FramesPerSecond:F1} per second, gaps median {settledFrames.GapPercentile(50):F1} ms, p95 {settledFrames.GapPercentile(95):F1} ms, p99 {settledFrames.GapPercentile(99):F1} ms");

    private static double Now() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
}
