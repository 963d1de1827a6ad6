using Microsoft.Xna.Framework;

namespace RamArena.Engine.UI;

/// <summary>
/// Calls its listeners when clicked (down and up on it). Its target graphic shrinks and darkens
/// while held and greys out while the button is not interactable.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private static readonly Color PressedTint = new(0.75f, 0.75f, 0.75f, 1f);
    private static readonly Color DisabledTint = new(0.55f, 0.55f, 0.55f, 0.6f);
    private const float PressedScale = 0.95f;

    private bool interactable = true;
    private Image? targetGraphic;
    private Vector3 restScale = Vector3.One;

    /// <summary>The listeners called on a click.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>When false the button ignores the pointer and looks greyed.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
            {
                Release();
            }

            ApplyLook();
        }
    }

    /// <summary>The image that shows the pressed and disabled looks (the one on this object unless set).</summary>
    public Image? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            Release();
            if (targetGraphic != null)
            {
                targetGraphic.StateTint = Color.White;
            }

            targetGraphic = value;
            ApplyLook();
        }
    }

    private Image? Target => targetGraphic ??= GetComponent<Image>();

    /// <summary>Keys and pad put the focus here first on a screen that shows this button.</summary>
    public bool DefaultFocus { get; set; }

    /// <summary>When false, keys and pad pass this button by (one with a key of its own, say).</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>Whether the pointer is holding the button down.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Interactable itself and not inside a canvas group that switched input off.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        for (var t = Transform; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable() || IsPressed)
        {
            return;
        }

        IsPressed = true;
        if (Target is { } target)
        {
            restScale = target.Transform.LocalScale;
            target.Transform.LocalScale = restScale * PressedScale;
        }

        ApplyLook();
    }

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    /// <inheritdoc/>
    protected override void Awake() => ApplyLook();

    /// <inheritdoc/>
    protected override void OnDisable() => Release();

    private void Release()
    {
        if (!IsPressed)
        {
            return;
        }

        IsPressed = false;
        if (targetGraphic is { IsAlive: true })
        {
            targetGraphic.Transform.LocalScale = restScale;
        }

        ApplyLook();
    }

    private void ApplyLook()
    {
        if (Target is not { } target)
        {
            return;
        }

        target.StateTint = !interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;
    }
}
