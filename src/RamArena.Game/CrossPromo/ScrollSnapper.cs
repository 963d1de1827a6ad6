/*
 * Tracks which slide is in the middle of a slide promotion and settles the strip on it. Each frame
 * Update has check compare the strip's position with the slides and pass a change on to the dots
 * and onChangeCenterContent. A drag arms isSnapEnable; after release Update eases the strip to its
 * target and disarms it. The count of contents serves as the n of SlideLayout, so it must match
 * the n the slides were placed with.
 */
using System;
using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Engine.UI;

namespace RamArena.Game.CrossPromo;

/// <summary>
/// Finds the slide nearest the middle as the strip moves, lights its dot, and once the finger
/// lets go slides the strip until that slide sits in the middle.
/// </summary>
public sealed class ScrollSnapper : Behaviour
{
    public const float SNAP_SPEED = 15f;
    public const float LAST_SNAP = 20f;

    public ScrollRect? scrollRect;
    public RectTransform? contentTrans;
    public List<SlideView> contents = new();
    public List<NavigationView> dots = new();
    public int lastIndex = -1;
    public bool isSnapEnable;
    public Action<int, int>? onChangeCenterContent;

    public int centre => lastIndex;

    /// <summary>The slide nearest the middle for a strip position.</summary>
    public int centreAt(float stripX)
    {
        // Stays -1 with no slides. For three slides at x 1200, 0 and -1200, a strip at 1000 gives
        // distances 2200, 1000 and 200, so slide 3 wins.
        var best = -1;
        var bestDistance = float.MaxValue;
        foreach (var slide in contents)
        {
            var distance = Math.Abs(stripX + (slide.thisTrans?.AnchoredPosition.X ?? 0f));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = slide.index;
            }
        }

        return best;
    }

    /// <summary>Puts the strip on the first picture at once.</summary>
    public void toFirst()
    {
        if (contentTrans == null || contents.Count == 0)
        {
            return;
        }

        var n = contents.Count;
        // Slide n is the leftmost and shows picture 0; for three slides the strip goes to 1200.
        contentTrans.AnchoredPosition = new Microsoft.Xna.Framework.Vector2(SlideLayout.centreOf(n, n), 0);
        scrollRect?.StopMovement();
        check();
    }

    protected override void Update()
    {
        if (contentTrans == null || contents.Count == 0)
        {
            return;
        }

        check();
        var dragging = scrollRect?.IsDragging ?? false;
        if (dragging)
        {
            isSnapEnable = true;
            return;
        }

        if (!isSnapEnable || lastIndex < 1)
        {
            return;
        }

        scrollRect?.StopMovement();
        var target = SlideLayout.centreOf(contents.Count, lastIndex);
        var p = contentTrans.AnchoredPosition;
        // Covers a share of the way left, a quarter at 60 frames a second: 400 units become 300,
        // then 225. This only creeps closer, hence the jump to the target within LAST_SNAP.
        // Unscaled time keeps it moving while game time is stopped.
        var x = p.X + ((target - p.X) * Math.Min(1f, Time.UnscaledDeltaTime * SNAP_SPEED));
        if (Math.Abs(target - x) <= LAST_SNAP)
        {
            x = target;
            isSnapEnable = false;
        }

        contentTrans.AnchoredPosition = new Microsoft.Xna.Framework.Vector2(x, p.Y);
    }

    private void check()
    {
        var index = centreAt(contentTrans!.AnchoredPosition.X);
        if (index == lastIndex)
        {
            return;
        }

        var previous = lastIndex;
        // Stored before the callback runs, so a listener reading centre gets the new slide;
        // previous is -1 the first time.
        lastIndex = index;
        foreach (var dot in dots)
        {
            if (dot.index == index)
            {
                dot.highlight(true);
            }
            else if (dot.index == previous)
            {
                dot.highlight(false);
            }
        }

        onChangeCenterContent?.Invoke(index, previous);
    }
}
