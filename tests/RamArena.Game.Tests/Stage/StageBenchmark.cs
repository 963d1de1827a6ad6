using System.Collections.Generic;
using System.Linq;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.Stage;

/// <summary>
/// A full arena held for the whole run: every car is invulnerable and the stage spawns nothing
/// of its own, so the load a run names is the load it measures from its first frame to its last.
/// </summary>
[Trait("Category", "Benchmark")]
[Collection(MeasuredAloneCollection.Name)]
public class StageBenchmark
{
    private readonly ITestOutputHelper output;

    public StageBenchmark(ITestOutputHelper output) => this.output = output;

    [Theory]
    [InlineData(27)]
    [InlineData(60)]
    [InlineData(100)]
    public void HeadlessSixtySecondsWithTheArenaFull(int enemies)
    {
        using var game = new GameHost(seed: 5);
        var (stage, cars) = fillArena(game, enemies, i => null);
        output.WriteLine($"{enemies} enemies, headless, before: {FrameTimes.MachineLoad()}");
        game.Host.PointerDown(600, 300);
        var frames = new FrameTimes();
        var end = game.Now + 60f;
        while (game.Now < end - 1e-6f)
        {
            frames.Measure(() => game.Host.Step());
        }

        output.WriteLine($"{enemies} enemies, headless: 60 simulated seconds in {frames.TotalSeconds:F2} s, {60.0 / frames.TotalSeconds:F1} times real time");
        output.WriteLine($"{enemies} enemies, headless: {frames.Summary()}");
        output.WriteLine($"{enemies} enemies, headless, after: {FrameTimes.MachineLoad()}");
        Assert.Equal(enemies, alive(cars));
        Assert.Equal(enemies, stage.enemyManager!.getActiveEnemys().Count);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    public void DrawnTwentySevenEnemiesInView(int width, int height)
    {
        const int enemies = 27;
        using var game = new GameHost(seed: 6, width, height);
        game.Host.EnableDrawing();
        game.Host.DrawOnlyWhenLooked = false;

        // a ring close around the player, so every car starts on screen and chases from there
        var (stage, cars) = fillArena(game, enemies, i => GameUtils.DegreeToVector3(i * 360f / enemies) * (3f + (i % 3)));
        output.WriteLine($"{width} x {height}, drawn, before: {FrameTimes.MachineLoad()}");
        game.Host.PointerDown(width * 0.8f, height * 0.25f);
        game.Host.Step(60);
        var drawn = new FrameTimes();
        var spent = default(GraphicsMetrics);
        var drawOnly = game.Host.Draw!;

        // the graphics thread presents after each piece of work, which clears the device's counts
        game.Host.Draw = () => OffscreenGraphics.Shared.Invoke(() =>
        {
            drawOnly();
            spent += OffscreenGraphics.Shared.GraphicsDevice.Metrics;
        });
        for (var i = 0; i < 1200; i++)
        {
            drawn.Measure(() => game.Host.Step());
        }

        game.Host.Draw = null;
        var updateOnly = new FrameTimes();
        for (var i = 0; i < 600; i++)
        {
            updateOnly.Measure(() => game.Host.Step());
        }

        game.Host.Draw = drawOnly;
        game.Host.Step();
        game.Host.Screenshot().SavePng($"stage-{enemies}-enemies-{width}x{height}.png");
        output.WriteLine($"{width} x {height}, drawn: update and draw {drawn.Summary()} ({1000 / drawn.Percentile(50):F0} frames a second at the median)");
        output.WriteLine($"{width} x {height}, drawn: per frame {spent.DrawCount / 1200.0:F0} draw calls, {spent.PrimitiveCount / 1200.0:F0} triangles, {spent.SpriteCount / 1200.0:F0} sprites, {spent.TextureCount / 1200.0:F0} texture binds");
        output.WriteLine($"{width} x {height}, drawn: the update alone {updateOnly.Summary()}");
        output.WriteLine($"{width} x {height}, drawn, after: {FrameTimes.MachineLoad()}");
        Assert.Equal(enemies, alive(cars));
    }

    /// <summary>
    /// The last stage of the fourth world with the given number of chasers on the field, every
    /// car shielded and the stage's own spawner already at its goal.
    /// </summary>
    internal static (GameScene Stage, List<Enemy> Cars) fillArena(GameHost game, int enemies, System.Func<int, Vector3?> place)
    {
        game.RunUntilScene(SceneNames.CarSetting);
        var scenes = SceneChangeManager.Instance!;
        scenes.WorldIndex = 3;
        scenes.StageIndex = 19;
        scenes.sceneChangeGame();
        game.RunUntilScene(SceneNames.Loading);
        game.RunUntilScene(SceneNames.Game);
        game.Host.Step(2);
        var stage = GameObject.FindObjectOfType<GameScene>()!;
        stage.playerComponent!.onNotDamage();
        stage.createCount = stage.goalCount;
        var cars = new List<Enemy>();
        for (var i = 0; i < enemies; i++)
        {
            var pos = place(i) ?? stage.getRandomEnemyPos(32f);
            var car = stage.enemyManager!.createEnemy(3, 19, stage.playerObject!, pos)!;
            car.onNotDamage();
            cars.Add(car);
        }

        Assert.Equal(enemies, cars.Distinct().Count());
        stage.gameStart = true;
        return (stage, cars);
    }

    internal static int alive(List<Enemy> cars) => cars.Count(c => c.GameObject.ActiveSelf && c.nowHP > 0);
}
