using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Stage;

public class WallScrapeTests
{
    [Fact]
    public void ACarScrapingAlongAWallShowsOneHitNotAStreamOfNumbers()
    {
        using var game = new GameHost();
        var stage = WallDriver.StartAlone(game, 1);
        var player = stage.playerComponent!;
        var hits = new List<Vector3>();
        player.GameObject.AddComponent<WallDriver.Hits>().Seen = hits;

        // out towards the east wall, then closing on it at a shallow angle and on along it, the
        // line inside the car's width, so the car leans on the wall all the way
        var x = ArenaBounds.HalfWidth - 0.2f;
        var driver = new WallDriver(game.Host, stage, new[] { new Vector2(0f, 0f), new Vector2(x - 3f, 0f), new Vector2(x, -12f), new Vector2(x, -32f) });
        var numbers = new NumberWatch();
        var scraping = 0f;
        game.Host.RunUntil(() =>
        {
            driver.Drive();
            numbers.Look();
            if (hits.Count > 0)
            {
                scraping += game.Host.FrameTime;
            }

            return driver.Done;
        }, 20f, "the run along the wall");
        driver.Release();

        Assert.Single(hits);
        Assert.InRange(numbers.Shown, 1, 2);
        Assert.True(scraping > 1.5f, "the car scraped the wall for " + scraping + " s");
        Assert.True(player.Transform.Position.X > ArenaBounds.HalfWidth - 1f, "the car ended by the wall: " + player.Transform.Position);
    }

    /// <summary>Counts the damage numbers that pop up: a number's text comes back to full opacity when it is shown.</summary>
    private sealed class NumberWatch
    {
        private readonly Dictionary<TextDamage, float> alpha = new();

        public int Shown { get; private set; }

        public void Look()
        {
            foreach (var number in DamageUIManager.Instance!.textDamageUIs!.getList())
            {
                var now = number.GameObject.ActiveSelf && number.text!.GameObject.ActiveSelf ? number.text.Color.A / 255f : 0f;
                if (now > alpha.GetValueOrDefault(number) + 0.3f)
                {
                    Shown++;
                }

                alpha[number] = now;
            }
        }
    }
}
