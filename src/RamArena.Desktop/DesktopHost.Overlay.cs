/*
 * Draws the frame figures in a small panel over the finished picture. Draw calls DrawOverlay once
 * the game and its bars are drawn; the text is rebuilt only when it is old enough, while the panel
 * is drawn again for each picture. The work figure comes from the tick totals that Update and Draw
 * add to, less a snapshot taken at the last rebuild.
 */
using System;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using RamArena.Engine;
using RamArena.Engine.UI;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace RamArena.Desktop;

/// <summary>The frame figures: kept for the exit log, shown live in a small panel on F3.</summary>
internal sealed partial class DesktopHost
{
    private const int OverlayFontPixels = 14;
    private const double OverlayRefreshSeconds = 0.5;

    private readonly FrameStats frames = new();
    private long updateTicks;
    private long drawTicks;
    private bool overlayShown;
    private bool f3Held;
    /// <summary>
    /// One white pixel, made on first use and stretched and tinted into rectangles; DrawBars shares
    /// it and Dispose frees it.
    /// </summary>
    private Texture2D? pixel;
    private string overlayText = string.Empty;
    private long overlayRefreshedAt;
    private long overlayFrames;
    private long overlayWorkTicks;

    private void DrawOverlay(GraphicsMetrics metrics)
    {
        if (!overlayShown || batch == null)
        {
            return;
        }

        RefreshOverlayText(metrics);
        pixel ??= MakePixel();

        var font = FontLibrary.Default.GetFont(OverlayFontPixels);
        var size = font.MeasureString(overlayText);
        var origin = new Vector2(letterbox.X + 6, letterbox.Y + 6);
        // The text sits 6 and 5 pixels inside the panel, so twice that is added; a text 200.3 wide
        // gives a panel of 213.
        var panel = new Rectangle((int)origin.X, (int)origin.Y, (int)MathF.Ceiling(size.X) + 12, (int)MathF.Ceiling(size.Y) + 10);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        batch.Draw(pixel, panel, Color.Black * 0.72f);
        font.DrawText(batch, overlayText, origin + new Vector2(6, 5), Color.White);
        batch.End();
    }

    private Texture2D MakePixel()
    {
        var white = new Texture2D(GraphicsDevice, 1, 1);
        white.SetData(new[] { Color.White });
        return white;
    }

    // the text changes twice a second: readable figures and no string made per frame
    private void RefreshOverlayText(GraphicsMetrics metrics)
    {
        var now = Stopwatch.GetTimestamp();
        var shown = frames.FramesShown - overlayFrames;
        // Empty text is built at once. The snapshots stand still while the panel is hidden, so the
        // first work figure after reopening averages the whole hidden span.
        if (overlayText.Length > 0 && (now - overlayRefreshedAt) / (double)Stopwatch.Frequency < OverlayRefreshSeconds)
        {
            return;
        }

        var work = updateTicks + drawTicks - overlayWorkTicks;
        // With 30 frames shown and 120 ms of work since the snapshot this gives 4.0 ms; no frames
        // gives 0.0 instead of a division by zero.
        var workMs = shown > 0 ? work * 1000.0 / Stopwatch.Frequency / shown : 0.0;
        overlayText = string.Create(
            CultureInfo.InvariantCulture,
            $"{frames.RecentFramesPerSecond:F1} fps   {frames.RecentGapMilliseconds:F1} ms a frame\nwork {workMs:F1} ms (update and draw)\n{metrics.DrawCount} draws   {metrics.PrimitiveCount / 1000.0:F1}k triangles\ngen-0 collections {GC.CollectionCount(0)}");
        overlayRefreshedAt = now;
        overlayFrames = frames.FramesShown;
        overlayWorkTicks = updateTicks + drawTicks;
    }
}
