using System;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Stage;

public class LowHpTintTests
{
    [Fact]
    public void TheLowHpTintFramesTheScreenAndLeavesTheArenaAndTheCarAsTheyWere()
    {
        using var game = new GameHost(seed: 3);
        game.Host.EnableDrawing();
        game.RunUntilScene(SceneNames.CarSetting);
        var stage = game.StartRun();
        game.Host.RunFor(1.5f);
        game.Host.PointerDown(600, 300);
        game.Host.RunFor(1f);
        game.Host.PointerUp();

        var player = stage.playerComponent!;
        player.trueDamage((int)(0.8f * player.getMaxHP()));
        game.Host.RunFor(1.5f);
        Assert.True(stage.gameUI!.cameraActionOnOffState, "the low-HP tint is on");
        var tinted = game.Host.Screenshot();
        tinted.SavePng("stage-low-hp.png");

        // the same frame without the tint
        stage.gameUI.camearActionImage!.GameObject.SetActive(false);
        game.Host.Draw!();
        var plain = game.Host.Screenshot();

        var car = CarView.ScreenBox(stage.mainCamera!, player);
        Assert.Equal(0, Changed(tinted, plain, car));

        // the middle two thirds of the screen keep their colours; the rim goes dark red
        var w = tinted.Width;
        var h = tinted.Height;
        Assert.Equal(0, Changed(tinted, plain, new RectF(w / 6f, h / 6f, w * 2f / 3f, h * 2f / 3f)));
        var rim = tinted.GetPixel(2, h / 2);
        var before = plain.GetPixel(2, h / 2);
        Assert.True(rim.R > rim.G + 40 && rim.G < before.G / 2, "the rim is tinted: " + before + " -> " + rim);
    }

    private static int Changed(Snapshot a, Snapshot b, RectF area)
    {
        var count = 0;
        for (var y = Math.Max(0, (int)area.Y); y < Math.Min(a.Height, (int)area.Top); y++)
        {
            for (var x = Math.Max(0, (int)area.X); x < Math.Min(a.Width, (int)area.Right); x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 6)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
