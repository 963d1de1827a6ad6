using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Engine.UI;
using Xunit;

namespace RamArena.Engine.Tests.UI;

public class CanvasScalingTests
{
    [Theory]
    // screen size -> scale, and where the canvas origin lands (letterbox bars)
    [InlineData(720, 1280, 1f, 0f, 0f)]
    [InlineData(540, 960, 0.75f, 0f, 0f)]
    [InlineData(1000, 1280, 1f, 140f, 0f)]
    [InlineData(360, 1280, 0.5f, 0f, 320f)]
    public void CanvasFitsTheScreenUniformlyAndCentred(int width, int height, float scale, float originX, float originY)
    {
        using var host = new HeadlessHost(width: width, height: height);
        var canvas = Canvas.Create("UI");

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(originX, originY), canvas.CanvasToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(720, 1280), canvas.ScreenToCanvas(canvas.CanvasToScreen(new Vector2(720, 1280))));
    }

    [Fact]
    public void TapAtTheCentreOfASmallScreenHitsTheWidgetAtTheCanvasCentre()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var clicks = new ClickCounter();
        var canvas = Canvas.Create("UI");
        Widgets.Button(canvas.Transform, "Centre", new Vector2(360, 640), new Vector2(40, 40), clicks);
        Widgets.Button(canvas.Transform, "Corner", new Vector2(250, 460), new Vector2(40, 40), clicks);

        host.Tap(270, 480);

        Assert.Equal(new[] { "Centre" }, clicks.Clicks);
    }
}
