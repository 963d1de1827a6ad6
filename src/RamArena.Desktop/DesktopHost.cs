using System;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.Rendering;
using RamArena.Engine.Services;

namespace RamArena.Desktop;

/// <summary>
/// The desktop window: portrait, resizable, letterboxed, 60 frames per second. The game draws
/// into a portrait render target at the letterbox size; the window shows it centred on black.
/// </summary>
internal sealed partial class DesktopHost : Microsoft.Xna.Framework.Game
{
    private const float Aspect = 720f / 1280f;

    [SuppressMessage("Usage", "CA2213:Disposable fields should be disposed", Justification = "Game.Dispose disposes the graphics device manager made for it")]
    private readonly GraphicsDeviceManager graphics;
    private readonly IGameSetup setup;
    private readonly EngineRuntime runtime;
    private RenderTarget2D? target;
    private SpriteBatch? batch;
    private Rectangle letterbox;
    private bool quitNotified;
    private volatile bool exitRequested;

    public DesktopHost(IGameSetup setup, int seed)
    {
        this.setup = setup;
        runtime = new EngineRuntime(seed, ApplicationService.DefaultDataPath());
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = true,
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

    /// <summary>Asks the window to close after the current frame (safe from any thread).</summary>
    public void RequestExit() => exitRequested = true;

    protected override void Initialize()
    {
        base.Initialize();
        runtime.MakeCurrent();
        batch = new SpriteBatch(GraphicsDevice);
        WatchInputEvents();
        UpdateLetterbox();
        setup.Register(runtime);
        runtime.Scenes.LoadSceneNow(setup.FirstScene);
    }

    protected override void Update(GameTime gameTime)
    {
        runtime.MakeCurrent();
        var rate = Math.Max(1, runtime.App.TargetFrameRate);
        var wanted = TimeSpan.FromSeconds(1.0 / rate);
        if (TargetElapsedTime != wanted)
        {
            TargetElapsedTime = wanted;
        }

        UpdateLetterbox();
        ReadInput();
        runtime.RunFrame((float)gameTime.ElapsedGameTime.TotalSeconds, DrawGame);
        if (runtime.App.QuitRequested || exitRequested)
        {
            Exit();
        }

        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.SetRenderTarget(null);
        GraphicsDevice.Clear(Color.Black);
        if (target != null && batch != null)
        {
            batch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp);
            batch.Draw(target, letterbox, Color.White);
            batch.End();
        }

        base.Draw(gameTime);
    }

    private void DrawGame()
    {
        if (target == null || target.Width != letterbox.Width || target.Height != letterbox.Height)
        {
            target?.Dispose();
            target = new RenderTarget2D(GraphicsDevice, letterbox.Width, letterbox.Height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8);
        }

        GraphicsDevice.SetRenderTarget(target);
        FrameRenderer.Draw(GraphicsDevice, runtime);
        GraphicsDevice.SetRenderTarget(null);
    }

    private void UpdateLetterbox()
    {
        var w = Math.Max(1, GraphicsDevice.PresentationParameters.BackBufferWidth);
        var h = Math.Max(1, GraphicsDevice.PresentationParameters.BackBufferHeight);
        int gw;
        int gh;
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
        runtime.Input.ScreenWidth = gw;
        runtime.Input.ScreenHeight = gh;
    }

    private void NotifyQuit()
    {
        if (quitNotified)
        {
            return;
        }

        quitNotified = true;
        runtime.MakeCurrent();
        var clock = runtime.Clock;
        if (clock.RealtimeAsDouble > 0)
        {
            Debug.Log(string.Create(CultureInfo.InvariantCulture, $"ran {clock.FrameCount} frames in {clock.RealtimeAsDouble:F1} s ({clock.FrameCount / clock.RealtimeAsDouble:F1} per second)"));
        }

        runtime.NotifyQuit();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            NotifyQuit();
            target?.Dispose();
            batch?.Dispose();
            mouseButtons?.Dispose();
            runtime.Dispose();
        }

        base.Dispose(disposing);
    }
}
