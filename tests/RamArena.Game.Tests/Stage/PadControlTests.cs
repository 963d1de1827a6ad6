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
    public void AWholeRunIsPlayedWithThePadAloneFromTheGarageToTheResultsAndBack()
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        game.Host.Pad(PadState.Held());
        game.Host.RunFor(0.5f);

        // A on the garage's start, A on the world select's start
        Press(game, Buttons.A);
        var select = game.WorldSelect;
        game.Host.RunUntil(() => select.shown && select.buttonStart!.IsInteractable(), 3f, "world select answers");
        Press(game, Buttons.A);
        game.RunUntilScene(SceneNames.Game);
        game.Host.RunFor(1.5f);
        var stage = GameObject.FindObjectOfType<GameScene>()!;

        game.Host.Pad(new PadState(true, 0, new Microsoft.Xna.Framework.Vector2(0.8f, 0f)));
        game.Host.Step(20);
        Assert.Equal((true, 1f), (stage.gameStart, stage.moveDirection));
        game.Host.Pad(PadState.Held());

        // the enemies' work, done at once: the car is wrecked
        var player = stage.playerComponent!;
        player.offGameStateNotDamage();
        player.trueDamage(player.getMaxHP() * 2);
        game.Host.RunFor(1.5f);
        var offer = (UIOneMore)stage.gameUI!.uiOneMore!;
        Assert.True(offer.GameObject.ActiveInHierarchy);

        // B says no to the continue; then A goes on from the results until the garage is back
        game.Host.RunFor(0.6f);
        Press(game, Buttons.B);
        var result = (UIGameOver)stage.gameUI.uiGameOver!;
        game.Host.RunUntil(() => result.GameObject.ActiveInHierarchy, 5f, "the results");
        for (var i = 0; i < 40 && game.ActiveScene != SceneNames.CarSetting && game.ActiveScene != SceneNames.Loading; i++)
        {
            game.Host.RunFor(0.5f);
            Press(game, Buttons.A);
        }

        game.RunUntilScene(SceneNames.CarSetting, 15f);
        game.Host.RunFor(0.5f);
        Press(game, Buttons.DPadUp);
        Press(game, Buttons.DPadDown);
        Assert.Same(game.GarageStartButton, game.Host.Runtime.Events.Focused);
    }

    private static void Press(GameHost game, Buttons button)
    {
        game.Host.Pad(PadState.Held(button));
        game.Host.Step();
        game.Host.Pad(PadState.Held());
        game.Host.Step();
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
