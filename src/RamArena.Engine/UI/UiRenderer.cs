using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace RamArena.Engine.UI;

/// <summary>
/// Draws every canvas over the world, lowest sorting order first: one sprite batch pass per
/// canvas in hierarchy order, premultiplied alpha, masks as scissor rectangles.
/// </summary>
public static partial class UiRenderer
{
    /// <summary>Draws the interface into the current render target's viewport.</summary>
    public static void Draw(GraphicsDevice device, EngineRuntime runtime)
    {
        var canvases = runtime.Events.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActiveAndEnabled)
            {
                DrawCanvas(device, canvases[i]);
            }
        }

        if (runtime.Events.FocusFrame is { } focus && focus.Canvas.IsActiveAndEnabled)
        {
            DrawFocus(device, focus.Canvas, focus.Rect, focus.Radius);
        }
    }

    /// <summary>Draws one canvas into the current render target's viewport.</summary>
    internal static void DrawCanvas(GraphicsDevice device, Canvas canvas)
    {
        var context = UiDrawContext.For(device, canvas);
        try
        {
            foreach (var entry in canvas.Entries)
            {
                if (entry.Hidden || !entry.Graphic.IsActiveAndEnabled)
                {
                    continue;
                }

                var alpha = entry.GroupAlpha;
                if (alpha <= 0f)
                {
                    continue;
                }

                var clip = entry.ClipRect;
                if (clip is { Width: <= 0f } or { Height: <= 0f })
                {
                    continue;
                }

                context.Use(clip);
                switch (entry.Graphic)
                {
                    case Image image:
                        DrawImage(context, image, alpha);
                        break;
                    case Text text:
                        DrawText(context, text, alpha);
                        break;
                }
            }
        }
        finally
        {
            context.End();
        }
    }

    /// <summary>Test hook: draws the runtime's canvases into a fresh target of the given size.</summary>
    internal static RenderTarget2D RenderToTarget(GraphicsDevice device, EngineRuntime runtime, int width, int height, Color clear)
    {
        var target = new RenderTarget2D(device, width, height);
        var previous = device.GetRenderTargets();
        device.SetRenderTarget(target);
        device.Clear(clear);
        Draw(device, runtime);
        device.SetRenderTargets(previous);
        return target;
    }

    private static Color Premultiply(Color straight)
    {
        var v = straight.ToVector4();
        return new Color(v.X * v.W, v.Y * v.W, v.Z * v.W, v.W);
    }

    private static Color Fade(Color straight, float alpha) =>
        Premultiply(new Color(straight.R, straight.G, straight.B, (byte)Math.Clamp(MathF.Round(straight.A * alpha), 0f, 255f)));
}
