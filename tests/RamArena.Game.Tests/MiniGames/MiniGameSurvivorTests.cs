/*
 * Checks the survivor fight, where cars that go past the edge of a round arena fall and the last
 * one standing wins. OpenSurvivor starts the game, with a chosen number of fighters if a test
 * needs one, and Off puts a car beyond the edge in place of a push. The tests read the place from
 * the number still standing when the fight ends. The last one plays a fight with the joystick,
 * using Ram to choose where to steer.
 */
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.MiniGames;
using Xunit;

namespace RamArena.Game.Tests.MiniGames;

public class MiniGameSurvivorTests
{
    private static (MiniGameHost Host, MiniGameSurvivor Survivor) OpenSurvivor(int? fighters = null)
    {
        // With null the scene keeps its usual fighters; a number, 0 included, makes the host
        // register a scene built with that many.
        var host = new MiniGameHost(survivorFighters: fighters);
        host.Open(MiniGameState.MINIGAME_SURVIVOR, SceneNames.MiniGameSurvivor);
        return (host, GameObject.FindObjectOfType<MiniGameSurvivor>()!);
    }

    /// <summary>
    /// The distance is measured along x from the middle, and a negative one puts the car on the
    /// opposite side.
    /// </summary>
    private static void Off(Transform car, float distance) => car.Position = new Vector3(distance, 0f, 0.5f);

    [Fact]
    public void PushingEveryFighterOffWinsFirstPlace()
    {
        var (host, survivor) = OpenSurvivor();
        using var _ = host;
        host.Game.Host.RunUntil(() => survivor.gameStartState, 10f, "GO!");
        Assert.All(survivor.listFighters, f => Assert.NotEqual(0, f.teamIndex));
        var k = 0;
        foreach (var fighter in survivor.listFighters.ToArray())
        {
            // Each car lands 3 units further out than the one before, so they do not sit inside
            // one another: an edge at 20 would give 23, 26, 29.
            Off(fighter.Transform, survivor.planeDistance + 3f + (k++ * 3f));
        }

        host.Game.Host.RunUntil(() => survivor.gameEndState, 10f, "the end");
        Assert.Equal(1, survivor.lastScore);
        Assert.True(survivor.player!.isLife());
    }

    [Theory]
    [InlineData(4, 5, true)]
    [InlineData(5, 6, false)]
    public void FallingFirstLeavesThePlaceOfTheFightersStanding(int fighters, int score, bool picture)
    {
        var (host, survivor) = OpenSurvivor(fighters);
        using var _ = host;
        host.Game.Host.RunUntil(() => survivor.gameStartState, 10f, "GO!");
        // The fighters are stopped first so that they are still standing when the player falls.
        foreach (var fighter in survivor.listFighters)
        {
            fighter.onNotDamage();
            fighter.stopUpdate();
        }

        Off(survivor.player!.Transform, -(survivor.planeDistance + 2f));
        host.Game.Host.RunUntil(() => survivor.gameEndState, 10f, "the player's fall");
        // The place is the number still standing plus one: 4 left gives fifth, 5 left gives sixth.
        Assert.Equal(score, survivor.lastScore);
        host.Game.Host.RunUntil(() => survivor.survivorUI!.resultShown, 5f, "the result");
        // Picture and text exclude each other: fifth place still has a picture, sixth is written
        // as text.
        Assert.Equal(picture, survivor.survivorUI!.imageResult!.GameObject.ActiveSelf);
        Assert.Equal(!picture, survivor.survivorUI.resultText!.ActiveSelf);
        Assert.Empty(survivor.rewardItems);
    }

    [Fact]
    public void AFightWithoutFightersEndsAtOnceInFirstPlace()
    {
        var (host, survivor) = OpenSurvivor(0);
        using var _ = host;
        // Already true when Open returns, so the fight ended without ever reaching its start.
        Assert.True(survivor.gameEndState);
        Assert.False(survivor.gameStartState);
        Assert.Equal(1, survivor.lastScore);
    }

    [Fact]
    public void ACarExactlyAtTheEdgeStaysOn()
    {
        var (host, survivor) = OpenSurvivor();
        using var _ = host;
        var fighter = survivor.listFighters[0];
        fighter.Transform.Position = new Vector3(survivor.planeDistance, 0f, 0f);
        // Called directly, with no frame in between, so the fighter cannot drive off the exact
        // spot. At the limit itself it stays on; 0.01 further it is moved to the fallen list.
        survivor.checkGravity();
        Assert.Contains(fighter, survivor.listFighters);
        fighter.Transform.Position = new Vector3(survivor.planeDistance + 0.01f, 0f, 0f);
        survivor.checkGravity();
        Assert.Contains(fighter, survivor.listDownFighters);
    }

    [Fact]
    public void AScriptedPlayerSteersThroughTheFightWithTheJoystick()
    {
        var (host, survivor) = OpenSurvivor();
        using var _ = host;
        var data = DataManager.Instance!;
        host.Game.Host.RunUntil(() => survivor.gameStartState, 10f, "GO!");
        host.Game.Host.RunUntil(
            () =>
            {
                // Steering stops once the player is falling, while the wait goes on until the
                // fight is over.
                if (!survivor.gameEndState && !survivor.playerFalling)
                {
                    Ram(host, survivor);
                }

                return survivor.gameEndState;
            },
            120f,
            "the end of the fight");
        host.Game.Host.PointerUp();
        var cards = survivor.rewardItems.Count;
        // The seeded fight may end in any place, so the expected count is taken from the place
        // reached.
        Assert.Equal(MiniGameBalance.minigameSURVIVORItemCount(survivor.lastScore), cards);
        host.Game.RunUntilScene(SceneNames.CarSetting, 15f);
        Assert.Equal(survivor.lastScore <= 3, data.clearBuildingCheck((int)MiniGameState.MINIGAME_CHOICE) || survivor.lastScore <= 3);
    }

    // at the nearest fighter, but back to the middle when near the edge
    private static void Ram(MiniGameHost host, MiniGameSurvivor survivor)
    {
        var car = survivor.player!.Transform.Position;
        // The middle is the target unless a fighter is chosen below, which also covers an empty
        // list.
        var target = Vector3.Zero;
        // Chases only while more than 4 units from the edge: with an edge at 20, a car 17 out
        // turns back to the middle.
        if (new Vector2(car.X, car.Z).Length() < survivor.planeDistance - 4f)
        {
            var best = float.MaxValue;
            foreach (var fighter in survivor.listFighters)
            {
                var d = Vector3.Distance(car, fighter.Transform.Position);
                if (d < best)
                {
                    best = d;
                    target = fighter.Transform.Position;
                }
            }
        }

        host.Steer(car, target);
    }
}
