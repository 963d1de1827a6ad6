using System;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.UI;

/// <summary>A widget that draws something in its rect and can take pointer events.</summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    /// <summary>The tint, alpha included (straight, not premultiplied).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The tint's alpha, 0..1.</summary>
    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = new Color(Color.R, Color.G, Color.B, (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f));
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The widget's rect.</summary>
    public RectTransform RectTransform => GameObject.RectTransform ?? throw new InvalidOperationException("an interface widget needs a rect transform");

    /// <summary>A multiplier a button puts on top of the colour for its pressed and disabled looks.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>The colour drawn: tint times state tint, alpha times the groups' alpha.</summary>
    internal Color DrawColor(float groupAlpha)
    {
        var c = Color.ToVector4() * StateTint.ToVector4();
        return new Color(c.X, c.Y, c.Z, c.W * groupAlpha);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => GameObject.Runtime.TouchHierarchy(Transform);

    /// <inheritdoc/>
    protected override void OnDisable() => GameObject.Runtime.TouchHierarchy(Transform);
}
