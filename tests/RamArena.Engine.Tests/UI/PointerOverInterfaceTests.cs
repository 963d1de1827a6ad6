using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Engine.UI;
using Xunit;

namespace RamArena.Engine.Tests.UI;

public class PointerOverInterfaceTests
{
    [Fact]
    public void PointerIsOverInterfaceOnlyAboveAWidget()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("UI");
        Widgets.Box(canvas.Transform, "Joystick", new Vector2(100, 100), new Vector2(150, 150));

        host.PointerMove(100, 100);
        host.Step();
        var overWidget = GameInput.IsPointerOverInterface();
        host.PointerMove(500, 900);
        host.Step();

        Assert.True(overWidget);
        Assert.False(GameInput.IsPointerOverInterface());
    }

    [Fact]
    public void AnyScreenPointCanBeAskedWhereverThePointerIs()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("UI");
        var popup = Widgets.Box(canvas.Transform, "Popup", new Vector2(360, 640), new Vector2(300, 300));
        host.PointerMove(20, 20);
        host.Step();

        Assert.True(GameInput.IsOverInterface(new Vector2(360, 640)));
        Assert.False(GameInput.IsOverInterface(new Vector2(100, 1000)));
        popup.RaycastTarget = false;
        Assert.False(GameInput.IsOverInterface(new Vector2(360, 640)));
        Assert.False(GameInput.IsPointerOverInterface());
    }

    [Fact]
    public void WidgetAppearingUnderAStillPointerCountsAtOnce()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("UI");
        var popup = Widgets.Box(canvas.Transform, "Popup", new Vector2(360, 640), new Vector2(300, 300));
        popup.GameObject.SetActive(false);
        host.PointerMove(360, 640);
        host.Step();
        var before = GameInput.IsPointerOverInterface();

        popup.GameObject.SetActive(true);
        host.Step();

        Assert.False(before);
        Assert.True(GameInput.IsPointerOverInterface());
    }

    [Fact]
    public void IdleFramesNeitherRaycastNorRebuildTheWidgetList()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("UI");
        for (var i = 0; i < 50; i++)
        {
            Widgets.Box(canvas.Transform, "Cell" + i, new Vector2(10 * i, 10 * i), new Vector2(20, 20));
        }

        host.PointerMove(5, 5);
        host.Step(2);
        var events = host.Runtime.Events;
        var raycasts = events.RaycastCount;
        var rebuilds = canvas.RebuildCount;

        host.Step(30);

        Assert.Equal(raycasts, events.RaycastCount);
        Assert.Equal(rebuilds, canvas.RebuildCount);
        Assert.True(GameInput.IsPointerOverInterface());
    }
}
