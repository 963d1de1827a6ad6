/*
 * Turns checkpoint hits and racer positions into the chosen car's lap count, place and result.
 * RaceLaps.count judges each hit; a completed lap raises playerTrackCount and calls goal, which
 * ends the race once the count passes raceGoalCount. Rewards and the end display both use the last
 * place that sortingRaceScore stored.
 */
namespace RamArena.Game.MiniGames;

public sealed partial class MiniGameChoice
{
    /// <summary>The chosen racer reached checkpoint index as the count-th car there.</summary>
    public void crashCheckPoint(int index, int count)
    {
        var step = RaceLaps.count(playerCheckPointIndex, index, checkPointMax);
        if (step == RaceLaps.Step.IGNORED)
        {
            return;
        }

        // A lap restarts progress at 1, not 0; any other accepted step moves on by one.
        playerCheckPointIndex = step == RaceLaps.Step.LAP ? 1 : playerCheckPointIndex + 1;
        playerCheckPointIndexCount = count;
        if (step == RaceLaps.Step.LAP)
        {
            playerTrackCount++;
            choiceUI?.refreshLap(playerTrackCount, raceGoalCount);
            goal();
        }
    }

    public void sortingRaceScore()
    {
        if (player == null || gameEnded)
        {
            return;
        }

        // Starts at last place and gains one for each racer behind: with four others and three of
        // them behind, 5 - 3 = 2.
        var score = listEnemyRacers.Count + 1;
        foreach (var racer in listEnemyRacers)
        {
            if (RaceLaps.isBehind(racer.getTrackCount(), racer.getCrashCheckPoint(), racer.getCrashCheckPointCount(), playerTrackCount, playerCheckPointIndex, playerCheckPointIndexCount))
            {
                score--;
            }
        }

        lastScore = score;
        choiceUI?.refreshGrade(lastScore);
    }

    public void goal()
    {
        // Reaching the goal count is not enough: with raceGoalCount 3, the race ends when
        // playerTrackCount becomes 4.
        if (raceGoalCount >= playerTrackCount)
        {
            return;
        }

        getItems();
        gameEnded = true;
        choiceUI?.onEndedGame(lastScore, sceneOut);
    }

    /// <summary>
    /// A right bet pays: the winner earns the table's second rating and the runner-up its third,
    /// as the bet race's table gives nothing for its first.
    /// </summary>
    public void getItems()
    {
        if (rewardsGranted)
        {
            return;
        }

        rewardsGranted = true;
        rewardItems = MiniGameRewards.grant(MiniGameState.MINIGAME_CHOICE, lastScore + 1);
        choiceUI?.showRewards(rewardItems);
    }

    public void sceneIn() => MiniGameSceneKit.fadeIn(sceneOutUI, sceneOutBlack);

    public void sceneOut()
    {
        touchEvent?.setEnabled(false);
        MiniGameSceneKit.fadeOut(sceneOutUI, sceneOutBlack, MiniGameSceneKit.backToGarage);
    }
}
