using System;
using FontStashSharp;
using RamArena.Engine.UI;

namespace RamArena.Engine.Rendering;

/// <summary>The font world text is drawn with: the interface font.</summary>
internal static class WorldFonts
{
    /// <summary>The bold game font at a pixel size.</summary>
    public static SpriteFontBase? Get(float pixels)
    {
        // PERF: sizes are bucketed so a zooming camera does not rasterise a new atlas every frame
        var size = Math.Clamp(MathF.Round(pixels / 4f) * 4f, 8f, 256f);
        return FontLibrary.Default.GetFont(size);
    }
}
