namespace RamArena.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Stops the tween for good; with complete it first jumps to the end (and calls OnComplete).</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Complete();
            if (!IsActive)
            {
                return;
            }
        }

        alive = false;
        OnKilled();
        KillCallback?.Invoke();
    }

    /// <summary>Jumps to the end (the end of the current loop when endless) and calls OnComplete.</summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }

        StartIfWaiting();
        if (!IsActive)
        {
            return;
        }

        if (Loops < 0)
        {
            // an endless tween has no end: finish the loop it is in and stop there
            Loops = (int)System.Math.Min(int.MaxValue, LoopsDone(position) + 1);
        }

        backwards = false;
        MoveTo(FullDuration);
    }

    /// <summary>Holds the tween where it is.</summary>
    public void Pause() => playing = false;

    /// <summary>Resumes in the current direction.</summary>
    public void Play() => playing = IsActive;

    /// <summary>Plays towards the end.</summary>
    public void PlayForward()
    {
        backwards = false;
        playing = IsActive;
    }

    /// <summary>Plays from the current point back to the start and stops there, exactly at the start value.</summary>
    public void PlayBackwards()
    {
        backwards = true;
        playing = IsActive;
    }

    /// <summary>Goes back to the start (delay included) and plays forward again.</summary>
    public void Restart()
    {
        if (!IsActive)
        {
            return;
        }

        Rewind();
        backwards = false;
        playing = true;
    }

    /// <summary>Goes back to the start, delay included, and pauses.</summary>
    public void Rewind()
    {
        if (!IsActive)
        {
            return;
        }

        if (started)
        {
            MoveTo(0);
        }

        IsComplete = false;
        delayElapsed = 0;
        playing = false;
    }

    /// <summary>Jumps to a time (seconds after the delay, across loops), firing the callbacks on the way.</summary>
    public void Goto(float time)
    {
        if (!IsActive)
        {
            return;
        }

        StartIfWaiting();
        if (IsActive)
        {
            MoveTo(time);
        }
    }

    /// <summary>
    /// Plays the tween again from its very start, as if just made: alive or not, it reads its
    /// start values anew when it begins and runs after the tweens already running. Its settings,
    /// target and callbacks stay, so an owner that keeps a tween plays it again at no cost.
    /// </summary>
    public void Replay()
    {
        if (Parent != null || Manager == null)
        {
            throw new System.InvalidOperationException("a sequence part plays again with its sequence");
        }

        Revive();
        Manager.Readd(this);
    }

    /// <summary>Back to the state of a tween just made, alive; no value is written.</summary>
    internal void Revive()
    {
        alive = true;
        started = false;
        position = 0;
        playing = true;
        backwards = false;
        delayElapsed = 0;
        IsComplete = false;
        OnRevived();
    }

    internal void Restamp(TweenManager manager) => Attach(manager, manager.NextOrder());

    private protected virtual void OnRevived()
    {
    }

    /// <summary>Marks the tween dead without any callback (its target went away).</summary>
    internal void KillSilently()
    {
        alive = false;
        OnKilled();
    }

    private protected virtual void OnKilled()
    {
    }

    private void StartIfWaiting()
    {
        delayElapsed = Delay;
        if (!started)
        {
            Begin();
        }
    }
}
