using System;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside the viewport, with inertia after
/// release and elastic or clamped ends; the mouse wheel scrolls it too.
/// </summary>
public sealed partial class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 contentStart;
    private Vector2 pointerStart;
    private Vector2 previousPosition;

    /// <summary>The rect that moves.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's rect unless set.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>What happens at the ends of the content.</summary>
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds an elastic overshoot takes to spring back, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of the velocity left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units one wheel notch scrolls.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>The coasting speed, canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Whether a drag is moving the content now.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Scroll position per axis, 0 (left, bottom) to 1 (right, top).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>Stops coasting at once.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null)
        {
            return;
        }

        IsDragging = true;
        Velocity = Vector2.Zero;
        contentStart = Content.AnchoredPosition;
        // from the press, not from where the threshold was crossed, so the content stays under the finger
        pointerStart = eventData.Canvas?.ScreenToCanvas(eventData.PressPosition) ?? eventData.PressPosition;
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content == null)
        {
            return;
        }

        var position = contentStart + (eventData.CanvasPosition - pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            var view = ViewRect;
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, view.Width);
            }

            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, view.Height);
            }
        }

        SetContentPosition(position);
    }

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    /// <inheritdoc/>
    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null)
        {
            return;
        }

        // the wheel turned away from the user shows what is above
        var amount = -eventData.ScrollDelta * ScrollSensitivity;
        var delta = Vertical ? new Vector2(0f, amount) : new Vector2(-amount, 0f);
        var position = Content.AnchoredPosition + delta;
        if (MovementType != ScrollMovementType.Unrestricted)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }

        SetContentPosition(position);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (Content == null)
        {
            return;
        }

        var dt = GameObject.Runtime.Clock.UnscaledDeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        var offset = CalculateOffset(Vector2.Zero);
        if (!IsDragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            Coast(offset, dt);
        }

        if (IsDragging && Inertia)
        {
            var measured = (Content.AnchoredPosition - previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, Math.Min(1f, dt * 10f));
        }

        previousPosition = Content.AnchoredPosition;
    }

    private void Coast(Vector2 offset, float dt)
    {
        var content = Content!;
        var position = content.AnchoredPosition;
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            var off = Axis(offset, axis);
            var speed = Axis(velocity, axis);
            var p = Axis(position, axis);
            if (MovementType == ScrollMovementType.Elastic && off != 0f)
            {
                p = SmoothDamp(p, p + off, ref speed, Math.Max(Elasticity, 1e-3f), dt);
                if (Math.Abs(speed) < 1f)
                {
                    speed = 0f;
                }
            }
            else if (Inertia)
            {
                speed *= MathF.Pow(DecelerationRate, dt);
                if (Math.Abs(speed) < 1f)
                {
                    speed = 0f;
                }

                p += speed * dt;
            }
            else
            {
                speed = 0f;
            }

            position = With(position, axis, p);
            velocity = With(velocity, axis, speed);
        }

        Velocity = velocity;
        if (MovementType == ScrollMovementType.Clamped)
        {
            var clampOffset = CalculateOffset(position - content.AnchoredPosition);
            position += clampOffset;
            if (clampOffset.X != 0f)
            {
                Velocity = new Vector2(0f, Velocity.Y);
            }

            if (clampOffset.Y != 0f)
            {
                Velocity = new Vector2(Velocity.X, 0f);
            }
        }

        SetContentPosition(position);
    }
}
