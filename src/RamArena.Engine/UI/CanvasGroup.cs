using System;

namespace RamArena.Engine.UI;

/// <summary>Fades a subtree and switches its input on and off together.</summary>
public sealed class CanvasGroup : Behaviour, IFadeTarget
{
    private float alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below; at 0 nothing below is hit.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, the buttons below do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <inheritdoc/>
    protected override void OnEnable() => GameObject.Runtime.TouchHierarchy(Transform);

    /// <inheritdoc/>
    protected override void OnDisable() => GameObject.Runtime.TouchHierarchy(Transform);
}
