using System;

namespace RamArena.Engine.Tweening;

public abstract partial class Tween
{
    // summed float frames drift; a time this close to a boundary counts as reaching it
    private const double Epsilon = 1e-6;

    /// <summary>One frame of a tween that runs on its own.</summary>
    internal void Tick(float delta)
    {
        if (!playing)
        {
            return;
        }

        if (TargetIsDead)
        {
            KillSilently();
            return;
        }

        if (!backwards && delayElapsed < Delay)
        {
            delayElapsed += delta;
            if (delayElapsed + Epsilon < Delay)
            {
                return;
            }

            delta = (float)Math.Max(0.0, delayElapsed - Delay);
            delayElapsed = Delay;
        }

        if (!started)
        {
            Begin();
            if (!IsActive)
            {
                return;
            }
        }

        MoveTo(backwards ? position - delta : position + delta);
        if (backwards && position <= 0.0)
        {
            // back at the start: stop there, like a rewind
            playing = false;
        }
    }

    /// <summary>Drives a sequence part to a time measured from its insertion point.</summary>
    internal void Seek(double local)
    {
        if (!IsActive)
        {
            return;
        }

        if (TargetIsDead)
        {
            KillSilently();
            return;
        }

        var inner = local - Delay;
        if (!started)
        {
            if (inner < -Epsilon)
            {
                return;
            }

            Begin();
            if (!IsActive)
            {
                return;
            }
        }
        else if (inner < 0 && position <= 0.0)
        {
            // not reached yet and already at its start: leave the value to the earlier parts
            return;
        }

        MoveTo(inner);
    }

    private void Begin()
    {
        started = true;
        Manager?.ReplaceOlder(this);
        Capture();
        StartCallback?.Invoke();
    }

    private protected void MoveTo(double to)
    {
        var full = FullDuration;
        to = to >= full - Epsilon ? full : Math.Max(0.0, to);
        var from = position;
        var wasComplete = IsComplete;
        var steps = 0L;
        if (to > from && durationSeconds > 0f)
        {
            // show the end of every loop crossed, so sequences and incremental loops settle in order
            var fromLoop = LoopsDone(from);
            var toLoop = LoopsDone(to);
            for (var k = fromLoop; k < toLoop && IsActive; k++)
            {
                position = (k + 1) * (double)durationSeconds;
                Show((int)Math.Min(k, int.MaxValue), 1f);
            }

            steps = toLoop - fromLoop;
        }
        else if (to >= from && durationSeconds <= 0f && !wasComplete)
        {
            steps = 1;
        }

        if (!IsActive)
        {
            return;
        }

        position = to;
        IsComplete = to >= full;
        ShowPosition();
        UpdateCallback?.Invoke();
        for (var i = 0L; i < steps && IsActive; i++)
        {
            StepCompleteCallback?.Invoke();
        }

        if (IsComplete && !wasComplete && IsActive)
        {
            CompleteCallback?.Invoke();
            if (AutoKill && Parent == null)
            {
                Kill();
            }
        }
    }

    private long LoopsDone(double position)
    {
        var loops = (long)Math.Floor((position / durationSeconds) + Epsilon);
        return Loops < 0 ? loops : Math.Min(loops, Loops);
    }

    private void ShowPosition()
    {
        if (durationSeconds <= 0f || position >= FullDuration)
        {
            Show(Math.Max(0, Loops - 1), 1f);
            return;
        }

        var loop = Math.Floor(position / durationSeconds);
        var fraction = (float)((position - (loop * durationSeconds)) / durationSeconds);
        Show((int)Math.Min(loop, int.MaxValue), Math.Clamp(fraction, 0f, 1f));
    }

    private void Show(int loop, float fraction)
    {
        if (LoopKind == LoopType.Yoyo && (loop & 1) == 1)
        {
            fraction = 1f - fraction;
        }

        var eased = EaseCurves.Evaluate(EaseType, fraction, Overshoot, Period);
        Apply(eased, fraction, loop);
    }
}
