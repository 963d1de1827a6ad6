using System;
using System.Collections;
using System.Collections.Generic;

namespace RamArena.Engine;

/// <summary>
/// Runs the coroutines of one runtime. A coroutine belongs to its behaviour: it dies with the
/// object and pauses while the object is inactive. Waits compare against the clock, so a wait
/// of s seconds resumes on the first frame at or after s seconds, never before.
/// </summary>
public sealed class CoroutineScheduler
{
    // a frame time within this of the target counts as reached (summing float frames drifts)
    private const double Epsilon = 1e-7;

    private readonly EngineRuntime runtime;
    // finished coroutines stay in the list, marked, until the next resume pass compacts it,
    // so a pass walks the list itself and what starts during it waits for the next pass
    private readonly List<Coroutine> running = new();
    private int finished;

    internal CoroutineScheduler(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>Number of live coroutines.</summary>
    public int Count => running.Count - finished;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        running.Add(co);
        Step(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        if (!co.IsFinished)
        {
            co.IsFinished = true;
            finished++;
        }
    }

    internal void StopAll(Behaviour owner)
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            if (running[i].Owner == owner)
            {
                Stop(running[i]);
            }
        }
    }

    /// <summary>Frame step 4: resume every coroutine whose wait is over.</summary>
    internal void ResumeFrame() => Resume(false);

    /// <summary>After a physics step: resume the coroutines waiting for it.</summary>
    internal void ResumeFixed() => Resume(true);

    private void Resume(bool fixedStep)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = running[i];
            if (co.IsFinished)
            {
                continue;
            }

            if (!co.Owner.IsAlive)
            {
                Stop(co);
                continue;
            }

            if (!co.Owner.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            // a wait set in this frame (or this fixed step) is never over in the same one
            var stamp = fixedStep ? runtime.FixedStepCount : runtime.Clock.FrameCount;
            if (co.WaitFixed != fixedStep || co.WaitSetStamp >= stamp || !Ready(co))
            {
                continue;
            }

            Step(co);
        }

        Compact();
    }

    private void Compact()
    {
        if (finished == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            var co = running[read];
            if (!co.IsFinished)
            {
                running[write++] = co;
            }
        }

        running.RemoveRange(write, running.Count - write);
        finished = 0;
    }

    private bool Ready(Coroutine co)
    {
        var clock = runtime.Clock;
        switch (co.Wait)
        {
            case null:
                return true;
            case WaitForSeconds:
                return clock.TimeAsDouble + Epsilon >= co.WaitUntilTime;
            case WaitForSecondsRealtime:
                return clock.RealtimeAsDouble + Epsilon >= co.WaitUntilTime;
            case WaitUntil until:
                return until.Condition();
            case Coroutine other:
                return other.IsFinished;
            case WaitForFixedUpdate:
                return true;
            default:
                return true;
        }
    }

    private void Step(Coroutine co)
    {
        co.Wait = null;
        co.WaitFixed = false;
        while (co.Top is { } top)
        {
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogError("coroutine of " + co.Owner.GetType().Name + " failed: " + e);
                Stop(co);
                return;
            }

            if (co.IsFinished)
            {
                return;
            }

            if (!moved)
            {
                co.Pop();
                continue;
            }

            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                co.Push(nested);
                continue;
            }

            if (yielded is WaitUntil until && until.Condition())
            {
                continue;
            }

            SetWait(co, yielded);
            return;
        }

        Stop(co);
    }

    private void SetWait(Coroutine co, object? yielded)
    {
        co.Wait = yielded;
        co.WaitSetStamp = yielded is not WaitForFixedUpdate ? runtime.Clock.FrameCount
            : runtime.Clock.InFixedStep ? runtime.FixedStepCount - 1 : runtime.FixedStepCount;
        switch (yielded)
        {
            case WaitForSeconds w:
                co.WaitUntilTime = runtime.Clock.TimeAsDouble + w.Seconds;
                break;
            case WaitForSecondsRealtime r:
                co.WaitUntilTime = runtime.Clock.RealtimeAsDouble + r.Seconds;
                break;
            case WaitForFixedUpdate:
                co.WaitFixed = true;
                break;
        }
    }
}
