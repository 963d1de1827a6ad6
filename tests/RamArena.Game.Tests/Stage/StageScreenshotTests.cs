using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Stage;

public class StageScreenshotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AStageOfEachWorldIsDrawnWithTheCarInView(int world)
    {
        using var game = new GameHost(seed: world);
        game.Host.EnableDrawing();
        game.RunUntilScene(SceneNames.CarSetting);
        game.StartRun(world);
        var stage = GameObject.FindObjectOfType<GameScene>()!;
        game.Host.RunFor(1.5f);

        // drive a wide circle while the first enemies arrive
        game.Host.PointerDown(600, 300);
        game.Host.RunUntil(() => stage.createCount >= 3 || stage.gameOverState, 15f, "three enemies");
        game.Host.RunFor(1.2f);
        var shot = game.Host.Screenshot();
        game.Host.PointerUp();
        shot.SavePng("stage-world" + world + ".png");

        // the car sits near the middle of the view (the camera follows it)
        var screen = stage.mainCamera!.WorldToScreenPoint(stage.playerObject!.Transform.Position);
        Assert.InRange(screen.X, 0.2f * shot.Width, 0.8f * shot.Width);
        Assert.InRange(screen.Y, 0.2f * shot.Height, 0.8f * shot.Height);

        // and it is told from the enemies at a glance: its own green bar, and a bright ring round it
        Assert.Equal(Palette.Green, stage.playerComponent!.hpUIComponent!.hpGraph!.Color);
        Assert.All(GameObject.FindObjectsOfType<Enemy>(), enemy => Assert.Equal(Palette.Red, enemy.hpUIComponent!.hpGraph!.Color));
        var ring = Count(shot, (int)screen.X, (int)screen.Y, 130, c => c.G > 200 && c.G - c.R > 110 && c.G - c.B > 80);
        Assert.True(ring > 4000, "the ring round the player's car shows " + ring + " pixels");
    }

    private static int Count(Snapshot shot, int cx, int cy, int half, System.Func<Color, bool> match)
    {
        var count = 0;
        for (var y = System.Math.Max(0, cy - half); y < System.Math.Min(shot.Height, cy + half); y++)
        {
            for (var x = System.Math.Max(0, cx - half); x < System.Math.Min(shot.Width, cx + half); x++)
            {
                count += match(shot.GetPixel(x, y)) ? 1 : 0;
            }
        }

        return count;
    }
}
