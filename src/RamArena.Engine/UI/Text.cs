using FontStashSharp;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.UI;

/// <summary>A label: a string drawn in its rect with a font, size, alignment, wrapping and outline.</summary>
public sealed class Text : Graphic
{
    private FontSystem? font;
    private TextLayout? layout;
    private (string Value, float Size, FontSystem Font, float Spacing, float? Wrap) layoutKey;

    /// <summary>The string shown.</summary>
    public string Value { get; set; } = string.Empty;

    /// <summary>The font size in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    /// <summary>The font; the interface font unless set.</summary>
    public FontSystem Font
    {
        get => font ??= FontLibrary.Default;
        set => font = value;
    }

    /// <summary>Where the block of lines sits in the rect.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Wraps lines to the rect width, between words and between Korean syllables.</summary>
    public bool Wrap { get; set; }

    /// <summary>The outline colour.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The drop shadow colour.</summary>
    public Color ShadowColor { get; set; } = new(0, 0, 0, 128);

    /// <summary>Drop shadow offset in canvas units (y up); zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }

    /// <summary>The width of the widest line without wrapping, canvas units.</summary>
    public float PreferredWidth => GetLayout(null).Width;

    /// <summary>The height of all lines (wrapped to the rect when wrapping), canvas units.</summary>
    public float PreferredHeight => GetLayout().Height;

    /// <summary>
    /// The outline's width in glyph pixels at the last draw and how many draws in a row it has
    /// kept it: a text that is growing or shrinking draws its outline as copies until it
    /// settles, so an opening popup does not bake glyphs for every size it passes through.
    /// </summary>
    internal float OutlineSeen { get; set; } = -1f;

    internal int OutlineSteady { get; set; }

    internal TextLayout GetLayout() => GetLayout(Wrap ? RectTransform.Rect.Width : null);

    private TextLayout GetLayout(float? wrapWidth)
    {
        var key = (Value, FontSize, Font, LineSpacing, wrapWidth);
        if (layout == null || layoutKey != key)
        {
            layout = TextLayout.Build(Font, FontSize, Value, LineSpacing, wrapWidth);
            layoutKey = key;
        }

        return layout;
    }
}
