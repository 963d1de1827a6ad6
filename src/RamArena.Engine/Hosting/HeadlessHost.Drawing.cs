using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using RamArena.Engine.Rendering;

namespace RamArena.Engine.Hosting;

public sealed partial class HeadlessHost
{
    private OffscreenTarget? offscreen;
    private Action? markStale;

    /// <summary>
    /// With drawing on, frames pass undrawn and a screenshot draws the frame it is taken of: for a
    /// test that looks at a few frames of a long run, whose other pictures nobody sees. Drawing
    /// reads the scene and changes nothing in it, so the frames looked at come out the same.
    /// </summary>
    public bool DrawOnlyWhenLooked { get; set; }

    /// <summary>Whether frames are drawn offscreen.</summary>
    public bool IsDrawing => offscreen != null;

    /// <summary>The target frames are drawn into while drawing is on.</summary>
    internal RenderTarget2D? DrawTarget => offscreen?.Target;

    /// <summary>Draws every frame from now on into an offscreen target of the host's screen size.</summary>
    public HeadlessHost EnableDrawing(OffscreenGraphics? graphics = null)
    {
        if (offscreen != null)
        {
            return this;
        }

        graphics ??= OffscreenGraphics.Shared;
        var width = Runtime.Input.ScreenWidth;
        var height = Runtime.Input.ScreenHeight;
        var target = graphics.Invoke(() => new RenderTarget2D(graphics.GraphicsDevice, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24));
        var state = new OffscreenTarget(graphics, target);
        offscreen = state;
        Draw = () => state.Graphics.Invoke(() =>
        {
            // drawing runs on the graphics thread: give it this host's runtime
            Runtime.MakeCurrent();
            var device = state.Graphics.GraphicsDevice;
            device.SetRenderTarget(state.Target);
            device.Viewport = new Viewport(0, 0, state.Target.Width, state.Target.Height);
            try
            {
                FrameRenderer.Draw(device, Runtime);
                state.Drawn = true;
            }
            finally
            {
                device.SetRenderTarget(null);
            }
        });
        return this;
    }

    private void MarkStale()
    {
        if (offscreen != null)
        {
            offscreen.Drawn = false;
        }
    }

    /// <summary>Stops drawing and frees the offscreen target.</summary>
    public void DisableDrawing()
    {
        if (offscreen == null)
        {
            return;
        }

        Draw = null;
        offscreen.Dispose();
        offscreen = null;
    }

    /// <summary>The pixels of the last drawn frame (drawing one first when none was drawn yet).</summary>
    public Snapshot Screenshot()
    {
        var state = offscreen ?? throw new InvalidOperationException("call EnableDrawing before taking screenshots");
        if (!state.Drawn)
        {
            Draw?.Invoke();
        }

        return state.Graphics.Invoke(() =>
        {
            var pixels = new Color[state.Target.Width * state.Target.Height];
            state.Target.GetData(pixels);
            return new Snapshot(state.Target.Width, state.Target.Height, pixels);
        });
    }

    /// <summary>Saves the last drawn frame as a PNG (relative paths go under artifacts/screenshots) and returns the full path.</summary>
    public string SaveScreenshot(string path) => Screenshot().SavePng(path);

    /// <summary>An offscreen target that frees itself on the graphics thread if its host is dropped undisposed.</summary>
    private sealed class OffscreenTarget : IDisposable
    {
        private bool released;

        public OffscreenTarget(OffscreenGraphics graphics, RenderTarget2D target)
        {
            Graphics = graphics;
            Target = target;
        }

        ~OffscreenTarget()
        {
            if (!released)
            {
                var target = Target;
                Graphics.Post(target.Dispose);
            }
        }

        public OffscreenGraphics Graphics { get; }

        public RenderTarget2D Target { get; }

        public bool Drawn { get; set; }

        public void Dispose()
        {
            released = true;
            GC.SuppressFinalize(this);
            var target = Target;
            Graphics.Invoke(target.Dispose);
        }
    }
}
