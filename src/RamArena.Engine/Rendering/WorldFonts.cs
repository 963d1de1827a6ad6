using System;
using System.IO;
using FontStashSharp;

namespace RamArena.Engine.Rendering;

/// <summary>The font world text is drawn with, loaded once per process.</summary>
internal static class WorldFonts
{
    // HACK: share the interface font library once it lands
    private static readonly Lazy<FontSystem?> System = new(Load);

    /// <summary>The bold game font at a pixel size, or null when the font file is missing.</summary>
    public static SpriteFontBase? Get(float pixels)
    {
        // PERF: sizes are bucketed so a zooming camera does not rasterise a new atlas every frame
        var size = Math.Clamp(MathF.Round(pixels / 4f) * 4f, 8f, 256f);
        return System.Value?.GetFont(size);
    }

    private static FontSystem? Load()
    {
        var path = AssetPaths.Get("fonts/RamArenaSans-Bold.otf");
        if (!File.Exists(path))
        {
            Debug.LogWarning("world text font missing: " + path);
            return null;
        }

        var fonts = new FontSystem();
        fonts.AddFont(File.ReadAllBytes(path));
        return fonts;
    }
}
