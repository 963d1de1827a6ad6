using System;

namespace RamArena.Engine.UI;

/// <summary>Clips the drawing and pointer hits of its children to its rect.</summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the graphic on the mask's own object is drawn.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    /// <summary>The clipping rect.</summary>
    public RectTransform RectTransform => GameObject.RectTransform ?? throw new InvalidOperationException("a mask needs a rect transform");

    /// <inheritdoc/>
    protected override void OnEnable() => GameObject.Runtime.TouchHierarchy(Transform);

    /// <inheritdoc/>
    protected override void OnDisable() => GameObject.Runtime.TouchHierarchy(Transform);
}
