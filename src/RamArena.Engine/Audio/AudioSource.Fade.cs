using System;

namespace RamArena.Engine.Audio;

// The built-in volume fade, for callers that do not reach for a tween.
public sealed partial class AudioSource
{
    private Action? fadeDone;
    private float fadeFrom;
    private float fadeTo;
    private double fadeSeconds;
    private double fadeElapsed;
    private bool fading;
    private int fadeFrame = -1;

    /// <summary>True while a <see cref="FadeVolume"/> runs.</summary>
    public bool IsFading => fading;

    /// <summary>
    /// Moves the volume linearly to a target over real seconds, then calls done once. A newer fade
    /// replaces the running one (whose done is not called).
    /// </summary>
    public void FadeVolume(float target, float seconds, Action? done = null)
    {
        fadeFrom = volume;
        fadeTo = Math.Clamp(target, 0f, 1f);
        fadeSeconds = seconds;
        fadeElapsed = 0;
        fadeDone = done;
        fading = true;
        if (seconds <= 0f)
        {
            FinishFade();
            return;
        }

        fadeFrame = EngineRuntime.Current.Clock.FrameCount;
    }

    private void AdvanceFade(float dt)
    {
        if (!fading)
        {
            return;
        }

        fadeElapsed += dt;
        if (fadeElapsed >= fadeSeconds)
        {
            FinishFade();
            return;
        }

        Volume = fadeFrom + ((fadeTo - fadeFrom) * (float)(fadeElapsed / fadeSeconds));
    }

    private void FinishFade()
    {
        // cleared first: done may start the next fade
        var done = fadeDone;
        fading = false;
        fadeDone = null;
        Volume = fadeTo;
        done?.Invoke();
    }
}
