using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;

namespace RamArena.Game.Store;

// The offer list under the keys: the list follows the focus, so the arrows and Tab walk every offer.
public sealed partial class UIStore
{
    // room kept around the focused offer: the whole next row, even the tall pack card under its section title, stays in view, so the next key finds it
    private const float FocusMargin = PackHeight + At.Gap + At.Title;
    private const float FollowRate = 16f;

    private Button? followed;
    private float? scrollTarget;

    /// <summary>The list position that shows the button with room for its neighbours, or null when it lies outside the list.</summary>
    public float? scrollFor(Button button)
    {
        var content = scrollViewContain;
        var viewport = scrollRect?.Viewport;
        if (content == null || viewport == null)
        {
            return null;
        }

        var node = button.Transform;
        while (node.Parent != null && node.Parent != content.Transform)
        {
            node = node.Parent;
        }

        if (node.Parent != content.Transform || node.GameObject.RectTransform is not { } row)
        {
            return null;
        }

        // rows hang from the content's top: depth is how far below it a row's centre lies
        var depth = -row.AnchoredPosition.Y;
        var half = row.SizeDelta.Y / 2f;
        var view = viewport.SizeDelta.Y;
        var margin = Math.Min(FocusMargin, Math.Max(0f, (view / 2f) - half));
        var now = content.AnchoredPosition.Y;
        var lowest = depth + half + margin - view;
        var highest = depth - half - margin;
        var wanted = Math.Clamp(now, lowest, Math.Max(lowest, highest));
        return Math.Clamp(wanted, 0f, Math.Max(0f, content.SizeDelta.Y - view));
    }

    private void followFocus()
    {
        var events = EngineRuntime.Current.Events;
        var content = scrollViewContain;
        if (!shown || content == null || !events.FocusShown || events.Focused is not { } focused)
        {
            followed = null;
            scrollTarget = null;
            return;
        }

        if (focused != followed)
        {
            followed = focused;
            scrollTarget = scrollFor(focused);
            scrollRect?.StopMovement();
        }

        if (scrollTarget is not { } target)
        {
            return;
        }

        var y = content.AnchoredPosition.Y;
        var step = (target - y) * Math.Min(1f, Time.UnscaledDeltaTime * FollowRate);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, Math.Abs(target - y) < 1f ? target : y + step);
        if (Math.Abs(target - content.AnchoredPosition.Y) < 0.01f)
        {
            scrollTarget = null;
        }
    }
}
