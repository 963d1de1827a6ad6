using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine.Input;

namespace RamArena.Engine.Hosting;

/// <summary>
/// The frame loop without a window: a fixed frame time, scripted pointer and keys. Every host
/// has its own runtime, so each starts with fresh singletons. Screen positions are pixels of a
/// virtual screen (720 x 1280 unless told otherwise), origin lower-left. A logged error fails
/// the run unless <see cref="ExpectErrors"/> is set.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    /// <summary>Makes a host with its own runtime; the data folder defaults to a fresh temp folder.</summary>
    public HeadlessHost(int seed = 12345, string? dataPath = null, float frameTime = 1f / 60f, int width = 720, int height = 1280)
    {
        DataPath = dataPath ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ramarena-test-" + Guid.NewGuid().ToString("N"));
        OwnsDataPath = dataPath == null;
        Runtime = new EngineRuntime(seed, DataPath);
        Runtime.Log.ToConsole = false;
        WatchErrors();
        Runtime.App.UrlOpener = static _ => { };
        // the local date follows the simulated clock, so a replay sees the same deadlines
        Runtime.App.LocalClock = () => StartDate.AddSeconds(Runtime.Clock.RealtimeAsDouble);
        Runtime.Input.ScreenWidth = width;
        Runtime.Input.ScreenHeight = height;
        FrameTime = frameTime;
    }

    /// <summary>The local date and time at the host's start; the game's clock runs on from it.</summary>
    public DateTime StartDate { get; set; } = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>The host's runtime.</summary>
    public EngineRuntime Runtime { get; }

    /// <summary>Seconds per frame.</summary>
    public float FrameTime { get; }

    /// <summary>The data folder (save, log).</summary>
    public string DataPath { get; }

    private bool OwnsDataPath { get; }

    private bool disposed;

    /// <summary>Called at the drawing step of each frame when set (offscreen drawing).</summary>
    public Action? Draw { get; set; }

    /// <summary>Starts a game: registers it and loads its first scene.</summary>
    public HeadlessHost Start(IGameSetup game)
    {
        Runtime.MakeCurrent();
        game.Register(Runtime);
        Runtime.Scenes.LoadSceneNow(game.FirstScene);
        ThrowOnUnexpectedErrors();
        return this;
    }

    /// <summary>Runs whole frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.RunFrame(FrameTime, DrawOnlyWhenLooked && offscreen != null ? markStale ??= MarkStale : Draw);
            ThrowOnUnexpectedErrors();
        }
    }

    /// <summary>Runs frames until at least the given simulated real seconds have passed.</summary>
    public void RunFor(float seconds)
    {
        var end = Runtime.Clock.RealtimeAsDouble + seconds - 1e-9;
        while (Runtime.Clock.RealtimeAsDouble < end)
        {
            Step();
        }
    }

    /// <summary>Runs frames until the condition holds; throws when it has not within maxSeconds.</summary>
    public float RunUntil(Func<bool> condition, float maxSeconds, string? what = null)
    {
        var start = Runtime.Clock.RealtimeAsDouble;
        while (!condition())
        {
            if (Runtime.Clock.RealtimeAsDouble - start > maxSeconds)
            {
                throw new TimeoutException("timed out after " + maxSeconds + " s waiting for " + (what ?? "a condition"));
            }

            Step();
        }

        return (float)(Runtime.Clock.RealtimeAsDouble - start);
    }

    /// <summary>Moves the pointer (screen pixels, origin lower-left).</summary>
    public void PointerMove(float x, float y) => Runtime.Input.SetPointer(new Vector2(x, y));

    /// <summary>Presses the first finger at a point; it stays down until released.</summary>
    public void PointerDown(float x, float y)
    {
        PointerMove(x, y);
        Runtime.Input.SetPointerButton(true);
    }

    /// <summary>Lifts the first finger.</summary>
    public void PointerUp() => Runtime.Input.SetPointerButton(false);

    /// <summary>Presses, runs a frame, releases and runs a frame: one tap.</summary>
    public void Tap(float x, float y)
    {
        PointerDown(x, y);
        Step();
        PointerUp();
        Step();
    }

    /// <summary>
    /// Presses and releases before a single frame, as a quick click between two window updates
    /// does; the press shows in that frame, the release in the next, which also runs.
    /// </summary>
    public void TapWithinFrame(float x, float y)
    {
        PointerDown(x, y);
        PointerUp();
        Step(2);
    }

    /// <summary>Holds or releases a key.</summary>
    public void Key(Keys key, bool down) => Runtime.Input.SetKey(key, down);

    /// <summary>Sets a gamepad's state (connected, buttons held, stick) from the next frame on.</summary>
    public void Pad(PadState state, int index = 0) => Runtime.Input.SetPad(index, state);
    /// <summary>Tilts the pad's stick (x right, y up, length up to 1); zero lets it go.</summary>
    public void Pad(Vector2 stick) => Runtime.Input.SetPadStick(stick);

    /// <summary>Window focus lost or regained.</summary>
    public void Focus(bool focus) => Runtime.QueueFocus(focus);

    /// <inheritdoc/>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        DisableDrawing();
        Runtime.MakeCurrent();
        Runtime.NotifyQuit();
        Runtime.Dispose();
        if (OwnsDataPath)
        {
            try
            {
                System.IO.Directory.Delete(DataPath, true);
            }
            catch (System.IO.IOException)
            {
            }
        }

        // last: what the quit hooks or the test's own calls since the last frame logged
        ThrowOnUnexpectedErrors();
    }
}
