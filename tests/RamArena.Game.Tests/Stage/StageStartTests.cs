using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Stage;

public class StageStartTests
{
    [Theory]
    [InlineData(TextState.TEXT_ENGLISH, "Hold left or right to steer")]
    [InlineData(TextState.TEXT_KOREAN, "왼쪽이나 오른쪽을 눌러 방향을 틀어요")]
    public void AtTheStartTheBannerClearsTheCarsBarAndAHintWaitsForTheFirstTouch(TextState language, string hintText)
    {
        using var game = new GameHost(seed: 2);
        game.Host.EnableDrawing();
        game.RunUntilScene(SceneNames.CarSetting);
        TextDataManager.Instance!.changeTextState(language);
        var stage = game.StartRun();
        var ui = stage.gameUI!;

        // the banner comes a second in and takes a second to open
        game.Host.RunFor(2.3f);
        game.Host.Screenshot().SavePng("stage-start-" + language.ToString().ToLowerInvariant() + ".png");

        var canvas = ui.GetComponent<Canvas>()!;
        var banner = Union(Screen(canvas, ui.stageLeft!), Screen(canvas, ui.stageRight!), Screen(canvas, ui.stageBG!));
        var bar = BarBox(stage);
        var car = CarView.ScreenBox(stage.mainCamera!, stage.playerComponent!);
        Assert.True(Apart(banner, bar), "the banner " + banner + " covers the car's bar " + bar);

        var hint = Screen(canvas, ui.steerHint!);
        Assert.True(ui.steerHint!.GameObject.ActiveInHierarchy, "the hint shows before the first touch");
        Assert.Equal(hintText, ui.textSteerHint!.Value);
        Assert.True(ui.textSteerHint.PreferredWidth <= ui.textSteerHint.RectTransform.SizeDelta.X, "the hint runs out of its pill: " + ui.textSteerHint.PreferredWidth);
        Assert.True(Apart(hint, car) && Apart(hint, bar) && Apart(hint, banner), "the hint " + hint + " lies on the car, its bar or the banner");

        // it waits as long as the player does, and goes with the first touch
        game.Host.RunFor(4f);
        Assert.True(ui.steerHint.GameObject.ActiveInHierarchy);
        game.Host.Key(Keys.Left, true);
        game.Host.RunFor(0.5f);
        game.Host.Key(Keys.Left, false);
        Assert.True(stage.gameStart);
        Assert.False(ui.steerHint.GameObject.ActiveInHierarchy, "the hint is gone after the first touch");
    }

    // the bar and the number over it, in screen pixels
    private static RectF BarBox(GameScene stage)
    {
        var hp = stage.playerComponent!.hpUIComponent!;
        var camera = stage.mainCamera!;
        var centre = camera.WorldToScreenPoint(hp.Transform.Position);
        var pixelsPerUnit = camera.PixelRect.Height / (2f * camera.OrthographicSize);
        var scale = hp.Transform.LocalScale.X * pixelsPerUnit;
        var half = (UIHP.FULL_WIDTH + 0.12f) / 2f * scale;
        return RectF.FromCorners(new Vector2(centre.X - half, centre.Y - (0.2f * scale)), new Vector2(centre.X + half, centre.Y + (0.65f * scale)));
    }

    private static RectF Screen(Canvas canvas, Graphic graphic)
    {
        var r = graphic.RectTransform.ScreenRect;
        return RectF.FromCorners(canvas.CanvasToScreen(new Vector2(r.X, r.Y)), canvas.CanvasToScreen(new Vector2(r.Right, r.Top)));
    }

    private static RectF Union(params RectF[] rects)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in rects)
        {
            min = Vector2.Min(min, new Vector2(r.X, r.Y));
            max = Vector2.Max(max, new Vector2(r.Right, r.Top));
        }

        return RectF.FromCorners(min, max);
    }

    private static bool Apart(RectF a, RectF b)
    {
        var overlap = a.Intersect(b);
        return overlap.Width <= 0f || overlap.Height <= 0f;
    }
}
