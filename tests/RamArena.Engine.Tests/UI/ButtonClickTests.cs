using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Engine.UI;
using Xunit;

namespace RamArena.Engine.Tests.UI;

public class ButtonClickTests
{
    private static readonly Vector2 Size = new(200, 100);

    [Fact]
    public void ClickReachesOnlyTheLaterSiblingWhereTwoButtonsOverlap()
    {
        using var host = new HeadlessHost();
        var clicks = new ClickCounter();
        var canvas = Canvas.Create("UI");
        Widgets.Button(canvas.Transform, "Under", new Vector2(300, 600), Size, clicks);
        Widgets.Button(canvas.Transform, "Over", new Vector2(380, 600), Size, clicks);

        host.Tap(340, 600);
        host.Tap(210, 600);

        Assert.Equal(new[] { "Over", "Under" }, clicks.Clicks);
    }

    [Fact]
    public void HigherSortingOrderTakesTheClickWhateverTheCreationOrder()
    {
        using var host = new HeadlessHost();
        var clicks = new ClickCounter();
        var popup = Canvas.Create("Popup", sortingOrder: 10);
        var hud = Canvas.Create("Hud", sortingOrder: 0);
        Widgets.Button(popup.Transform, "Popup", new Vector2(360, 640), Size, clicks);
        Widgets.Button(hud.Transform, "Hud", new Vector2(360, 640), Size, clicks);

        host.Tap(360, 640);
        popup.SortingOrder = -1;
        host.Tap(360, 640);

        Assert.Equal(new[] { "Popup", "Hud" }, clicks.Clicks);
    }

    [Fact]
    public void PressOnOneButtonAndReleaseOnAnotherClicksNeither()
    {
        using var host = new HeadlessHost();
        var clicks = new ClickCounter();
        var canvas = Canvas.Create("UI");
        Widgets.Button(canvas.Transform, "Left", new Vector2(150, 600), Size, clicks);
        Widgets.Button(canvas.Transform, "Right", new Vector2(570, 600), Size, clicks);

        host.PointerDown(150, 600);
        host.Step();
        host.PointerMove(570, 600);
        host.Step();
        host.PointerUp();
        host.Step();

        Assert.Empty(clicks.Clicks);
    }

    [Fact]
    public void ClickOnALabelInsideAButtonReachesTheButton()
    {
        using var host = new HeadlessHost();
        var clicks = new ClickCounter();
        var canvas = Canvas.Create("UI");
        var button = Widgets.Button(canvas.Transform, "Play", new Vector2(360, 640), Size, clicks);
        var label = new GameObject("Label", button.Transform, rect: true);
        label.RectTransform!.Stretch();
        label.AddComponent<Text>().Value = "PLAY";

        host.Tap(360, 640);

        Assert.Equal(new[] { "Play" }, clicks.Clicks);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("group blocks no raycasts")]
    [InlineData("group not interactable")]
    public void SwitchedOffButtonGetsNoClick(string how)
    {
        using var host = new HeadlessHost();
        var clicks = new ClickCounter();
        var canvas = Canvas.Create("UI");
        var panel = new GameObject("Panel", canvas.Transform, rect: true);
        panel.RectTransform!.Stretch();
        var group = panel.AddComponent<CanvasGroup>();
        var button = Widgets.Button(panel.Transform, "Off", new Vector2(360, 640), Size, clicks);
        switch (how)
        {
            case "not interactable":
                button.Interactable = false;
                break;
            case "group blocks no raycasts":
                group.BlocksRaycasts = false;
                break;
            default:
                group.Interactable = false;
                break;
        }

        host.Tap(360, 640);

        Assert.Empty(clicks.Clicks);
    }

    [Fact]
    public void PointerPassesThroughAGroupThatBlocksNoRaycastsToTheButtonBelow()
    {
        using var host = new HeadlessHost();
        var clicks = new ClickCounter();
        var canvas = Canvas.Create("UI");
        Widgets.Button(canvas.Transform, "Below", new Vector2(360, 640), Size, clicks);
        var overlay = Widgets.Box(canvas.Transform, "Overlay", new Vector2(360, 640), new Vector2(720, 1280));
        overlay.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        host.Tap(360, 640);

        Assert.Equal(new[] { "Below" }, clicks.Clicks);
    }

    [Fact]
    public void HeldButtonShrinksAndDarkensThenRestoresOnRelease()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("UI");
        var button = Widgets.Button(canvas.Transform, "Hold", new Vector2(360, 640), Size, new ClickCounter());
        var image = button.GetComponent<Image>()!;

        host.PointerDown(360, 640);
        host.Step();
        var heldScale = image.Transform.LocalScale;
        var heldTint = image.DrawColor(1f);
        host.PointerUp();
        host.Step();

        Assert.Equal(0.95f, heldScale.X, 3);
        Assert.True(heldTint.R < 255);
        Assert.Equal(Vector3.One, image.Transform.LocalScale);
        Assert.Equal(Color.White, image.DrawColor(1f));
    }

    [Fact]
    public void MaskedOutPartOfAChildCannotBeClicked()
    {
        using var host = new HeadlessHost();
        var clicks = new ClickCounter();
        var canvas = Canvas.Create("UI");
        var window = Widgets.Box(canvas.Transform, "Window", new Vector2(360, 640), new Vector2(200, 200));
        window.GameObject.AddComponent<Mask>();
        var wide = Widgets.Button(window.Transform, "Wide", new Vector2(100, 100), new Vector2(600, 100), clicks);
        wide.GetComponent<RectTransform>()!.SetAnchor(new Vector2(0.5f, 0.5f));
        wide.GetComponent<RectTransform>()!.AnchoredPosition = Vector2.Zero;

        host.Tap(600, 640);
        host.Tap(400, 640);

        Assert.Equal(new[] { "Wide" }, clicks.Clicks);
    }
}
