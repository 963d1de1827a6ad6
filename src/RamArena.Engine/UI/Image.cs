using System;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.UI;

/// <summary>Draws a sprite, or a solid colour when it has none, in its rect.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The picture; null draws a solid rect of the colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Stretched, nine-sliced or filled.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>The direction a filled image grows in.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts (see <see cref="UI.FillMethod"/>).</summary>
    public int FillOrigin { get; set; }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether a radial fill runs clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's aspect ratio, fitted and centred in the rect.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rect to the sprite's pixel size (one pixel per canvas unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite == null)
        {
            return;
        }

        var rect = RectTransform;
        var span = rect.AnchorMax - rect.AnchorMin;
        var parent = rect.ParentRect;
        rect.SizeDelta = Sprite.Size - new Vector2(span.X * parent.Width, span.Y * parent.Height);
    }
}
