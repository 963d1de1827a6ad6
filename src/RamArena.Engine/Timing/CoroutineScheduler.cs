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
    private readonly List<Coroutine> running = new();

    internal CoroutineScheduler(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>Number of live coroutines.</summary>
    public int Count => running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        running.Add(co);
        Step(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        co.IsFinished = true;
        running.Remove(co);
    }

    internal void StopAll(Behaviour owner)
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            if (running[i].Owner == owner)
            {
                running[i].IsFinished = true;
                running.RemoveAt(i);
            }
        }
    }

    /// <summary>Frame step 4: resume every coroutine whose wait is over.</summary>
    internal void ResumeFrame() => Resume(false);

    /// <summary>After a physics step: resume the coroutines waiting for it.</summary>
    internal void ResumeFixed() => Resume(true);

    private void Resume(bool fixedStep)
    {
        if (running.Count == 0)
        {
            return;
        }

        var snapshot = running.ToArray();
        foreach (var co in snapshot)
        {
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
        while (co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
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
                co.Stack.Pop();
                continue;
            }

            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                co.Stack.Push(nested);
                continue;
            }

            if (yielded is WaitUntil until && until.Condition())
            {
                continue;
            }

            SetWait(co, yielded);
            return;
        }

        co.IsFinished = true;
        running.Remove(co);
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
