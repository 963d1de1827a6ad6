/*
 * Checks the stick that steers the player's car, reading its heading and distance from the
 * mini-game UI after pointer, keyboard or pad input. Both tests open a game through MiniGameHost
 * and wait for its start, since the stick is tried on a running game. They then inject input and
 * step a frame before reading the result. The drag test uses the race and the key test the
 * survivor game.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.MiniGames;
using Xunit;

namespace RamArena.Game.Tests.MiniGames;

public class JoystickTests
{
    /// <summary>
    /// Signed difference between two headings that holds across the 0/360 seam: 359.5 against 0
    /// gives 539.5, which wraps to 179.5 and comes out as -0.5.
    /// </summary>
    private static float Gap(float a, float b) => GameUtils.angleConvertPositiveNumber(a - b + 180f) - 180f;

    // canvas drags (y up) and the heading they give through the race camera, which looks up +z
    [Theory]
    [InlineData(0f, 150f, 90f, 150f)]
    [InlineData(150f, 0f, 180f, 150f)]
    [InlineData(-400f, 0f, 0f, 200f)]
    [InlineData(0f, -60f, 270f, 60f)]
    public void ADragSetsTheHeadingThroughTheCameraAndTheDistanceUpToTheMaximum(float dx, float dy, float angle, float distance)
    {
        using var host = new MiniGameHost();
        host.Open(MiniGameState.MINIGAME_RACE, SceneNames.MiniGameRace);
        var race = GameObject.FindObjectOfType<MiniGameRace>()!;
        host.Game.Host.RunUntil(() => race.raceStarted, 10f, "GO!");
        var ui = race.gameUI!;
        var canvas = ui.joystickCanvas!;
        var start = new Vector2(360f, 400f);
        // Drags are given in canvas units but the pointer works in screen units, so both ends are
        // converted.
        var screen = canvas.CanvasToScreen(start);
        host.Game.Host.PointerDown(screen.X, screen.Y);
        host.Game.Host.Step();
        Assert.True(ui.joystickBase!.GameObject.ActiveSelf);

        var end = canvas.CanvasToScreen(start + new Vector2(dx, dy));
        host.Game.Host.PointerMove(end.X, end.Y);
        host.Game.Host.Step();
        Assert.InRange(Gap(ui.getControlAngle(), angle), -1f, 1f);
        // The 400 drag reads 200, the cap, while drags of 150 and 60 keep their length.
        Assert.Equal(distance, ui.getControlDistance(), 1);
        // The knob stays in canvas space, so its direction is compared with the raw drag and not
        // with the heading turned by the camera.
        Assert.InRange(Gap(GameUtils.Vector2ToDegree(ui.joystickKnob!.AnchoredPosition.X, ui.joystickKnob.AnchoredPosition.Y), GameUtils.Vector2ToDegree(dx, dy)), -1f, 1f);

        host.Game.Host.PointerUp();
        host.Game.Host.Step(2);
        Assert.Equal(0f, ui.getControlDistance());
        Assert.False(ui.joystickBase.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheSteeringKeysAndAPadDriveTheStickAndLetGo()
    {
        using var host = new MiniGameHost();
        host.Open(MiniGameState.MINIGAME_SURVIVOR, SceneNames.MiniGameSurvivor);
        var survivor = GameObject.FindObjectOfType<MiniGameSurvivor>()!;
        host.Game.Host.RunUntil(() => survivor.gameStartState, 10f, "GO!");
        var ui = survivor.gameUI!;
        host.Game.Host.Key(Keys.Left, true);
        host.Game.Host.Step();
        Assert.InRange(Gap(ui.getControlAngle(), 0f), -1f, 1f);
        // A key has no tilt, so it counts as a full push.
        Assert.Equal(ui.joystickMaxDistance, ui.getControlDistance());
        host.Game.Host.Key(Keys.Left, false);
        // W goes down before the next step, so that frame sees W alone and not a blend with Left.
        host.Game.Host.Key(Keys.W, true);
        host.Game.Host.Step();
        Assert.InRange(Gap(ui.getControlAngle(), 90f), -1f, 1f);
        host.Game.Host.Key(Keys.W, false);
        host.Game.Host.Step();
        Assert.Equal(0f, ui.getControlDistance());

        // a pad's stick half tilted to the right, then let go
        host.Game.Host.Pad(new Vector2(0.5f, 0f));
        host.Game.Host.Step();
        Assert.InRange(Gap(ui.getControlAngle(), 180f), -1f, 1f);
        Assert.Equal(ui.joystickMaxDistance / 2f, ui.getControlDistance(), 1);
        host.Game.Host.Pad(Vector2.Zero);
        host.Game.Host.Step();
        Assert.Equal(0f, ui.getControlDistance());
    }
}
