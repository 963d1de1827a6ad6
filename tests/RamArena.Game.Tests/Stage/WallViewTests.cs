using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.Map;
using RamArena.Game.Tests.App;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.Stage;

[LongRun]
public class WallViewTests
{
    private const float Hug = 0.6f;

    private readonly ITestOutputHelper output;

    public WallViewTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// A lap hugging the walls: east wall south, the near kerb west, the west wall north, the far
    /// wall east and back down. The line runs closer to each wall than half a car, so the car
    /// scrapes along them.
    /// </summary>
    public static IReadOnlyList<Vector2> Lap()
    {
        var x = ArenaBounds.HalfWidth - Hug;
        var z = ArenaBounds.HalfLength - Hug;
        return new[]
        {
            new Vector2(x, 0f), new Vector2(x, -z), new Vector2(-x, -z), new Vector2(-x, z), new Vector2(x, z), new Vector2(x, 0f),
        };
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void DrivenAlongEveryWallTheCarStaysWhollyOnScreenAndNoWallHidesIt(int world)
    {
        using var game = new GameHost(seed: world);
        game.Host.EnableDrawing();
        var draw = game.Host.Draw!;

        // draw only when a picture is wanted: the lap is long
        game.Host.Draw = null;
        var stage = WallDriver.StartAlone(game, world);
        var camera = stage.mainCamera!;
        var player = stage.playerComponent!;
        var scenery = GameObject.Find("World" + world)!.GetComponentsInChildren<MeshRenderer>().Where(r => r.GameObject.Name != "Ground").ToList();

        var margin = new Dictionary<string, float>();
        var hidden = new Dictionary<string, float>();
        var visits = new Dictionary<string, int>();
        var driver = new WallDriver(game.Host, stage, Lap());
        var frame = 0;
        game.Host.RunUntil(() =>
        {
            driver.Drive();
            var (wall, distance) = NearestWall(player.Transform.Position);
            if (distance < 2.5f)
            {
                var box = CarView.ScreenBox(camera, player);
                var m = CarView.Margin(box, game.Host.Runtime.Input.ScreenWidth, game.Host.Runtime.Input.ScreenHeight);
                margin[wall] = margin.TryGetValue(wall, out var before) ? System.Math.Min(before, m) : m;
                if (distance < 1.6f && frame++ % 12 == 0)
                {
                    var h = CarView.HiddenFraction(game.Host, draw, camera, player, scenery);
                    if (!hidden.TryGetValue(wall, out var worst) || h > worst)
                    {
                        // keep the worst view of each wall to look at
                        hidden[wall] = h;
                        draw();
                        game.Host.Screenshot().SavePng("walls/world" + world + "-" + wall + ".png");
                    }

                    visits[wall] = visits.GetValueOrDefault(wall) + 1;
                }
            }

            return driver.Done;
        }, 80f, "a lap along the walls");
        driver.Release();

        foreach (var wall in margin.Keys.OrderBy(k => k))
        {
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "world {0} {1}: worst margin {2:0} px, most hidden {3:0%} over {4} looks", world, wall, margin[wall], hidden.GetValueOrDefault(wall), visits.GetValueOrDefault(wall)));
        }

        Assert.Equal(new[] { "east", "north", "south", "west" }, visits.Keys.OrderBy(k => k));
        foreach (var wall in margin.Keys)
        {
            Assert.True(margin[wall] > 40f, "near the " + wall + " wall the car came within " + margin[wall] + " px of the screen's edge");
        }

        // the near kerb may hide the foot of a car pressed against it; the other walls stand behind or beside it
        Assert.True(hidden["south"] < 0.25f, "the near wall hid " + hidden["south"] + " of the car");
        foreach (var wall in new[] { "east", "west", "north" })
        {
            Assert.True(hidden[wall] < 0.02f, "the " + wall + " wall hid " + hidden[wall] + " of the car");
        }
    }

    private static (string Wall, float Distance) NearestWall(Vector3 p)
    {
        var walls = new[]
        {
            ("east", ArenaBounds.HalfWidth - p.X),
            ("west", ArenaBounds.HalfWidth + p.X),
            ("south", ArenaBounds.HalfLength + p.Z),
            ("north", ArenaBounds.HalfLength - p.Z),
        };
        return walls.OrderBy(w => w.Item2).First();
    }
}
