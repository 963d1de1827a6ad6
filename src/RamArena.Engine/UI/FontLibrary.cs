using System;
using System.Collections.Concurrent;
using System.IO;
using System.Runtime.CompilerServices;
using FontStashSharp;

namespace RamArena.Engine.UI;

/// <summary>The interface fonts, loaded once per process from the assets folder.</summary>
public static class FontLibrary
{
    /// <summary>The file of the interface font under assets/fonts.</summary>
    public const string DefaultFileName = "RamArenaSans-Bold.otf";

    private static readonly ConcurrentDictionary<string, Lazy<FontSystem>> Fonts = new(StringComparer.Ordinal);

    // the fonts loaded here, whose glyph renderer can bake outlines
    private static readonly ConditionalWeakTable<FontSystem, object> Loaded = new();

    /// <summary>The interface font (Latin, Hangul and the few Chinese characters the game shows).</summary>
    public static FontSystem Default => Get(DefaultFileName);

    /// <summary>A font from assets/fonts by file name; the same instance every time.</summary>
    public static FontSystem Get(string fileName) =>
        Fonts.GetOrAdd(fileName, static name => new Lazy<FontSystem>(() => Load(name))).Value;

    private static FontSystem Load(string fileName)
    {
        // a missing glyph measures and draws as nothing rather than as a stand-in box
        var font = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, GlyphRenderer = OutlineFonts.Render });
        font.DefaultCharacter = null;
        font.AddFont(File.ReadAllBytes(AssetPaths.Get("fonts/" + fileName)));
        Loaded.AddOrUpdate(font, fileName);
        return font;
    }

    /// <summary>Whether the font was loaded here, and so bakes outlines (<see cref="OutlineFonts"/>).</summary>
    internal static bool Owns(FontSystem font) => Loaded.TryGetValue(font, out _);
}
