using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Engine.UI;
using Xunit;

namespace RamArena.Engine.Tests.UI;

public class RectLayoutTests
{
    [Theory]
    // anchorMin, anchorMax, pivot, anchored position, size delta -> x, y, width, height on a 720 x 1280 canvas
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 10f, 20f, 700f, 1240f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 610f, 1210f, 100f, 50f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 260f, 590f, 200f, 100f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 0f, 0f, 100f, 100f, 360f, 540f, 100f, 100f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -10f, 0f, 80f, 0f, 1190f, 720f, 80f)]
    [InlineData(0f, 0f, 1f, 0.5f, 0f, 0f, 30f, 40f, -60f, 0f, 30f, 40f, 660f, 640f)]
    public void RectFollowsAnchorsPivotAndOffsets(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("UI");
        var rect = new GameObject("Widget", canvas.Transform, rect: true).RectTransform!;
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        Assert.Equal(new RectF(x, y, width, height), rect.Rect);
    }

    [Fact]
    public void ChildStretchesInsideItsParentNotTheCanvas()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("UI");
        var panel = Widgets.Box(canvas.Transform, "Panel", new Vector2(200, 300), new Vector2(100, 60)).RectTransform;
        var child = new GameObject("Fill", panel, rect: true).RectTransform!;
        child.Stretch();
        child.SizeDelta = new Vector2(-10, -10);

        Assert.Equal(new RectF(155, 275, 90, 50), child.Rect);
    }
}
