/*
 * Draws the mini-games in English and Korean and saves pictures of their main moments as PNG
 * files. Start builds a drawing host with a fixed seed and sets the language, and each test then
 * plays its game from one moment to the next, taking a shot at each. The pictures are not compared
 * with anything. What is asserted is that the followed car is well inside the view and, in the
 * survivor test, that the pause ends.
 */
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.MiniGames;
using Xunit;

namespace RamArena.Game.Tests.MiniGames;

public class MiniGameScreenshotTests
{
    private static MiniGameHost Start(TextState language)
    {
        var host = new MiniGameHost(seed: 3, drawing: true);
        // The host is already in the garage at this point, so the language is set before a
        // mini-game scene opens.
        TextDataManager.Instance!.changeTextState(language);
        return host;
    }

    private static void AssertInView(Vector3 world, int width, int height)
    {
        // Projects the point and wants it in the middle 70 percent both ways: in a picture 1000
        // wide, between 150 and 850.
        var screen = Camera.Main!.WorldToScreenPoint(world);
        Assert.InRange(screen.X, 0.15f * width, 0.85f * width);
        Assert.InRange(screen.Y, 0.15f * height, 0.85f * height);
    }

    [Theory]
    [InlineData(TextState.TEXT_ENGLISH)]
    [InlineData(TextState.TEXT_KOREAN)]
    public void ThePopupAndTheRaceAreDrawn(TextState language)
    {
        using var host = Start(language);
        var data = DataManager.Instance!;
        // The host marks this game as cleared, so the entry is taken out to draw the popup in its
        // other state and put back after the shot.
        data.listClearBuildingIndex.RemoveAll(i => i.Value == (int)MiniGameState.MINIGAME_CHOICE);
        host.Game.TapButtonAt(host.Game.GarageMiniGameButton);
        var popup = GameObject.FindObjectOfType<UIMiniGame>()!;
        host.Game.Host.RunUntil(() => popup.openState, 2f, "the popup");
        // The language's enum name goes into the file name, so the two cases do not overwrite each
        // other.
        host.Game.Host.Screenshot().SavePng("minigame-popup-" + language + ".png");
        data.addClearBuilidngIndex((int)MiniGameState.MINIGAME_CHOICE);
        // The popup has to be closed and given time before Open, which presses the same garage
        // button again.
        popup.offPopup();
        host.Game.Host.RunFor(0.6f);

        host.Open(MiniGameState.MINIGAME_RACE, SceneNames.MiniGameRace);
        var race = GameObject.FindObjectOfType<MiniGameRace>()!;
        var course = GameObject.FindObjectOfType<RaceCourse>()!;
        host.Game.Host.RunFor(0.5f);
        host.Game.Host.Screenshot().SavePng("minigame-race-title-" + language + ".png");
        host.Game.Host.RunUntil(() => race.raceStarted, 10f, "GO!");
        host.Game.Host.RunUntil(
            () =>
            {
                // Steers at each check while waiting, since the player's car depends on input to
                // reach the gate.
                host.DriveRace(race.player!, course);
                return race.playerCheckPointIndex >= 3;
            },
            60f,
            "the third gate");
        var shot = host.Game.Host.Screenshot();
        shot.SavePng("minigame-race-" + language + ".png");
        AssertInView(race.player!.Transform.Position, shot.Width, shot.Height);
        // Ends the drag that DriveRace holds, before the race is cut short.
        host.Game.Host.PointerUp();

        // Sets the last lap and last gate as done, so one crossing of gate 1 brings the result
        // without driving the rest.
        race.playerTrackCount = race.raceGoalCount;
        race.playerCheckPointIndex = race.checkPointMax;
        course.listCheckPoints[0].onCarEnter(race.player.GameObject);
        host.Game.Host.RunUntil(() => race.raceUI!.resultShown, 8f, "the result");
        host.Game.Host.RunFor(0.6f);
        host.Game.Host.Screenshot().SavePng("minigame-race-result-" + language + ".png");
    }

    [Theory]
    [InlineData(TextState.TEXT_ENGLISH)]
    [InlineData(TextState.TEXT_KOREAN)]
    public void TheBetRaceIsDrawnWhileChoosingAndRacing(TextState language)
    {
        using var host = Start(language);
        host.Open(MiniGameState.MINIGAME_CHOICE, SceneNames.MiniGameChoice);
        var choice = GameObject.FindObjectOfType<MiniGameChoice>()!;
        host.Game.Host.RunUntil(() => choice.touchEvent!.touchEnabled, 5f, "the choosing");
        // Held on to because the racer leaves the list when the race starts, and its position is
        // needed for the view check.
        var racer = choice.listEnemyRacers[1];
        var screen = Camera.Main!.WorldToScreenPoint(racer.Transform.Position + new Vector3(0.6f, 0.3f, 0f));
        host.Game.Host.Tap(screen.X, screen.Y);
        host.Game.Host.RunFor(0.8f);
        host.Game.Host.Screenshot().SavePng("minigame-choice-" + language + ".png");
        host.Game.TapButtonAt(choice.choiceUI!.buttonObject!);
        // Nothing is steered here: the picked racer drives itself and its gates count as the
        // player's.
        host.Game.Host.RunUntil(() => choice.playerCheckPointIndex >= 3, 60f, "the third gate");
        var shot = host.Game.Host.Screenshot();
        shot.SavePng("minigame-choice-race-" + language + ".png");
        AssertInView(racer.Transform.Position, shot.Width, shot.Height);
    }

    [Theory]
    [InlineData(TextState.TEXT_ENGLISH)]
    [InlineData(TextState.TEXT_KOREAN)]
    public void TheSurvivorIsDrawnInTheFightAndAtItsResult(TextState language)
    {
        using var host = Start(language);
        host.Open(MiniGameState.MINIGAME_SURVIVOR, SceneNames.MiniGameSurvivor);
        var survivor = GameObject.FindObjectOfType<MiniGameSurvivor>()!;
        host.Game.Host.RunUntil(() => survivor.gameStartState, 10f, "GO!");
        host.Game.Host.RunFor(1.5f);
        var shot = host.Game.Host.Screenshot();
        shot.SavePng("minigame-survivor-" + language + ".png");
        AssertInView(survivor.player!.Transform.Position, shot.Width, shot.Height);

        host.Press(Microsoft.Xna.Framework.Input.Keys.Escape);
        host.Game.Host.RunFor(0.6f);
        host.Game.Host.Screenshot().SavePng("minigame-pause-" + language + ".png");
        // The game must run again before the fall below, because a paused clock would never bring
        // the result.
        host.Press(Microsoft.Xna.Framework.Input.Keys.Escape);
        Assert.False(survivor.pause!.paused);

        // Two units past the edge of the arena, so the player falls and the fight ends in a loss.
        survivor.player.Transform.Position = new Vector3(0f, 0f, -(survivor.planeDistance + 2f));
        host.Game.Host.RunUntil(() => survivor.survivorUI!.resultShown, 10f, "the result");
        host.Game.Host.RunFor(0.6f);
        host.Game.Host.Screenshot().SavePng("minigame-survivor-result-" + language + ".png");
    }
}
