using System;
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.IO;
using FontStashSharp;

namespace RamArena.Engine.UI;

/// <summary>The interface fonts, loaded once per process from the assets folder.</summary>
public static class FontLibrary
{
    /// <summary>The file of the interface font under assets/fonts.</summary>
    public const string DefaultFileName = "RamArenaSans-Bold.otf";

    private static readonly ConcurrentDictionary<string, Lazy<FontSystem>> Fonts = new(StringComparer.Ordinal);

    // the file each loaded font came from, so a font made from it (outline glyphs) can be had
    private static readonly ConditionalWeakTable<FontSystem, byte[]> Files = new();

    /// <summary>The interface font (Latin, Hangul and the few Chinese characters the game shows).</summary>
    public static FontSystem Default => Get(DefaultFileName);

    /// <summary>A font from assets/fonts by file name; the same instance every time.</summary>
    public static FontSystem Get(string fileName) =>
        Fonts.GetOrAdd(fileName, static name => new Lazy<FontSystem>(() => Load(name))).Value;

    private static FontSystem Load(string fileName)
    {
        // a missing glyph measures and draws as nothing rather than as a stand-in box
        var font = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
        font.DefaultCharacter = null;
        var bytes = File.ReadAllBytes(AssetPaths.Get("fonts/" + fileName));
        font.AddFont(bytes);
        Files.AddOrUpdate(font, bytes);
        return font;
    }

    /// <summary>The font file a font of this library was read from; null for any other font.</summary>
    internal static byte[]? BytesOf(FontSystem font) => Files.TryGetValue(font, out var bytes) ? bytes : null;
}
