/*
 * Runs the game window and drives the engine runtime from the framework's loop. Initialize
 * restores the window, registers the game and loads its first scene. After that Update reads input
 * and runs one engine frame, Draw renders into the letterbox, and EndDraw holds the picture, swaps
 * it and counts it; several updates may run before one draw when the loop catches up. The tick
 * totals gathered on the way feed the overlay and the logs. Shutdown work sits in NotifyQuit,
 * reached from the Exiting event or Dispose, whichever comes first.
 */
using System;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.Rendering;
using RamArena.Engine.Services;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace RamArena.Desktop;

/// <summary>
/// The desktop window: portrait, resizable, letterboxed, 60 frames per second. The game draws
/// straight into the window's picture, in a portrait letterbox centred on black.
/// </summary>
internal sealed partial class DesktopHost : Microsoft.Xna.Framework.Game
{
    private const float Aspect = 720f / 1280f;

    [SuppressMessage("Usage", "CA2213:Disposable fields should be disposed", Justification = "Game.Dispose disposes the graphics device manager made for it")]
    private readonly GraphicsDeviceManager graphics;
    private readonly IGameSetup setup;
    private readonly EngineRuntime runtime;
    private SpriteBatch? batch;
    /// <summary>
    /// In back buffer pixels from the top left. UpdateLetterbox sets it at each update; the game's
    /// viewport, the pointer mapping and the overlay's position all depend on it.
    /// </summary>
    private Rectangle letterbox;
    private bool quitNotified;
    /// <summary>
    /// Volatile because RequestExit may set it from another thread while Update polls it.
    /// </summary>
    private volatile bool exitRequested;
    private long startTicks;
    private long updates;
    private long picturesDrawn;

    /// <summary>
    /// When set, RestoreWindow leaves the stored placement alone; null lets it come back.
    /// </summary>
    private readonly Point? fixedSize;

    public DesktopHost(IGameSetup setup, int seed, Point? size = null)
    {
        this.setup = setup;
        fixedSize = size;
        runtime = new EngineRuntime(seed, ApplicationService.DefaultDataPath());
        runtime.Web.UseHandler(WebService.DesktopHandler());
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = size?.X ?? 540,
            PreferredBackBufferHeight = size?.Y ?? 960,
            SynchronizeWithVerticalRetrace = true,
            PreferredDepthStencilFormat = DepthFormat.Depth24,
        };
        Window.AllowUserResizing = true;
        Window.Title = "RamArena";
        IsMouseVisible = true;
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        Activated += (_, _) => runtime.QueueFocus(true);
        Deactivated += (_, _) => runtime.QueueFocus(false);
        Exiting += (_, _) => NotifyQuit();
    }

    /// <summary>Reads a developer's "--size WxH", a window of that size that ignores the stored placement.</summary>
    public static Point? SizeFromArguments(string[] args)
    {
        var i = Array.IndexOf(args, "--size");
        if (i < 0 || i + 1 >= args.Length)
        {
            return null;
        }

        var parts = args[i + 1].Split('x');
        // "540x960" gives 540 by 960; "540", "0x960" and "540X960" all give null, as the split is
        // on a small x and both sides must be above zero.
        return parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var w) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var h) && w > 0 && h > 0
            ? new Point(w, h)
            : null;
    }

    /// <summary>Asks the window to close after the current frame (safe from any thread).</summary>
    public void RequestExit() => exitRequested = true;

    protected override void Initialize()
    {
        base.Initialize();
        runtime.MakeCurrent();
        // Restoring may change the back buffer size, so it comes before UpdateLetterbox, which
        // reads that size. The letterbox in turn is set before Register and the first scene, so
        // both find the screen size already in Input.
        RestoreWindow();
        batch = new SpriteBatch(GraphicsDevice);
        WatchInputEvents();
        UpdateLetterbox();
        setup.Register(runtime);
        runtime.Scenes.LoadSceneNow(setup.FirstScene);
        // Taken after the first scene has loaded, so the session's frame rate leaves that load
        // out. If start-up fails earlier it stays 0 and NotifyQuit skips the summary.
        startTicks = Stopwatch.GetTimestamp();
    }

    protected override void Update(GameTime gameTime)
    {
        runtime.MakeCurrent();
        // A rate below 1 counts as 1, which keeps the division valid; 30 gives a step of about
        // 33.3 ms. The step is set before MarkStep, which measures the beat by it.
        var rate = Math.Max(1, runtime.App.TargetFrameRate);
        var wanted = TimeSpan.FromSeconds(1.0 / rate);
        if (TargetElapsedTime != wanted)
        {
            TargetElapsedTime = wanted;
        }

        Trace((byte)'u');
        var began = Stopwatch.GetTimestamp();
        // Only the first update after a draw marks the step; catch-up updates return early inside.
        MarkStep(began);
        // The letterbox comes before the input, because ReadInput maps the mouse through it and a
        // resize must count in the same update.
        UpdateLetterbox();
        ReadInput();

        // drawing waits for Draw: a catch-up update makes no picture that would never be shown
        runtime.RunFrame((float)gameTime.ElapsedGameTime.TotalSeconds);
        updates++;
        Trace((byte)'U');
        updateTicks += Stopwatch.GetTimestamp() - began;
        if (runtime.App.QuitRequested || exitRequested)
        {
            Exit();
        }

        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        Trace((byte)'d');
        var began = Stopwatch.GetTimestamp();
        DrawGame();
        Trace((byte)'g');
        // Metrics and draw time are both taken before the overlay is drawn, so the panel does not
        // count its own draws or its own cost.
        var metrics = GraphicsDevice.Metrics;
        drawTicks += Stopwatch.GetTimestamp() - began;
        Trace((byte)'D');
        DrawOverlay(metrics);
        base.Draw(gameTime);
    }

    // the game draws straight into the window's picture, in the letterbox: a picture of its own
    // copied across would cost a full-screen pass and a wait for the renderer every frame
    private void DrawGame()
    {
        var device = GraphicsDevice;
        device.SetRenderTarget(null);
        var whole = new Viewport(0, 0, device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        device.Viewport = whole;
        device.Clear(Color.Black);
        device.Viewport = new Viewport(letterbox);
        FrameRenderer.Draw(device, runtime);
        picturesDrawn++;
        // The bars and the overlay use whole-window coordinates; under the letterbox viewport they
        // would be shifted and clipped.
        device.Viewport = whole;
        DrawBars(whole.Bounds);
    }

    // a camera clears its own part of the picture, and the clear may reach past the letterbox
    private void DrawBars(Rectangle whole)
    {
        if (letterbox == whole || batch == null)
        {
            return;
        }

        pixel ??= MakePixel();
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque);
        // The top and bottom bars span the full width, the side bars only the letterbox's height,
        // so they do not overlap. Where the letterbox touches an edge, that bar has no size.
        batch.Draw(pixel, new Rectangle(0, 0, whole.Width, letterbox.Y), Color.Black);
        batch.Draw(pixel, new Rectangle(0, letterbox.Bottom, whole.Width, whole.Height - letterbox.Bottom), Color.Black);
        batch.Draw(pixel, new Rectangle(0, letterbox.Y, letterbox.X, letterbox.Height), Color.Black);
        batch.Draw(pixel, new Rectangle(letterbox.Right, letterbox.Y, whole.Width - letterbox.Right, letterbox.Height), Color.Black);
        batch.End();
    }

    private void UpdateLetterbox()
    {
        var w = Math.Max(1, GraphicsDevice.PresentationParameters.BackBufferWidth);
        var h = Math.Max(1, GraphicsDevice.PresentationParameters.BackBufferHeight);
        int gw;
        int gh;
        // A window wider than the aspect keeps its height: 1920x1080 gives a letterbox of 608x1080
        // at x 656. A narrower one keeps its width: 540x1200 gives 540x960 at y 120.
        if ((float)w / h > Aspect)
        {
            gh = h;
            gw = Math.Max(1, (int)Math.Round(h * Aspect));
        }
        else
        {
            gw = w;
            gh = Math.Max(1, (int)Math.Round(w / Aspect));
        }

        letterbox = new Rectangle((w - gw) / 2, (h - gh) / 2, gw, gh);
        // The game's screen is the letterbox, not the window, which matches the pointer
        // coordinates from ReadInput.
        runtime.Input.ScreenWidth = gw;
        runtime.Input.ScreenHeight = gh;
    }

    private void NotifyQuit()
    {
        if (quitNotified)
        {
            return;
        }

        // Set before the work, so the second of the two callers, or a call made from inside it,
        // returns at once.
        quitNotified = true;
        runtime.MakeCurrent();
        SaveWindow();
        // Scene figures are otherwise logged only when the scene changes, so the last scene needs
        // this call.
        LogSceneFrames();
        WriteTrace();
        var wall = startTicks > 0 ? Stopwatch.GetElapsedTime(startTicks).TotalSeconds : 0.0;
        if (wall > 0)
        {
            Debug.Log(string.Create(
                CultureInfo.InvariantCulture,
                $"showed {frames.FramesShown} frames in {wall:F1} s ({frames.FramesShown / wall:F1} per second); gaps between shown frames: median {frames.GapPercentile(50):F1} ms, p95 {frames.GapPercentile(95):F1} ms, p99 {frames.GapPercentile(99):F1} ms; {updates} updates, {picturesDrawn} pictures drawn"));
        }

        runtime.NotifyQuit();
    }

    protected override void EndDraw()
    {
        var began = Stopwatch.GetTimestamp();
        var held = holdTicks;
        // HoldPicture stores its sample at the current pace slot and NoteSwap then fills the same
        // slot and moves on, so they must run in this order around the swap.
        HoldPicture();
        Trace((byte)'h');
        var swapBegan = Stopwatch.GetTimestamp();
        base.EndDraw();
        var swapped = Stopwatch.GetTimestamp();
        NoteSwap(swapped - swapBegan);
        // The deliberate hold is taken out: 10 ms in here with 6 ms held adds 4 ms. Waiting for
        // the renderer to finish stays in.
        presentTicks += swapped - began - (holdTicks - held);
        Trace((byte)'P');
        var now = Now();
        // Both counters get the same moment, just after the swap, so the gaps lie between shown
        // pictures.
        frames.Presented(now);
        CountSceneFrame(now);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // Comes first because it still uses the window, the logs' counters and the runtime,
            // which are released below.
            NotifyQuit();
            batch?.Dispose();
            mouseButtons?.Dispose();
            pixel?.Dispose();
            runtime.Dispose();
        }

        base.Dispose(disposing);
    }
}
