using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine.Hosting;
using RamArena.Engine.Input;
using RamArena.Engine.UI;
using Xunit;

namespace RamArena.Engine.Tests.UI;

/// <summary>Keys and pad move a focus over the buttons a finger could press, and press it.</summary>
public class FocusNavigationTests
{
    private static readonly Vector2 Size = new(160, 80);

    private static void Press(HeadlessHost host, Keys key)
    {
        host.Key(key, true);
        host.Step();
        host.Key(key, false);
        host.Step();
    }

    private static void PressPad(HeadlessHost host, Buttons button)
    {
        host.Pad(PadState.Held(button));
        host.Step();
        host.Pad(PadState.Held());
        host.Step();
    }

    // a 2 x 2 grid: TL TR over BL BR, BR marked as the default
    private static (HeadlessHost Host, ClickCounter Clicks) Grid()
    {
        var host = new HeadlessHost();
        var clicks = new ClickCounter();
        var canvas = Canvas.Create("UI");
        Widgets.Button(canvas.Transform, "TL", new Vector2(200, 800), Size, clicks);
        Widgets.Button(canvas.Transform, "TR", new Vector2(500, 800), Size, clicks);
        Widgets.Button(canvas.Transform, "BL", new Vector2(200, 500), Size, clicks);
        Widgets.Button(canvas.Transform, "BR", new Vector2(500, 500), Size, clicks).DefaultFocus = true;

        // a pad plugged in with nothing held, so its first press counts
        host.Pad(PadState.Held());
        host.Step();
        return (host, clicks);
    }

    private static string? Focused(HeadlessHost host) => host.Runtime.Events.Focused?.GameObject.Name;

    [Fact]
    public void TheFirstKeyShowsTheFocusOnTheMarkedButtonAndArrowsTabAndDPadWalkTheGrid()
    {
        var (host, clicks) = Grid();
        using var _ = host;
        Assert.False(host.Runtime.Events.FocusShown);

        Press(host, Keys.Up);
        Assert.Equal(("BR", true), (Focused(host), host.Runtime.Events.FocusShown));
        Press(host, Keys.Up);
        Assert.Equal("TR", Focused(host));
        Press(host, Keys.Left);
        Assert.Equal("TL", Focused(host));
        Press(host, Keys.Left);
        Assert.Equal("TL", Focused(host));
        PressPad(host, Buttons.DPadDown);
        Assert.Equal("BL", Focused(host));
        Press(host, Keys.Tab);
        Assert.Equal("BR", Focused(host));
        Press(host, Keys.Tab);
        Assert.Equal("TL", Focused(host));
        Assert.Empty(clicks.Clicks);
    }

    [Theory]
    [InlineData(Keys.Enter)]
    [InlineData(Keys.Space)]
    [InlineData(Keys.None)]
    public void EnterSpaceOrAPressTheFocusedButtonOnceAndTheKeyIsGoneForLaterReaders(Keys key)
    {
        var (host, clicks) = Grid();
        using var _ = host;
        Press(host, Keys.Up);
        Press(host, Keys.Up);
        bool seenLater = false;
        var listener = new GameObject("Listener").AddComponent<KeyListener>();
        listener.Seen = () => seenLater = true;
        if (key == Keys.None)
        {
            PressPad(host, Buttons.A);
        }
        else
        {
            Press(host, key);
        }

        Assert.Equal(new[] { "TR" }, clicks.Clicks);
        Assert.False(seenLater);
    }

    [Fact]
    public void AButtonUnderADimmerIsPassedByAndTheFocusComesBackWhenTheDimmerGoes()
    {
        var (host, clicks) = Grid();
        using var _ = host;
        var popup = Canvas.Create("Popup", sortingOrder: 10);
        var dimmer = Widgets.Box(popup.Transform, "Dimmer", new Vector2(360, 640), new Vector2(720, 1280), Color.Black * 0.5f);
        Widgets.Button(dimmer.Transform, "Yes", new Vector2(360, 300), Size, clicks);
        host.Step();

        Press(host, Keys.Down);
        Assert.Equal("Yes", Focused(host));
        Press(host, Keys.Up);
        Press(host, Keys.Tab);
        Assert.Equal("Yes", Focused(host));

        popup.GameObject.SetActive(false);
        host.Step();
        Assert.Equal("BR", Focused(host));
        Press(host, Keys.Enter);
        Assert.Equal(new[] { "BR" }, clicks.Clicks);
    }

    [Fact]
    public void WhenTheFocusedButtonGoesAMarkedButtonThatComesUpLaterTakesTheFocusUnlessTheKeysMovedIt()
    {
        var (host, clicks) = Grid();
        using var _ = host;
        Press(host, Keys.Up);
        var overlay = Canvas.Create("Overlay", sortingOrder: 10);
        Widgets.Button(overlay.Transform, "Picture", new Vector2(360, 640), new Vector2(400, 600), clicks);
        var close = Widgets.Button(overlay.Transform, "Close", new Vector2(600, 1100), Size, clicks);
        close.DefaultFocus = true;
        close.GameObject.SetActive(false);
        GameObject.Find("UI")!.SetActive(false);
        host.Step();
        Assert.Equal("Picture", Focused(host));

        // the close button grows in a moment later: the keys start there, as they would have
        close.GameObject.SetActive(true);
        host.Step();
        Assert.Equal("Close", Focused(host));
        Press(host, Keys.Enter);
        Assert.Equal(new[] { "Close" }, clicks.Clicks);

        // once the player has moved the focus, it stays where they put it
        close.GameObject.SetActive(false);
        host.Step();
        Press(host, Keys.Tab);
        close.GameObject.SetActive(true);
        host.Step();
        Assert.Equal("Picture", Focused(host));
    }

    [Fact]
    public void TheButtonAPopupCoveredHasTheFocusBackWhenThePopupGoesUnlessThePlayerWalkedOn()
    {
        var (host, _) = Grid();
        using var __ = host;
        Press(host, Keys.Up);
        Press(host, Keys.Up);
        Press(host, Keys.Left);
        Assert.Equal("TL", Focused(host));

        var popup = Canvas.Create("Popup", sortingOrder: 10);
        var dimmer = Widgets.Box(popup.Transform, "Dimmer", new Vector2(360, 640), new Vector2(720, 1280), Color.Black * 0.5f);
        Widgets.Button(dimmer.Transform, "No", new Vector2(200, 300), Size, new ClickCounter());
        Widgets.Button(dimmer.Transform, "Yes", new Vector2(500, 300), Size, new ClickCounter()).DefaultFocus = true;
        host.Step();
        Assert.Equal("Yes", Focused(host));
        Press(host, Keys.Left);
        Assert.Equal("No", Focused(host));
        popup.GameObject.SetActive(false);
        host.Step();
        Assert.Equal("TL", Focused(host));

        // walked on to another button, the next popup owes the way back to that one
        Press(host, Keys.Right);
        popup.GameObject.SetActive(true);
        host.Step();
        popup.GameObject.SetActive(false);
        host.Step();
        Assert.Equal("TR", Focused(host));
    }

    [Fact]
    public void WhileTheGameSteersByKeysTheArrowsMoveNoFocusAndTheMouseHidesIt()
    {
        var (host, _) = Grid();
        using var __ = host;
        Press(host, Keys.Up);
        Assert.Equal("BR", Focused(host));

        Assert.True(host.Runtime.Events.CursorWanted);

        // a game that reads the keys every frame hides nothing until one steers
        var steer = new GameObject("Steer").AddComponent<Steerer>();
        host.Step(3);
        Assert.True(host.Runtime.Events.CursorWanted);
        Press(host, Keys.Left);
        Press(host, Keys.Up);
        Assert.Equal("BR", Focused(host));
        Assert.False(host.Runtime.Events.CursorWanted);

        // a mouse that moves shows the cursor again even while the keys still steer
        host.PointerMove(10, 10);
        host.Step();
        Assert.True(host.Runtime.Events.CursorWanted);
        Assert.False(host.Runtime.Events.FocusShown);
        host.Step(5);
        Assert.True(host.Runtime.Events.CursorWanted);

        // the pad's stick past its dead zone steers too
        host.Pad(PadState.Held(stickX: 0.2f));
        host.Step(2);
        Assert.True(host.Runtime.Events.CursorWanted);
        host.Pad(PadState.Held(stickX: 0.6f));
        host.Step(2);
        Assert.False(host.Runtime.Events.CursorWanted);
        host.Pad(PadState.Held());

        // steering ends: the cursor stays hidden until the mouse moves, a click shows it
        steer.Enabled = false;
        host.Step(3);
        Assert.False(host.Runtime.Events.CursorWanted);
        host.PointerDown(10, 10);
        host.Step();
        host.PointerUp();
        Assert.True(host.Runtime.Events.CursorWanted);
    }

    [Fact]
    public void TheFocusRingFollowsTheRoundingOfTheButtonsPicture()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("UI");
        var clicks = new ClickCounter();

        // a disc 128 px across, a rounded 96 px panel sliced with its corners in the border, and a plain box
        var disc = Widgets.Button(canvas.Transform, "Disc", new Vector2(200, 800), new Vector2(64, 64), clicks);
        disc.TargetGraphic!.Sprite = Shape(128, 128, 63);
        var sliced = Widgets.Button(canvas.Transform, "Sliced", new Vector2(400, 800), new Vector2(240, 90), clicks);
        sliced.TargetGraphic!.Sprite = Shape(96, 96, 26);
        sliced.TargetGraphic.Sprite.Border = new Vector4(27, 27, 27, 27);
        sliced.TargetGraphic.Type = ImageType.Sliced;
        var small = Widgets.Button(canvas.Transform, "Small", new Vector2(400, 500), new Vector2(30, 30), clicks);
        small.TargetGraphic!.Sprite = sliced.TargetGraphic.Sprite;
        small.TargetGraphic.Type = ImageType.Sliced;
        var plain = Widgets.Button(canvas.Transform, "Plain", new Vector2(200, 500), Size, clicks);
        host.Step();

        Assert.InRange(FocusShape.Of(disc).Radius, 30f, 32f);
        Assert.InRange(FocusShape.Of(sliced).Radius, 24f, 28f);
        Assert.InRange(FocusShape.Of(small).Radius, 12f, 15f);
        Assert.Equal(0f, FocusShape.Of(plain).Radius);
        Assert.Equal(new Vector2(64, 64), new Vector2(FocusShape.Of(disc).Rect.Width, FocusShape.Of(disc).Rect.Height));
    }

    private static Sprite Shape(int w, int h, float radius)
    {
        var pixels = new Color[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var cx = System.Math.Clamp(x + 0.5f, radius, w - radius);
                var cy = System.Math.Clamp(y + 0.5f, radius, h - radius);
                var inside = ((x + 0.5f - cx) * (x + 0.5f - cx)) + ((y + 0.5f - cy) * (y + 0.5f - cy)) <= radius * radius;
                pixels[(y * w) + x] = inside ? Color.White : Color.Transparent;
            }
        }

        return new Sprite("shape", w, h, pixels);
    }

    [Fact]
    public void APageWideButtonWithAPanelOverItsCentreStillTakesTheFocus()
    {
        using var host = new HeadlessHost();
        var clicks = new ClickCounter();
        var canvas = Canvas.Create("UI");
        Widgets.Button(canvas.Transform, "Page", new Vector2(360, 640), new Vector2(720, 1280), clicks);
        Widgets.Box(canvas.Transform, "Message", new Vector2(360, 640), new Vector2(600, 200));
        host.Step();
        Press(host, Keys.Space);
        Press(host, Keys.Space);
        Assert.Equal(new[] { "Page" }, clicks.Clicks);
    }

    [Fact]
    public void ANonNavigableButtonNeverTakesTheFocus()
    {
        using var host = new HeadlessHost();
        var clicks = new ClickCounter();
        var canvas = Canvas.Create("UI");
        Widgets.Button(canvas.Transform, "Pause", new Vector2(600, 1200), Size, clicks).Navigable = false;
        host.Step();
        Press(host, Keys.Space);
        Press(host, Keys.Space);
        Assert.Null(host.Runtime.Events.Focused);
        Assert.Empty(clicks.Clicks);
    }

    private sealed class KeyListener : Behaviour
    {
        public System.Action? Seen { get; set; }

        protected override void Update()
        {
            if (GameInput.GetKeyDown(Keys.Enter) || GameInput.GetKeyDown(Keys.Space) || GameInput.GetPadButtonDown(Buttons.A))
            {
                Seen?.Invoke();
            }
        }
    }

    private sealed class Steerer : Behaviour
    {
        protected override void Update() => EngineRuntime.Current.Events.HoldNavigation();
    }
}
