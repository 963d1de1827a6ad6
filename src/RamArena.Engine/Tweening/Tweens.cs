using System;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Tweening;

/// <summary>Makes and controls the tweens of the running host.</summary>
public static class Tweens
{
    private static TweenManager Manager => EngineRuntime.Current.Tweens;

    /// <summary>An empty sequence, ready to be filled.</summary>
    public static Sequence Sequence() => Manager.Add(new Sequence());

    /// <summary>Tweens any float through a getter and a setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Manager.Add(new FloatTween(getter, setter, endValue, duration));

    /// <summary>Tweens any two-component vector through a getter and a setter.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Manager.Add(new Vector2Tween(getter, setter, endValue, duration));

    /// <summary>Tweens any three-component vector through a getter and a setter.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Manager.Add(new Vector3Tween(getter, setter, endValue, duration));

    /// <summary>Tweens any colour through a getter and a setter.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Manager.Add(new Vector4Tween(() => getter().ToVector4(), v => setter(new Color(v)), endValue.ToVector4(), duration));

    /// <summary>Calls back after the given scaled seconds.</summary>
    public static Tween Delay(float seconds, Action callback) => DelayedCall(seconds, callback);

    /// <summary>Calls back after the given scaled seconds; bound to a target, it dies with it.</summary>
    public static Tween DelayedCall(float seconds, Action callback, object? target = null)
    {
        var call = Manager.Add(new CallTween(seconds));
        call.CompleteCallback = callback;
        call.BindTarget(target, null);
        return call;
    }

    /// <summary>Kills the tweens bound to a target (or carrying that id); returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false) => Manager.Kill(targetOrId, complete);

    /// <summary>Kills every tween; returns how many.</summary>
    public static int KillAll(bool complete = false) => Manager.KillAll(complete);

    /// <summary>Whether a live tween is bound to the target (or carries that id).</summary>
    public static bool IsTweening(object targetOrId) => Manager.IsTweening(targetOrId);

    internal static Tween Bind(Tween tween, object target, string key)
    {
        tween.BindTarget(target, key);
        return tween;
    }
}
