using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Engine.Input;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Stage;

/// <summary>A stage played with a gamepad: stick past its dead zone or d-pad steer, Start pauses, B closes, unplugging pauses.</summary>
public class PadControlTests
{
    private static GameScene StartStage(GameHost game)
    {
        game.RunUntilScene(SceneNames.CarSetting);
        var stage = game.StartRun();
        game.Host.Pad(PadState.Held());
        game.Host.Step(2);
        game.Host.RunFor(1.5f);
        return stage;
    }

    [Theory]
    [InlineData(0.2f, (Buttons)0, 0f)]
    [InlineData(-0.24f, (Buttons)0, 0f)]
    [InlineData(0.3f, (Buttons)0, 1f)]
    [InlineData(-0.3f, (Buttons)0, -1f)]
    [InlineData(0f, Buttons.DPadLeft, -1f)]
    [InlineData(0f, Buttons.DPadRight, 1f)]
    public void TheStickPastItsDeadZoneOrTheDPadSteersLikeAFingerOnThatHalf(float stickX, Buttons buttons, float side)
    {
        using var game = new GameHost();
        var stage = StartStage(game);
        game.Host.Pad(PadState.Held(buttons, stickX));
        game.Host.Step(10);
        Assert.Equal((side != 0f, side), (stage.gameStart, stage.moveDirection));

        game.Host.Pad(PadState.Held());
        game.Host.Step();
        Assert.Equal(0f, stage.moveDirection);
    }

    [Fact]
    public void StartPausesTheStageAndBClosesThePausePopup()
    {
        using var game = new GameHost();
        var stage = StartStage(game);
        var pause = (UIPause)stage.gameUI!.uiPause!;
        game.Host.Pad(PadState.Held(Buttons.DPadLeft));
        game.Host.Step(5);

        game.Host.Pad(PadState.Held(Buttons.Start));
        game.Host.Step();
        Assert.Equal((0f, true), (Time.TimeScale, pause.GameObject.ActiveInHierarchy));

        game.Host.Pad(PadState.Held());
        game.Host.RunUntil(pause.canClose, 3f, "pause popup answers");
        game.Host.Pad(PadState.Held(Buttons.B));
        game.Host.Step();
        game.Host.Pad(PadState.Held());
        game.Host.RunFor(1f);
        Assert.Equal((1f, true), (Time.TimeScale, stage.gameUI.getPauseButtonState()));
    }

    [Fact]
    public void UnpluggingThePlayingPadPausesTheStageAndASecondPadDoesNotUnpauseIt()
    {
        using var game = new GameHost();
        var stage = StartStage(game);
        game.Host.Pad(PadState.Held(), index: 1);
        game.Host.Pad(PadState.Held(Buttons.DPadRight));
        game.Host.Step(5);
        Assert.Equal(1f, stage.moveDirection);

        game.Host.Pad(PadState.Disconnected);
        game.Host.Step();
        Assert.Equal((0f, false), (Time.TimeScale, stage.gameUI!.getPauseButtonState()));
        Assert.Equal(1, game.Host.Runtime.Input.PlayingPad);
        game.Host.RunFor(2f);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(0.2f, 0.9f, Keys.None, 0f, 0.9f)]
    [InlineData(0.6f, -0.1f, Keys.Up, 0.6f, 1f)]
    [InlineData(0f, 0f, Keys.Left, -1f, 0f)]
    [InlineData(0.1f, 0.1f, Keys.D, 1f, 0f)]
    public void AJoystickLeansWithTheStickPastItsDeadZoneOrFullyWithAKey(float stickX, float stickY, Keys key, float x, float y)
    {
        using var host = new Engine.Hosting.HeadlessHost();
        host.Runtime.MakeCurrent();
        host.Pad(PadState.Held(stickX: stickX, stickY: stickY));
        host.Key(key, key != Keys.None);
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(x, y), ControlKeys.direction());
    }
}
