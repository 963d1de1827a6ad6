namespace RamArena.Game.MiniGames;

public sealed partial class MiniGameRace
{
    /// <summary>The player's car reached checkpoint index as the count-th car there.</summary>
    public void crashCheckPoint(int index, int count)
    {
        var step = RaceLaps.count(playerCheckPointIndex, index, checkPointMax);
        if (step == RaceLaps.Step.IGNORED)
        {
            return;
        }

        playerCheckPointIndex = step == RaceLaps.Step.LAP ? 1 : playerCheckPointIndex + 1;
        playerCheckPointIndexCount = count;
        if (step == RaceLaps.Step.LAP)
        {
            playerTrackCount++;
            raceUI?.refreshLap(playerTrackCount, raceGoalCount);
            goal();
        }
    }

    /// <summary>The player's place: one behind every racer that is not behind it.</summary>
    public void sortingRaceScore()
    {
        if (gameEnded)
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
        raceUI?.refreshGrade(lastScore);
    }

    public void goal()
    {
        if (raceGoalCount >= playerTrackCount)
        {
            return;
        }

        endRace();
    }

    /// <summary>The place earns its cards once; a podium place opens the survivor.</summary>
    public void getItems()
    {
        if (rewardsGranted)
        {
            return;
        }

        rewardsGranted = true;
        rewardItems = MiniGameRewards.grant(MiniGameState.MINIGAME_RACE, lastScore);
        MiniGameRules.unlockAfter(MiniGameState.MINIGAME_RACE, lastScore);
        raceUI?.showRewards(rewardItems);
    }

    public void sceneIn() => MiniGameSceneKit.fadeIn(sceneOutUI, sceneOutBlack);

    public void sceneOut()
    {
        touchEvent?.setEnabled(false);
        MiniGameSceneKit.fadeOut(sceneOutUI, sceneOutBlack, MiniGameSceneKit.backToGarage);
    }

    private void endRace()
    {
        getItems();
        gameEnded = true;
        gameUI?.joystickEnded();
        raceUI?.onEndedGame(lastScore, sceneOut);
    }
}
