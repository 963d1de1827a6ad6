using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.UI;
using RamArena.Game.Stage;
using Xunit;
using static RamArena.Game.Stage.TouchEvent;

namespace RamArena.Game.Tests.Stage;

public class TouchEventTests
{
    [Fact]
    public void AFingerBeginsMovesAndEndsWithThePreviousPositionOfTheLastEvent()
    {
        using var stage = new HudStage();
        stage.Host.PointerDown(100, 200);
        stage.Host.Step();
        stage.Host.PointerMove(140, 260);
        stage.Host.Step();
        stage.Host.PointerUp();
        stage.Host.Step(3);

        Assert.Equal(new[] { TOUCH_BEGAN, TOUCH_MOVED, TOUCH_ENDED }, stage.Phases);
        Assert.Equal(new Vector2(140, 260), stage.Events[1].Position.position);
        Assert.Equal(new Vector2(100, 200), stage.Events[1].Position.previousPosition);
        Assert.Equal(new Vector2(140, 260), stage.Events[2].Position.previousPosition);
    }

    [Fact]
    public void AFingerLiftedOverAButtonEndsNothingAndOneStartedThereBeginsNothing()
    {
        using var stage = new HudStage();
        var ui = GameUI.Build();
        var pause = ui.buttonPause!.GameObject.RectTransform!.ScreenRect.Center;
        var onButton = ui.GetComponent<Canvas>()!.CanvasToScreen(pause);

        stage.Host.PointerDown(300, 500);
        stage.Host.Step();
        stage.Host.PointerMove(onButton.X, onButton.Y);
        stage.Host.Step();
        stage.Host.PointerUp();
        stage.Host.Step();
        stage.Host.Tap(onButton.X, onButton.Y);

        Assert.Equal(new[] { TOUCH_BEGAN }, stage.Phases);
    }

    [Fact]
    public void TheHudItselfLetsTouchesThroughToTheArena()
    {
        using var stage = new HudStage();
        var ui = GameUI.Build();
        var canvas = ui.GetComponent<Canvas>()!;
        var killCounter = canvas.CanvasToScreen(ui.textKillCount!.RectTransform.ScreenRect.Center);

        stage.Host.Tap(killCounter.X, killCounter.Y);
        stage.Host.Tap(360, 640);

        Assert.Equal(new[] { TOUCH_BEGAN, TOUCH_ENDED, TOUCH_BEGAN, TOUCH_ENDED }, stage.Phases);
    }

    [Fact]
    public void TheRayHitsTheBodyUnderTheFingerAndNothingElsewhere()
    {
        using var stage = new HudStage();
        var car = new GameObject("car");
        car.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        stage.Host.Step();

        stage.Host.Tap(360, 640);
        stage.Host.Tap(20, 20);

        Assert.Equal(1, stage.Events[0].Hits);
        Assert.Equal(0, stage.Events[2].Hits);
    }

    [Fact]
    public void NothingIsReportedWhileDisabled()
    {
        using var stage = new HudStage();
        stage.Touch.setEnabled(false);
        stage.Host.Tap(100, 100);
        stage.Host.Key(Keys.Left, true);
        stage.Host.Step(2);

        Assert.Empty(stage.Events);
    }

    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(359f, -1f)]
    [InlineData(360f, 1f)]
    [InlineData(719f, 1f)]
    public void TheMiddleOfTheScreenSteersRight(float x, float expected)
    {
        using var stage = new HudStage();

        Assert.Equal(expected, stage.Touch.getSteerDirection(new Vector2(x, 640)));
    }

    [Theory]
    [InlineData(Keys.Left, -1f)]
    [InlineData(Keys.A, -1f)]
    [InlineData(Keys.Right, 1f)]
    [InlineData(Keys.D, 1f)]
    public void AHeldKeySteersLikeAFingerOnThatSideWithoutARayHit(Keys key, float side)
    {
        using var stage = new HudStage();
        var car = new GameObject("car");
        car.AddComponent<BoxCollider>().Size = new Vector3(40, 2, 40);
        stage.Host.Key(key, true);
        stage.Host.Step(3);
        stage.Host.Key(key, false);
        stage.Host.Step(2);

        Assert.Equal(new[] { TOUCH_BEGAN, TOUCH_MOVED, TOUCH_MOVED, TOUCH_ENDED }, stage.Phases);
        Assert.All(stage.Events, e => Assert.Equal(0, e.Hits));
        Assert.All(stage.Events, e => Assert.Equal(side, stage.Touch.getSteerDirection(e.Position.position)));
    }

    [Fact]
    public void TheFingerTakesOverFromAHeldKeyAndTheKeyIsIgnoredWhileTheFingerIsDown()
    {
        using var stage = new HudStage();
        stage.Host.Key(Keys.Left, true);
        stage.Host.Step();
        stage.Host.PointerDown(600, 640);
        stage.Host.Step();
        stage.Host.Key(Keys.Left, false);
        stage.Host.Key(Keys.Right, true);
        stage.Host.Step();
        stage.Host.PointerUp();
        stage.Host.Step();
        var whileFinger = stage.Phases;
        stage.Host.Step();

        // the key's press is closed before the finger's begins, so the stage never steers with a stale key
        Assert.Equal(new[] { TOUCH_BEGAN, TOUCH_ENDED, TOUCH_BEGAN, TOUCH_MOVED, TOUCH_ENDED }, whileFinger);
        Assert.Equal(-1f, stage.Touch.getSteerDirection(stage.Events[1].Position.position));
        Assert.Equal(new Vector2(600, 640), stage.Events[2].Position.position);

        // once the finger is up, the right key still held takes over again
        Assert.Equal(TOUCH_BEGAN, stage.Phases[^1]);
        Assert.Equal(1f, stage.Touch.getSteerDirection(stage.Events[^1].Position.position));
    }

    [Fact]
    public void SwitchingKeysSlidesThePretendFingerAcross()
    {
        using var stage = new HudStage();
        stage.Host.Key(Keys.Left, true);
        stage.Host.Step();
        stage.Host.Key(Keys.Right, true);
        stage.Host.Step();
        stage.Host.Key(Keys.Left, false);
        stage.Host.Step();
        stage.Host.Key(Keys.Right, false);
        stage.Host.Step();

        var sides = stage.Events.ConvertAll(e => stage.Touch.getSteerDirection(e.Position.position));
        Assert.Equal(new[] { TOUCH_BEGAN, TOUCH_MOVED, TOUCH_MOVED, TOUCH_ENDED }, stage.Phases);
        Assert.Equal(new[] { -1f, 1f, 1f, 1f }, sides);
    }

    [Fact]
    public void APauseTapReachesTheStageOnlyWhileThePauseButtonIsEnabled()
    {
        using var stage = new HudStage();
        var ui = GameUI.Build();
        var pauses = 0;
        ui.pauseCallback = () => pauses++;
        var centre = ui.GetComponent<Canvas>()!.CanvasToScreen(ui.buttonPause!.GameObject.RectTransform!.ScreenRect.Center);

        stage.Host.Tap(centre.X, centre.Y);
        ui.setPauseButtonOnOff(false);
        stage.Host.Tap(centre.X, centre.Y);

        Assert.Equal(1, pauses);
        Assert.False(ui.getPauseButtonState());
    }
}
