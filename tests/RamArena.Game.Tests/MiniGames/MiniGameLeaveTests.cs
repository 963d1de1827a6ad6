/*
 * Checks what pausing and leaving do to a running mini-game and to the player's cards. Play brings
 * any of the three games into full motion and hands back a common set of handles, so one theory
 * can cover them all. That theory pauses, resumes, pauses again and leaves, and compares the card
 * total with the one taken before the game. The other test finishes a race first, after which
 * neither pausing nor leaving may work and the reward must stay as paid.
 */
using System;
using System.Linq;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.MiniGames;
using Xunit;

namespace RamArena.Game.Tests.MiniGames;

public class MiniGameLeaveTests
{
    public static TheoryData<MiniGameState> Games => new() { MiniGameState.MINIGAME_RACE, MiniGameState.MINIGAME_CHOICE, MiniGameState.MINIGAME_SURVIVOR };

    /// <summary>
    /// Adds up the counts of the card entries, so a reward shows even when it only raises an entry
    /// that is already there.
    /// </summary>
    private static int Cards() => DataManager.Instance!.listInventoryItemCardIndexs.Sum(c => c.Value);

    // into the thick of each game: the cars running, the bet race's pick on its way round
    private static (MiniGamePause Pause, BaseCar Car, Func<bool> Left, Func<bool> Paid, MiniGameUIBase Ui) Play(MiniGameHost host, MiniGameState game)
    {
        // Left and Paid are returned as functions because they are read after the leave button is
        // pressed, long after this method returns. Car is one that moves by itself or under the
        // game, so its position shows whether time runs.
        var run = host.Game.Host;
        switch (game)
        {
            case MiniGameState.MINIGAME_RACE:
                host.Open(game, SceneNames.MiniGameRace);
                var race = GameObject.FindObjectOfType<MiniGameRace>()!;
                run.RunUntil(() => race.raceStarted, 10f, "GO!");
                run.RunFor(2f);
                return (race.pause!, race.listEnemyRacers[0], () => race.leftEarly, () => race.rewardsGranted, race.raceUI!);
            case MiniGameState.MINIGAME_CHOICE:
                host.Open(game, SceneNames.MiniGameChoice);
                var choice = GameObject.FindObjectOfType<MiniGameChoice>()!;
                run.RunUntil(() => choice.touchEvent!.touchEnabled, 5f, "the choosing");
                // Kept in a local because the list drops the picked racer once the race starts.
                var pick = choice.listEnemyRacers[1];
                var screen = Camera.Main!.WorldToScreenPoint(pick.Transform.Position + new Vector3(0.6f, 0.3f, 0f));
                run.Tap(screen.X, screen.Y);
                host.Game.TapButtonAt(choice.choiceUI!.buttonObject!);
                run.RunUntil(() => choice.playerCheckPointIndex >= 2, 60f, "the second gate");
                return (choice.pause!, pick, () => choice.leftEarly, () => choice.rewardsGranted, choice.choiceUI);
            default:
                host.Open(game, SceneNames.MiniGameSurvivor);
                var survivor = GameObject.FindObjectOfType<MiniGameSurvivor>()!;
                run.RunUntil(() => survivor.gameStartState, 10f, "GO!");
                run.RunFor(1f);
                return (survivor.pause!, survivor.player!, () => survivor.leftEarly, () => survivor.rewardsGranted, survivor.survivorUI!);
        }
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void PausingHoldsTheGameAndLeavingGoesHomeWithNothingWon(MiniGameState game)
    {
        using var host = new MiniGameHost();
        var run = host.Game.Host;
        // Counted before the game opens, so that anything paid along the way would show at the
        // end.
        var cards = Cards();
        var (pause, car, left, paid, ui) = Play(host, game);

        // Escape stops the clock: nothing moves under the popup, then Escape plays on
        host.Press(Keys.Escape);
        Assert.True(pause.paused);
        Assert.Equal(0f, Time.TimeScale);
        // The position is a struct, so this is a snapshot that does not follow the car.
        var at = car.Transform.Position;
        run.RunFor(1f);
        Assert.Equal(at, car.Transform.Position);
        host.Press(Keys.Escape);
        Assert.False(pause.paused);
        Assert.Equal(1f, Time.TimeScale);
        run.RunFor(0.5f);
        Assert.NotEqual(at, car.Transform.Position);

        // the corner button pauses too; going back to the garage from it forfeits the game
        host.Game.TapButtonAt(pause.buttonPause!);
        Assert.True(pause.paused);
        // The leave button is pressed only once the popup answers.
        run.RunUntil(() => pause.answersKeys, 2f, "the pause popup open");
        host.Game.TapButtonAt(pause.buttonLeave!);
        Assert.True(left());
        host.Game.RunUntilScene(SceneNames.CarSetting, 5f);
        // The time scale is shared by the whole game, so a value of 0 left over from the pause
        // would freeze the garage too.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(paid());
        Assert.False(ui.resultShown);
        Assert.Equal(cards, Cards());
    }

    [Fact]
    public void AFinishedRaceCannotBePausedOrLeftAndPaysOnce()
    {
        using var host = new MiniGameHost();
        host.Open(MiniGameState.MINIGAME_RACE, SceneNames.MiniGameRace);
        var race = GameObject.FindObjectOfType<MiniGameRace>()!;
        var course = GameObject.FindObjectOfType<RaceCourse>()!;
        var cards = Cards();
        // Puts the player on the last lap with the last gate counted, so that one crossing of gate
        // 1 ends the race without driving it.
        race.playerTrackCount = race.raceGoalCount;
        race.playerCheckPointIndex = race.checkPointMax;
        course.listCheckPoints[0].onCarEnter(race.player!.GameObject);
        Assert.True(race.gameEnded);
        var won = race.rewardItems.Count;
        // The cards are in the save as soon as the race ends, before the result is shown.
        Assert.Equal(cards + won, Cards());

        host.Press(Keys.Escape);
        Assert.False(race.pause!.paused);
        // Called past the UI to show that the game itself refuses to be left once it has ended.
        race.leaveEarly();
        Assert.False(race.leftEarly);
        host.Game.Host.RunUntil(() => race.raceUI!.resultShown, 8f, "the result");
        host.Game.RunUntilScene(SceneNames.CarSetting, 8f);
        // Counted again in the garage, since showing the result and changing scene must not pay a
        // second time.
        Assert.Equal(cards + won, Cards());
    }
}
