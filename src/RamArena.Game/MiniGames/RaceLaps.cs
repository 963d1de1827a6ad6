namespace RamArena.Game.MiniGames;

/// <summary>The lap rule every car of a race follows at a checkpoint, and the place it gives.</summary>
public static class RaceLaps
{
    /// <summary>What a checkpoint does for a car.</summary>
    public enum Step
    {
        IGNORED,
        NEXT,
        LAP,
    }

    /// <summary>
    /// With last the car's last counted checkpoint: the next one, or the one after (a missed one
    /// forgiven), is one step on; back at the line after the whole round is a lap; anything else
    /// is a car going the wrong way or cutting the track and counts for nothing.
    /// </summary>
    public static Step count(int last, int index, int max)
    {
        if (index == last + 1 || index == last + 2)
        {
            return Step.NEXT;
        }

        return last >= max ? Step.LAP : Step.IGNORED;
    }

    /// <summary>
    /// Applies the rule to a car's last counted checkpoint, its arrival number there and its
    /// lap: a step on moves the checkpoint by one (not to the index), a lap starts again at 1.
    /// </summary>
    public static Step pass(ref int checkPoint, ref int arrival, ref int lap, int index, int arrivalNumber, int max)
    {
        var step = count(checkPoint, index, max);
        if (step == Step.IGNORED)
        {
            return step;
        }

        checkPoint = step == Step.LAP ? 1 : checkPoint + 1;
        arrival = arrivalNumber;
        if (step == Step.LAP)
        {
            lap++;
        }

        return step;
    }

    /// <summary>True when a car (lap, checkpoint, arrival) is behind the reference car.</summary>
    public static bool isBehind(int lap, int checkPoint, int arrival, int refLap, int refCheckPoint, int refArrival)
    {
        if (lap != refLap)
        {
            return lap < refLap;
        }

        if (checkPoint != refCheckPoint)
        {
            return checkPoint < refCheckPoint;
        }

        return arrival > refArrival;
    }
}
