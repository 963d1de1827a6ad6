using System;
using System.Runtime.InteropServices;
using System.Threading;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace RamArena.Desktop;

/// <summary>
/// Even shown frames where the swap does not wait for the display (a software renderer, a
/// virtual screen): the loop starts each step on a steady beat, but a picture that took 2 ms
/// longer to draw than the one before would be shown 2 ms later. So a finished picture is held
/// to a fixed point of its beat, a little after the point most recent pictures were finished
/// by, and swapped there. A picture finished after that point is swapped at once. Where the
/// swap itself waits for the display, the display paces the frames and nothing is held.
/// </summary>
internal sealed partial class DesktopHost
{
    // how many recent pictures the hold point is taken from, and how often it moves
    private const int ReadySamples = 120;
    private const int HoldReviewFrames = 60;

    // the hold point sits a little after the latest of the recent pictures was finished: a
    // picture finished after it is shown late, and each move of the point makes one gap longer
    // or shorter, so it comes down only slowly
    private const double HoldMarginMilliseconds = 0.3;
    private const double HoldFallPerReview = 0.25;
    private const double SwapPercentile = 0.98;

    // room kept after the swap, so the next step's update starts on its beat
    private const double NextStepRoomMilliseconds = 0.5;

    // a swap that takes this long waits for the display, which paces the frames by itself
    private const double WaitingSwapMilliseconds = 4.0;

    private readonly double[] readyAfterBeat = new double[ReadySamples];
    private readonly double[] swapTimes = new double[ReadySamples];
    private readonly double[] sorted = new double[ReadySamples];
    private readonly long[] stepPhases = new long[ReadySamples];
    private int paceSamples;
    private int paceNext;
    private int framesSinceReview;
    private long stepStart;
    private long stepBeat;
    private bool drawnSinceUpdate = true;
    private double holdMilliseconds = -1;
    private bool swapWaitsForDisplay;
    private long holdTicks;
    private long finishTicks;
    private FinishCall? finish;
    private bool finishLooked;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FinishCall();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr ProcAddressCall([MarshalAs(UnmanagedType.LPStr)] string name);

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private long StepTicks => (long)(TargetElapsedTime.TotalSeconds * Stopwatch.Frequency);

    /// <summary>Notes when a step's first update began, and the beat it belongs to.</summary>
    private void MarkStep(long now)
    {
        if (!drawnSinceUpdate)
        {
            return;
        }

        drawnSinceUpdate = false;
        stepStart = now;

        // steps that start on time all sit at one phase of the step length; a step that starts
        // late (the one before ran long) sits after it. The earliest recent phase is the beat.
        var step = StepTicks;
        var phase = now % step;
        stepPhases[paceNext] = phase;
        var beatPhase = phase;
        var n = Math.Min(paceSamples + 1, ReadySamples);
        for (var i = 0; i < n; i++)
        {
            var p = stepPhases[i];
            if (LateBy(phase, p, step) > LateBy(phase, beatPhase, step))
            {
                beatPhase = p;
            }
        }

        stepBeat = now - LateBy(phase, beatPhase, step);
    }

    // how far a phase lies after another one, within one step
    private static long LateBy(long phase, long beatPhase, long step)
    {
        var late = phase - beatPhase;
        if (late < 0)
        {
            late += step;
        }

        // more than half a step "late" is an earlier phase: the beat itself moved
        return late > step / 2 ? 0 : late;
    }

    /// <summary>Finishes the picture and holds it to its point of the beat.</summary>
    private void HoldPicture()
    {
        drawnSinceUpdate = true;
        if (swapWaitsForDisplay)
        {
            return;
        }

        var began = Stopwatch.GetTimestamp();
        Finish();
        Trace((byte)'f');
        var ready = Stopwatch.GetTimestamp();
        finishTicks += ready - began;
        readyAfterBeat[paceNext] = Milliseconds(ready - stepBeat);
        if (holdMilliseconds < 0)
        {
            return;
        }

        var due = stepBeat + (long)(holdMilliseconds / 1000.0 * Stopwatch.Frequency);
        var now = ready;
        while (now < due)
        {
            // sleep while there is time for it, then spin the last stretch
            if (Milliseconds(due - now) >= 2.0)
            {
                Thread.Sleep(1);
            }
            else
            {
                Thread.SpinWait(32);
            }

            now = Stopwatch.GetTimestamp();
        }

        holdTicks += now - ready;
    }

    /// <summary>Counts the swap and, now and then, moves the hold point to the recent pictures.</summary>
    private void NoteSwap(long swapTicks)
    {
        if (swapWaitsForDisplay)
        {
            return;
        }

        swapTimes[paceNext] = Milliseconds(swapTicks);
        paceNext = (paceNext + 1) % ReadySamples;
        paceSamples = Math.Min(paceSamples + 1, ReadySamples);
        if (++framesSinceReview < HoldReviewFrames || paceSamples < HoldReviewFrames)
        {
            return;
        }

        framesSinceReview = 0;
        var swap = Percentile(swapTimes, 0.5);
        if (swap >= WaitingSwapMilliseconds)
        {
            swapWaitsForDisplay = true;
            holdMilliseconds = -1;
            RamArena.Engine.Debug.Log("the swap waits for the display: pictures are shown as soon as they are drawn");
            return;
        }

        var latest = (TargetElapsedTime.TotalMilliseconds - Percentile(swapTimes, SwapPercentile)) - NextStepRoomMilliseconds;
        var wanted = Math.Max(0, Math.Min(latest, Percentile(readyAfterBeat, 1.0) + HoldMarginMilliseconds));
        holdMilliseconds = holdMilliseconds < 0 ? wanted : Math.Max(wanted, holdMilliseconds - HoldFallPerReview);
        holdMilliseconds = Math.Min(holdMilliseconds, Math.Max(0, latest));
    }

    private double Percentile(double[] values, double share)
    {
        Array.Copy(values, sorted, paceSamples);
        Array.Sort(sorted, 0, paceSamples);
        return sorted[Math.Min(paceSamples - 1, (int)(paceSamples * share))];
    }

    private void Finish()
    {
        if (!finishLooked)
        {
            finishLooked = true;
            if (Sdl.TryLoad(out var sdl) && NativeLibrary.TryGetExport(sdl, "SDL_GL_GetProcAddress", out var lookUp))
            {
                var address = Marshal.GetDelegateForFunctionPointer<ProcAddressCall>(lookUp)("glFinish");
                if (address != IntPtr.Zero)
                {
                    finish = Marshal.GetDelegateForFunctionPointer<FinishCall>(address);
                }
            }
        }

        finish?.Invoke();
    }
}
