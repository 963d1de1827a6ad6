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
