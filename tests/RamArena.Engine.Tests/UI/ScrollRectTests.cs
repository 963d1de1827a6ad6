using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Engine.UI;
using Xunit;

namespace RamArena.Engine.Tests.UI;

public class ScrollRectTests
{
    [Fact]
    public void DragMovesTheContentAndClicksNoButtonInside()
    {
        using var host = new HeadlessHost();
        var (scroll, content, clicks) = BuildList();
        scroll.Inertia = false;
        var start = content.AnchoredPosition;

        Drag(host, new Vector2(360, 690), new Vector2(360, 810), frames: 6);

        Assert.Empty(clicks.Clicks);
        Assert.False(scroll.IsDragging);
        Assert.Equal(120f, content.AnchoredPosition.Y - start.Y, 1);
        Assert.Equal(start.X, content.AnchoredPosition.X);
    }

    [Fact]
    public void TapWithoutMovingStillClicksAButtonInside()
    {
        using var host = new HeadlessHost();
        var (_, _, clicks) = BuildList();

        host.Tap(360, 690);

        Assert.Single(clicks.Clicks);
    }

    [Fact]
    public void ContentCoastsAfterAFlingThenStops()
    {
        using var host = new HeadlessHost();
        var (scroll, content, _) = BuildList();

        Drag(host, new Vector2(360, 500), new Vector2(360, 700), frames: 4);
        var released = content.AnchoredPosition.Y;
        var speed = scroll.Velocity.Y;
        host.RunUntil(() => scroll.Velocity == Vector2.Zero, 10f, "the fling to stop");

        Assert.True(speed > 100f);
        Assert.True(content.AnchoredPosition.Y > released + 10f);
    }

    [Theory]
    [InlineData(ScrollMovementType.Elastic)]
    [InlineData(ScrollMovementType.Clamped)]
    public void PullingPastTheStartEndsBackAtTheStart(ScrollMovementType movement)
    {
        using var host = new HeadlessHost();
        var (scroll, content, _) = BuildList();
        scroll.MovementType = movement;
        var top = content.AnchoredPosition.Y;

        Drag(host, new Vector2(360, 700), new Vector2(360, 400), frames: 5);
        var overshoot = top - content.AnchoredPosition.Y;
        host.RunFor(1.5f);

        if (movement == ScrollMovementType.Elastic)
        {
            Assert.InRange(overshoot, 1f, 299f);
        }
        else
        {
            Assert.Equal(0f, overshoot, 3);
        }

        Assert.Equal(top, content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, scroll.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void WheelScrollsDownTheListAndStopsAtTheEnd()
    {
        using var host = new HeadlessHost();
        var (scroll, content, _) = BuildList();
        var top = content.AnchoredPosition.Y;

        host.PointerMove(360, 640);
        host.Runtime.Input.AddScroll(-1);
        host.Step();
        var oneNotch = content.AnchoredPosition.Y - top;
        for (var i = 0; i < 100; i++)
        {
            host.Runtime.Input.AddScroll(-1);
            host.Step();
        }

        Assert.Equal(scroll.ScrollSensitivity, oneNotch, 3);
        Assert.Equal(0f, scroll.NormalizedPosition.Y, 3);
    }

    /// <summary>A 400 x 600 masked view at the canvas centre over a 2000 tall column of buttons, scrolled to the top.</summary>
    private static (ScrollRect Scroll, RectTransform Content, ClickCounter Clicks) BuildList()
    {
        var clicks = new ClickCounter();
        var canvas = Canvas.Create("UI");
        var view = Widgets.Box(canvas.Transform, "View", new Vector2(360, 640), new Vector2(400, 600), Color.Gray);
        view.GameObject.AddComponent<Mask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = new GameObject("Content", view.Transform, rect: true).RectTransform!;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 2000);
        for (var i = 0; i < 20; i++)
        {
            var row = Widgets.Button(content, "Row" + i, Vector2.Zero, new Vector2(380, 90), clicks).GetComponent<RectTransform>()!;
            row.SetAnchor(new Vector2(0.5f, 1));
            row.AnchoredPosition = new Vector2(0, -50 - (100 * i));
        }

        scroll.Content = content;
        return (scroll, content, clicks);
    }

    private static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int frames)
    {
        host.PointerDown(from.X, from.Y);
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            host.PointerMove(p.X, p.Y);
            host.Step();
        }

        host.PointerUp();
        host.Step();
    }
}
