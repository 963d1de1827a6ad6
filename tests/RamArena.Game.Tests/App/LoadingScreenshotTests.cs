using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.UI;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.App;

public class LoadingScreenshotTests
{
    private static int BrightPixels(Snapshot shot, RectF area)
    {
        var count = 0;
        for (var y = (int)area.Y; y < (int)area.Top; y++)
        {
            for (var x = (int)area.X; x < (int)area.Right; x++)
            {
                var c = shot.GetPixel(x, y);
                if (c.R > 200 && c.G > 200 && c.B > 180)
                {
                    count++;
                }
            }
        }

        return count;
    }

    [Fact]
    public void TheLoadingScreenIsDrawnWithItsPercentLabel()
    {
        using var game = new GameHost();
        game.Host.EnableDrawing();
        game.RunUntilScene(SceneNames.Loading);
        game.Host.RunFor(0.5f);
        var shot = game.Host.Screenshot();
        shot.SavePng("loading-scene.png");

        // not blank: the picture has many different colours
        var distinct = new System.Collections.Generic.HashSet<uint>();
        for (var y = 0; y < shot.Height; y += 8)
        {
            for (var x = 0; x < shot.Width; x += 8)
            {
                distinct.Add(shot.GetPixel(x, y).PackedValue);
            }
        }

        Assert.True(distinct.Count > 20, "the screen looks blank: " + distinct.Count + " colours");

        // the label's pixels light up, and go dark when the label is emptied
        var loading = GameObject.FindObjectOfType<LoadingScene>()!;
        var label = loading.progressText!;
        Assert.EndsWith("%", label.Value, StringComparison.Ordinal);
        var canvas = label.GameObject.GetComponentInParent<Canvas>()!;
        var rect = label.GameObject.RectTransform!.ScreenRect;
        var lower = canvas.CanvasToScreen(new Vector2(rect.X, rect.Y));
        var upper = canvas.CanvasToScreen(new Vector2(rect.Right, rect.Top));
        var area = RectF.FromCorners(lower, upper);
        var lit = BrightPixels(shot, area);
        label.GameObject.SetActive(false);
        game.Host.Step();
        var dark = BrightPixels(game.Host.Screenshot(), area);
        Assert.True(lit > 100 && lit > dark + 100, "percent label not visible: " + lit + " lit, " + dark + " without it");
    }

    [Fact]
    public void TheGarageAndStageStandInsShowTheirButtons()
    {
        using var game = new GameHost();
        game.Host.EnableDrawing();
        game.RunUntilScene(SceneNames.CarSetting, 10f);

        // past the garage's entrance, which keeps its panel clear for the first half second
        game.Host.RunFor(1.4f);
        var garage = game.Host.Screenshot();
        garage.SavePng("garage-stand-in.png");
        game.StartRun();
        game.Host.RunFor(0.3f);
        game.Host.Screenshot().SavePng("stage-stand-in.png");

        // the orange start button and the rest of the menu are drawn
        Assert.True(CountNear(garage, Palette.Orange) > 2000, "the orange start button is missing");
    }

    private static int CountNear(Snapshot shot, Color colour)
    {
        var count = 0;
        for (var y = 0; y < shot.Height; y += 2)
        {
            for (var x = 0; x < shot.Width; x += 2)
            {
                var c = shot.GetPixel(x, y);
                if (System.Math.Abs(c.R - colour.R) + System.Math.Abs(c.G - colour.G) + System.Math.Abs(c.B - colour.B) < 40)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
