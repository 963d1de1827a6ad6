using System;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.UI;

public sealed partial class ScrollRect
{
    private RectF ViewRect => (Viewport ?? GameObject.RectTransform)?.Rect ?? default;

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);

    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? overStretching : (1f - (1f / ((Math.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * Math.Sign(overStretching);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * decay;
        return target + ((change + temp) * decay);
    }

    private bool Moves(int axis) => axis == 0 ? Horizontal : Vertical;

    /// <summary>The content's min and max on an axis, widened to the view when it is smaller (around its pivot).</summary>
    private (float Min, float Max) ContentSpan(int axis, RectF view)
    {
        var c = Content!.Rect;
        var min = axis == 0 ? c.X : c.Y;
        var size = axis == 0 ? c.Width : c.Height;
        var viewSize = axis == 0 ? view.Width : view.Height;
        var max = min + size;
        if (size < viewSize)
        {
            var extra = viewSize - size;
            var pivot = Axis(Content.Pivot, axis);
            min -= extra * pivot;
            max += extra * (1f - pivot);
        }

        return (min, max);
    }

    /// <summary>How far the content must move, after moving by delta, to cover the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (Content == null || MovementType == ScrollMovementType.Unrestricted)
        {
            return Vector2.Zero;
        }

        var view = ViewRect;
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Moves(axis))
            {
                continue;
            }

            var (min, max) = ContentSpan(axis, view);
            min += Axis(delta, axis);
            max += Axis(delta, axis);
            var viewMin = axis == 0 ? view.X : view.Y;
            var viewMax = axis == 0 ? view.Right : view.Top;
            var off = 0f;
            if (min > viewMin)
            {
                off = viewMin - min;
            }
            else if (max < viewMax)
            {
                off = viewMax - max;
            }

            offset = With(offset, axis, off);
        }

        return offset;
    }

    private float Normalized(int axis)
    {
        if (Content == null)
        {
            return 0f;
        }

        var view = ViewRect;
        var c = Content.Rect;
        var min = axis == 0 ? c.X : c.Y;
        var range = (axis == 0 ? c.Width - view.Width : c.Height - view.Height);
        var viewMin = axis == 0 ? view.X : view.Y;
        if (range <= 0f)
        {
            return viewMin > min ? 1f : 0f;
        }

        return (viewMin - min) / range;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null || !Moves(axis))
        {
            return;
        }

        var view = ViewRect;
        var c = Content.Rect;
        var min = axis == 0 ? c.X : c.Y;
        var range = axis == 0 ? c.Width - view.Width : c.Height - view.Height;
        var viewMin = axis == 0 ? view.X : view.Y;
        var targetMin = viewMin - (Math.Clamp(value, 0f, 1f) * Math.Max(0f, range));
        var position = Content.AnchoredPosition;
        Content.AnchoredPosition = With(position, axis, Axis(position, axis) + (targetMin - min));
    }

    private void SetContentPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        content.AnchoredPosition = new Vector2(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);
    }
}
