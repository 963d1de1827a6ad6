using System.Collections.Generic;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine.Hosting;
using RamArena.Engine.Input;
using RamArena.Engine.UI;
using Xunit;

namespace RamArena.Engine.Tests.UI;

/// <summary>Presses and releases the host reports between two updates, as a quick click does.</summary>
public class TapWithinFrameTests
{
    // d / u: the host reports the button down / up, all before the first frame;
    // each frame reads D (pressed), H (held), U (released)
    [Theory]
    [InlineData("du", "DH,U,-")]
    [InlineData("dud", "DH,U,DH,H")]
    [InlineData("dudu", "DH,U,DH,U,-")]
    [InlineData("duu", "DH,U,-")]
    public void EdgesInsideOneFrameArriveOneAFrameWithTheFingerHeldInBetween(string edges, string frames)
    {
        var input = new InputState();
        foreach (var edge in edges)
        {
            input.SetPointerButton(edge == 'd');
        }

        var seen = new List<string>();
        for (var i = 0; i < frames.Split(',').Length; i++)
        {
            var reading = (input.PointerDown ? "D" : "") + (input.PointerHeld ? "H" : "") + (input.PointerUp ? "U" : "");
            seen.Add(reading.Length == 0 ? "-" : reading);
            input.EndFrame();
        }

        Assert.Equal(frames, string.Join(",", seen));
    }

    [Fact]
    public void KeyTappedInsideOneFrameIsPressedAndHeldThenReleased()
    {
        var input = new InputState();
        input.SetKey(Keys.Space, true);
        input.SetKey(Keys.Space, false);

        Assert.True(input.GetKeyDown(Keys.Space) && input.GetKey(Keys.Space));
        Assert.False(input.GetKeyUp(Keys.Space));
        input.EndFrame();
        Assert.True(input.GetKeyUp(Keys.Space));
        Assert.False(input.GetKey(Keys.Space) || input.GetKeyDown(Keys.Space));

        // pressed again before the early release showed: it stays held, with no release
        input.EndFrame();
        input.SetKey(Keys.Left, true);
        input.SetKey(Keys.Left, false);
        input.SetKey(Keys.Left, true);
        input.EndFrame();
        Assert.True(input.GetKey(Keys.Left));
        Assert.False(input.GetKeyUp(Keys.Left) || input.GetKeyDown(Keys.Left));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryClickInsideOneFrameClicksTheButton(int clicksInFrame)
    {
        using var host = new HeadlessHost();
        var clicks = new ClickCounter();
        var canvas = Canvas.Create("UI");
        Widgets.Button(canvas.Transform, "Play", new Vector2(360, 640), new Vector2(200, 100), clicks);

        for (var i = 0; i < clicksInFrame; i++)
        {
            host.PointerDown(360, 640);
            host.PointerUp();
        }

        host.Step(2 * clicksInFrame);

        Assert.Equal(clicksInFrame, clicks.Clicks.Count);
    }
}
