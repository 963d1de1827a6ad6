/*
 * Checks the bet race, in which the player picks one of five racers and takes that racer's place
 * as the score. OpenChoice brings the game to the point where touches count, and TapRacer makes
 * the pick through the camera as a finger would. The tests then cover the picking rules, the place
 * worked out from gate crossings, and a whole race up to the return to the garage.
 */
using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.MiniGames;
using Xunit;

namespace RamArena.Game.Tests.MiniGames;

public class MiniGameChoiceTests
{
    /// <summary>
    /// The host is handed to the caller, who must dispose it; the tests do so with a using on the
    /// returned value.
    /// </summary>
    private static (MiniGameHost Host, MiniGameChoice Choice) OpenChoice(bool drawing = false)
    {
        var host = new MiniGameHost(drawing: drawing);
        host.Open(MiniGameState.MINIGAME_CHOICE, SceneNames.MiniGameChoice);
        var choice = GameObject.FindObjectOfType<MiniGameChoice>()!;
        host.Game.Host.RunUntil(() => choice.touchEvent!.touchEnabled, 5f, "the choosing");
        return (host, choice);
    }

    private static void TapRacer(MiniGameHost host, Recer racer)
    {
        // The touch lands a little beside and above the racer's origin, projected to the screen,
        // and two frames let the game take it in.
        var screen = Camera.Main!.WorldToScreenPoint(racer.Transform.Position + new Vector3(0.6f, 0.3f, 0f));
        host.Game.Host.Tap(screen.X, screen.Y);
        host.Game.Host.Step(2);
    }

    [Fact]
    public void SelectDoesNothingBeforeARacerIsTouchedAndASecondTouchMovesTheMarker()
    {
        var (host, choice) = OpenChoice();
        using var _ = host;

        // the whole grid is on screen to choose from
        host.Game.Host.Step(2);
        var input = host.Game.Host.Runtime.Input;
        foreach (var racer in choice.listEnemyRacers)
        {
            var screen = Camera.Main!.WorldToScreenPoint(racer.Transform.Position);
            Assert.InRange(screen.X, 0.05f * input.ScreenWidth, 0.95f * input.ScreenWidth);
            Assert.InRange(screen.Y, 0.05f * input.ScreenHeight, 0.95f * input.ScreenHeight);
        }

        // Called directly because the button is still hidden; without a pick the call must leave
        // the choice open.
        choice.onStartGame();
        Assert.False(choice.choiceMade);
        Assert.False(choice.choiceUI!.buttonObject!.GameObject.ActiveSelf);

        var first = choice.listEnemyRacers[0];
        var second = choice.listEnemyRacers[3];
        TapRacer(host, first);
        Assert.Same(first, choice.player);
        TapRacer(host, second);
        Assert.Same(second, choice.player);
        Assert.Equal(new[] { second }, choice.listEnemyRacers.Where(r => r.selectImage!.ActiveSelf));

        host.Game.TapButtonAt(choice.choiceUI.buttonObject);
        host.Game.Host.Step(2);
        Assert.True(choice.choiceMade);
        // Starting takes the chosen racer out of the list, so five become four rivals.
        Assert.Equal(4, choice.listEnemyRacers.Count);
        Assert.DoesNotContain(second, choice.listEnemyRacers);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(2, 3)]
    [InlineData(4, 1)]
    public void TheChosenRacersPlaceRunsFromOneToFive(int behind, int place)
    {
        var (host, choice) = OpenChoice();
        using var _ = host;
        var chosen = choice.listEnemyRacers[0];
        TapRacer(host, chosen);
        choice.onStartGame();
        var course = GameObject.FindObjectOfType<RaceCourse>()!;
        foreach (var gate in course.listCheckPoints)
        {
            gate.GameObject.SetActive(true);
        }

        // the first `behind` of the others stay at the line, the rest get to gate 3 first
        var others = choice.listEnemyRacers.ToList();
        for (var i = 0; i < others.Count; i++)
        {
            course.listCheckPoints[0].onCarEnter(others[i].GameObject);
            if (i >= behind)
            {
                course.listCheckPoints[1].onCarEnter(others[i].GameObject);
                course.listCheckPoints[2].onCarEnter(others[i].GameObject);
            }
        }

        // The chosen racer crosses last, so rivals already at gate 3 are ahead by arrival. With
        // `behind` 2, two rivals got there first and the place is 3; with 4, none did and it is 1.
        course.listCheckPoints[0].onCarEnter(chosen.GameObject);
        course.listCheckPoints[1].onCarEnter(chosen.GameObject);
        course.listCheckPoints[2].onCarEnter(chosen.GameObject);
        Assert.Equal(place, choice.lastScore);
    }

    [Fact]
    public void AScriptedPlayerBetsAndWatchesTheRaceToItsEnd()
    {
        var (host, choice) = OpenChoice();
        using var _ = host;
        TapRacer(host, choice.listEnemyRacers[2]);
        host.Game.TapButtonAt(choice.choiceUI!.buttonObject!);
        host.Game.Host.RunUntil(() => choice.gameEnded, 240f, "the bet race's end");
        Assert.InRange(choice.lastScore, 1, 5);
        // The expected count is looked up one place below the finish: a win in place 1 is checked
        // against the count for 2.
        Assert.Equal(MiniGameBalance.minigameCHOICEItemCount(choice.lastScore + 1), choice.rewardItems.Count);
        host.Game.RunUntilScene(SceneNames.CarSetting, 15f);
    }
}
