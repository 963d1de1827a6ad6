using System;

namespace RamArena.Engine.Tweening;

/// <summary>Chainable settings of a tween; each returns the tween itself (a sequence stays a sequence).</summary>
public static class TweenSettings
{
    /// <summary>Sets the ease curve.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.EaseType = ease;
        return tween;
    }

    /// <summary>Sets the ease curve with the back overshoot, or the number of flashes for the flash eases.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : Tween
    {
        tween.EaseType = ease;
        tween.Overshoot = overshoot;
        return tween;
    }

    /// <summary>Sets the ease curve with its two shape values: overshoot (or flashes) and period (or flash intensity, -1..1).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot, float period) where T : Tween
    {
        tween.EaseType = ease;
        tween.Overshoot = overshoot;
        tween.Period = period;
        return tween;
    }

    /// <summary>Waits the given seconds before starting; start values are read when it ends.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = MathF.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays the tween several times; -1 loops forever.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopKind = loopType;
        return tween;
    }

    /// <summary>Takes the end value as an offset from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.Relative = relative;
        return tween;
    }

    /// <summary>With true the tween runs on real time and ignores the time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaledTime) where T : Tween
    {
        tween.Unscaled = unscaledTime;
        return tween;
    }

    /// <summary>With false a finished tween stays alive, so it can be played again.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Called once, when the tween starts after its delay.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Called every time the tween moves.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Called at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    /// <summary>Called once when the last loop ends (never for a kill, unless killed with complete).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Called when the tween is killed or finishes with auto-kill.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }

    /// <summary>Tags the tween with an id that <see cref="Tweens.Kill"/> matches.</summary>
    public static T SetId<T>(this T tween, object id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Sets the end a float tween reaches the next time it begins (see <see cref="Tween.Replay"/>).</summary>
    public static Tween ChangeEndValue(this Tween tween, float end) => ChangeEnd(tween, end);

    /// <summary>Sets the end a vector tween (a move, a scale) reaches the next time it begins.</summary>
    public static Tween ChangeEndValue(this Tween tween, Microsoft.Xna.Framework.Vector3 end) => ChangeEnd(tween, end);

    /// <summary>Binds the tween to a target: it dies with it and <see cref="Tweens.Kill"/> finds it.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.BindTarget(target, tween.Key);
        return tween;
    }

    private static Tween ChangeEnd<TValue>(Tween tween, TValue end)
        where TValue : struct
    {
        if (tween is not ValueTween<TValue> value)
        {
            throw new InvalidOperationException("the tween does not tween a " + typeof(TValue).Name);
        }

        value.ChangeEndValue(end);
        return tween;
    }
}
