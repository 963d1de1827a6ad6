using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using RamArena.Game.Stage;

namespace RamArena.Game.MiniGames;

/// <summary>
/// What both races keep for the one car they race for, the player's own or the chosen racer:
/// its laps and checkpoints, its place against the field, the finish, the cards it earns and
/// the way back to the garage.
/// </summary>
public abstract class MiniGameRaceScene : Behaviour
{
    public CameraSetting? cameraSetting;
    public GameUI? gameUI;
    public List<Recer> listEnemyRacers = new();
    public int raceGoalCount = 2;
    public int checkPointMax = RaceTrackBuilder.CHECKPOINTS;
    public GameObject? sceneOutUI;
    public Image? sceneOutBlack;
    public int playerCheckPointIndexCount;
    public int playerCheckPointIndex;
    public int playerTrackCount = 1;
    public TouchEvent? touchEvent;
    public DataManager? dataManager;
    public ParticleManager? particleManager;
    public DieObjectManager? dieObjectManager;
    public bool gameEnded;
    public int lastScore = 1;

    /// <summary>The cards the place won, granted once when the race ends.</summary>
    public List<ItemData> rewardItems = new();
    public bool rewardsGranted;

    /// <summary>The corner pause; leaving from it forfeits the race.</summary>
    public MiniGamePause? pause;

    /// <summary>Set when the player went back to the garage before the finish: nothing counts or pays after.</summary>
    public bool leftEarly;

    /// <summary>The car this race counts for; none until the bet race's choice.</summary>
    protected abstract BaseCar? racingCar { get; }

    protected abstract MiniGameRaceHud? hud { get; }

    /// <summary>The mini-game's key in the balance table.</summary>
    protected abstract MiniGameState state { get; }

    /// <summary>The balance table's rating a place earns.</summary>
    protected virtual int rating(int place) => place;

    /// <summary>The racing car reached checkpoint index as the count-th car there.</summary>
    public void crashCheckPoint(int index, int count)
    {
        if (RaceLaps.pass(ref playerCheckPointIndex, ref playerCheckPointIndexCount, ref playerTrackCount, index, count, checkPointMax) == RaceLaps.Step.LAP)
        {
            hud?.refreshLap(playerTrackCount, raceGoalCount);
            goal();
        }
    }

    /// <summary>The racing car's place: one behind every racer that is not behind it.</summary>
    public void sortingRaceScore()
    {
        if (racingCar == null || gameEnded)
        {
            return;
        }

        var score = listEnemyRacers.Count + 1;
        foreach (var racer in listEnemyRacers)
        {
            // a wrecked racer is out of the race, whatever it had driven
            if (!racer.isLife() || RaceLaps.isBehind(racer.getTrackCount(), racer.getCrashCheckPoint(), racer.getCrashCheckPointCount(), playerTrackCount, playerCheckPointIndex, playerCheckPointIndexCount))
            {
                score--;
            }
        }

        lastScore = score;
        hud?.refreshGrade(lastScore);
    }

    public void goal()
    {
        if (raceGoalCount >= playerTrackCount)
        {
            return;
        }

        endRace();
    }

    /// <summary>The place earns its cards once; a podium place may open the next mini-game.</summary>
    public void getItems()
    {
        if (rewardsGranted || leftEarly)
        {
            return;
        }

        rewardsGranted = true;
        rewardItems = MiniGameRewards.grant(state, rating(lastScore));
        MiniGameRules.unlockAfter(state, lastScore);
        hud?.showRewards(rewardItems);
    }

    /// <summary>Whether the pause may open: not once the race has ended or is being left.</summary>
    public bool canPause() => !gameEnded && !leftEarly;

    /// <summary>Back to the garage from the pause: the place stays unpaid and the result never plays.</summary>
    public void leaveEarly()
    {
        if (gameEnded || leftEarly)
        {
            return;
        }

        leftEarly = true;
        gameEnded = true;
        gameUI?.joystickEnded();
        hud?.StopAllCoroutines();
        sceneOut();
    }

    /// <summary>True while the pause holds the game: the scene reads no touches or keys then.</summary>
    protected bool holding => pause != null && pause.paused;

    public void sceneIn() => MiniGameSceneKit.fadeIn(sceneOutUI, sceneOutBlack);

    public void sceneOut()
    {
        touchEvent?.setEnabled(false);
        MiniGameSceneKit.fadeOut(sceneOutUI, sceneOutBlack, MiniGameSceneKit.backToGarage);
    }

    /// <summary>The race is over: the cards, the place frozen, the result and then the garage.</summary>
    protected void endRace()
    {
        if (gameEnded)
        {
            return;
        }

        getItems();
        gameEnded = true;
        gameUI?.joystickEnded();
        hud?.onEndedGame(lastScore, sceneOut);
    }
}
