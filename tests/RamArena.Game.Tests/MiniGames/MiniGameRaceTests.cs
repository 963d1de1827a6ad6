/*
 * Checks the race's rules: places, gate counting, racers finishing, their equipment, and the
 * reward. Most tests open the race with OpenRace and call the gates' enter handlers through Pass,
 * so laps are counted without driving and in an exact order. Lap supplies the gates of a full
 * round. The last test instead steers the car with the joystick to the end of the race.
 */
using System.Linq;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.MiniGames;
using Xunit;
using RamArena.Game.Tests.App;

namespace RamArena.Game.Tests.MiniGames;

[LongRun]
public class MiniGameRaceTests
{
    private static (MiniGameHost Host, MiniGameRace Race, RaceCourse Course) OpenRace(int seed = 1)
    {
        var host = new MiniGameHost(seed);
        host.Open(MiniGameState.MINIGAME_RACE, SceneNames.MiniGameRace);
        return (host, GameObject.FindObjectOfType<MiniGameRace>()!, GameObject.FindObjectOfType<RaceCourse>()!);
    }

    // a car runs through the gates from its last counted one up to the given one
    private static void Pass(RaceCourse course, GameObject body, params int[] gates)
    {
        foreach (var gate in gates)
        {
            // Gates are numbered from 1 here, while the list starts at 0: gate 3 is entry 2.
            course.listCheckPoints[gate - 1].onCarEnter(body);
        }
    }

    /// <summary>
    /// A lap is closed by coming back to gate 1, so with three gates this gives 1, 2, 3, 1.
    /// </summary>
    private static int[] Lap(int max) => Enumerable.Range(1, max).Append(1).ToArray();

    [Fact]
    public void PlacesFollowLapsThenGatesThenArrivals()
    {
        var (host, race, course) = OpenRace();
        using var _ = host;
        var player = race.player!.GameObject;
        Assert.Equal(3, race.listEnemyRacers.Count);
        Assert.All(race.listEnemyRacers, r => Assert.NotEqual(0, r.teamIndex));

        // the player ahead of all three
        Pass(course, player, 1, 2, 3);
        foreach (var racer in race.listEnemyRacers)
        {
            Pass(course, racer.GameObject, 1, 2);
        }

        Assert.Equal(1, race.lastScore);

        // the first racer arrives at gate 3 before the player would: reset the player's count to after it
        Pass(course, race.listEnemyRacers[0].GameObject, 3);
        Assert.Equal(1, race.lastScore);
        Pass(course, race.listEnemyRacers[1].GameObject, 3);
        // The player goes first to gate 4 and the two racers follow, so the order of arrival again
        // decides for the player.
        Pass(course, player, 4);
        Pass(course, race.listEnemyRacers[0].GameObject, 4);
        Pass(course, race.listEnemyRacers[1].GameObject, 4);
        Assert.Equal(1, race.lastScore);

        // every racer a lap ahead: last
        foreach (var racer in race.listEnemyRacers)
        {
            // Runs from gate 3 to the last and then over gate 1; with six gates that is 3, 4, 5,
            // 6, 1. The third racer was still at gate 2, so starting at 3 leaves no gap for it.
            Pass(course, racer.GameObject, Enumerable.Range(3, race.checkPointMax - 2).Append(1).ToArray());
            Assert.Equal(2, racer.getTrackCount());
        }

        // The player is still on lap 1 with three racers on lap 2, which makes fourth place.
        Assert.Equal(4, race.lastScore);
    }

    [Fact]
    public void OfTwoCarsAtOneGateOnOneLapTheEarlierIsAhead()
    {
        var (host, race, course) = OpenRace();
        using var _ = host;
        var first = race.listEnemyRacers[0].GameObject;
        Pass(course, first, 1);
        Pass(course, race.player!.GameObject, 1);
        // These two cross after the player, so they must not push the player's place down.
        foreach (var racer in race.listEnemyRacers.Skip(1))
        {
            Pass(course, racer.GameObject, 1);
        }

        // behind the first arrival only
        Assert.Equal(2, race.lastScore);
    }

    [Fact]
    public void AGateTooFarAheadIsIgnoredAndOneMissedGateIsForgiven()
    {
        var (host, race, course) = OpenRace();
        using var _ = host;
        var player = race.player!.GameObject;
        Pass(course, player, 1);
        // From gate 1, gate 4 would skip two gates, so the count stays at 1.
        Pass(course, player, 4);
        Assert.Equal(1, race.playerCheckPointIndex);
        Pass(course, player, 3);
        // Gate 3 skips only gate 2 and is accepted, but the count goes up by one, to 2, and not to
        // the number of the gate.
        Assert.Equal(2, race.playerCheckPointIndex);
    }

    [Fact]
    public void ARacerThatFinishesStopsWhileThePlayerRacesOn()
    {
        var (host, race, course) = OpenRace();
        using var _ = host;
        host.Game.Host.RunUntil(() => race.raceStarted, 10f, "GO!");
        // Lets the cars pick up speed first, so that the later stop is a real change.
        host.Game.Host.RunFor(2f);
        var racer = race.listEnemyRacers[0];
        Assert.True(racer.getVelocity().Length() > 1f);
        for (var lap = 0; lap < race.raceGoalCount; lap++)
        {
            Pass(course, racer.GameObject, Lap(race.checkPointMax));
        }

        Assert.True(racer.stopRace);
        host.Game.Host.RunFor(1f);
        Assert.True(racer.getVelocity().Length() < 0.5f);
        Assert.False(race.gameEnded);
        // Another racer still moves, so it was the finish that stopped the first one and not the
        // end of the whole race.
        Assert.True(race.listEnemyRacers[1].getVelocity().Length() > 1f);
    }

    [Theory]
    [InlineData(100, 0, 0, 1)]
    [InlineData(400, 1, 2, 5)]
    [InlineData(2100, 3, 4, 15)]
    public void ARacersItemsFollowItsHitPoints(int playerHP, int min, int max, int level)
    {
        var (host, race, _) = OpenRace();
        using var _h = host;
        var racer = race.listEnemyRacers[0];
        // The number of items may differ between calls, so the range is tried 20 times on the same
        // racer.
        for (var i = 0; i < 20; i++)
        {
            racer.initRacer(playerHP, 45f);
            // Empty slots are null and are left out of the count. At 100 hit points nothing may
            // remain, and the level check then passes on an empty list.
            var items = racer.listItems.Where(x => x != null).ToList();
            Assert.InRange(items.Count, min, max);
            Assert.All(items, item => Assert.Equal(level, item!.getLevel()));
        }
    }

    [Fact]
    public void TheFinishGrantsThePlacesCardsOnceAndShowsThem()
    {
        var (host, race, course) = OpenRace();
        using var _ = host;
        var data = DataManager.Instance!;
        var before = data.listInventoryItemCardIndexs.Sum(c => c.Value);
        var player = race.player!.GameObject;
        for (var lap = 0; lap < race.raceGoalCount; lap++)
        {
            Pass(course, player, Lap(race.checkPointMax));
        }

        Assert.True(race.gameEnded);
        Assert.Equal(1, race.lastScore);
        Assert.Equal(3, race.rewardItems.Count);
        // The finish has already paid, so calling both steps again must add nothing.
        race.goal();
        race.getItems();
        // Reads the save back, so the total below is the stored one and not just the one in
        // memory.
        data.loadData();
        Assert.Equal(before + 3, data.listInventoryItemCardIndexs.Sum(c => c.Value));
        host.Game.Host.RunUntil(() => race.raceUI!.resultShown, 6f, "the result");
        Assert.Equal(3, race.raceUI!.rewardRims.Count(r => r.GameObject.ActiveSelf));
        host.Game.RunUntilScene(SceneNames.CarSetting);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AScriptedPlayerSteersTheWholeRaceWithTheJoystick(int seed)
    {
        var (host, race, course) = OpenRace(seed);
        using var _ = host;
        host.Game.Host.RunUntil(() => race.raceStarted, 10f, "GO!");
        host.Game.Host.RunUntil(
            () =>
            {
                // The condition also does the driving: each time it is checked it steers anew,
                // until the race ends.
                if (!race.gameEnded)
                {
                    host.DriveRace(race.player!, course);
                }

                return race.gameEnded;
            },
            240f,
            "the last lap");
        // Steering keeps the pointer held down, so it is let go here.
        host.Game.Host.PointerUp();

        // every racer still in one piece has got round the circuit at least once: none hangs on a bend
        Assert.All(race.listEnemyRacers.Where(r => r.isLife()), r => Assert.True(r.getTrackCount() >= 2, "a racer stuck on lap 1"));
        Assert.True(race.player!.isLife());
        // The count is of laps begun, so the crossing that ends the last lap takes it one past the
        // goal.
        Assert.Equal(race.raceGoalCount + 1, race.playerTrackCount);
        host.Game.RunUntilScene(SceneNames.CarSetting, 15f);
    }
}
