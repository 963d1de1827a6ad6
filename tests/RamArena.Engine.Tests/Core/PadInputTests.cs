using Microsoft.Xna.Framework.Input;
using RamArena.Engine.Hosting;
using RamArena.Engine.Input;
using Xunit;

namespace RamArena.Engine.Tests.Core;

/// <summary>Of several pads the first connected plays; unplugging it shows for one frame.</summary>
public class PadInputTests
{
    [Fact]
    public void TheFirstPadConnectedPlaysUntilUnpluggedThenTheNextTakesOver()
    {
        using var host = new HeadlessHost();
        var input = host.Runtime.Input;
        host.Pad(PadState.Held(stickX: 0.5f), index: 2);
        host.Pad(PadState.Held(Buttons.A, stickX: -0.9f), index: 0);
        host.Step();
        Assert.Equal((2, 0.5f, false), (input.PlayingPad, input.PadStick.X, input.GetPadButton(Buttons.A)));

        host.Pad(PadState.Disconnected, index: 2);
        Assert.True(input.PadLost);

        // the pad taking over had A held already: no press
        Assert.Equal((0, false, true), (input.PlayingPad, input.GetPadButtonDown(Buttons.A), input.GetPadButton(Buttons.A)));
        host.Step();
        Assert.False(input.PadLost);
    }

    [Fact]
    public void APressShowsForOneFrameAndNotAgainWhileHeld()
    {
        using var host = new HeadlessHost();
        var input = host.Runtime.Input;
        host.Pad(PadState.Held());
        host.Step();
        host.Pad(PadState.Held(Buttons.Start));
        Assert.True(input.GetPadButtonDown(Buttons.Start));
        host.Step();
        host.Pad(PadState.Held(Buttons.Start));
        Assert.Equal((false, true), (input.GetPadButtonDown(Buttons.Start), input.GetPadButton(Buttons.Start)));
    }
}
