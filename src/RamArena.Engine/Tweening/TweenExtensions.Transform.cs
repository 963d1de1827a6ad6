using Microsoft.Xna.Framework;

namespace RamArena.Engine.Tweening;

/// <summary>Tween shortcuts on transforms, interface rects, colour, fade and volume targets.</summary>
public static partial class TweenExtensions
{
    /// <summary>Moves to a world position.</summary>
    public static Tween DOMove(this Transform t, Vector3 end, float duration) =>
        Tweens.Bind(Tweens.To(() => t.Position, v => t.Position = v, end, duration), t, "position");

    /// <summary>Moves the world x.</summary>
    public static Tween DOMoveX(this Transform t, float end, float duration) =>
        Tweens.Bind(Tweens.To(() => t.Position.X, v => t.Position = t.Position with { X = v }, end, duration), t, "position.x");

    /// <summary>Moves the world y.</summary>
    public static Tween DOMoveY(this Transform t, float end, float duration) =>
        Tweens.Bind(Tweens.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, end, duration), t, "position.y");

    /// <summary>Moves the world z.</summary>
    public static Tween DOMoveZ(this Transform t, float end, float duration) =>
        Tweens.Bind(Tweens.To(() => t.Position.Z, v => t.Position = t.Position with { Z = v }, end, duration), t, "position.z");

    /// <summary>Moves to a local position.</summary>
    public static Tween DOLocalMove(this Transform t, Vector3 end, float duration) =>
        Tweens.Bind(Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration), t, "localPosition");

    /// <summary>Moves the local x.</summary>
    public static Tween DOLocalMoveX(this Transform t, float end, float duration) =>
        Tweens.Bind(Tweens.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, end, duration), t, "localPosition.x");

    /// <summary>Moves the local y.</summary>
    public static Tween DOLocalMoveY(this Transform t, float end, float duration) =>
        Tweens.Bind(Tweens.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, end, duration), t, "localPosition.y");

    /// <summary>Moves the local z.</summary>
    public static Tween DOLocalMoveZ(this Transform t, float end, float duration) =>
        Tweens.Bind(Tweens.To(() => t.LocalPosition.Z, v => t.LocalPosition = t.LocalPosition with { Z = v }, end, duration), t, "localPosition.z");

    /// <summary>Scales to a local scale.</summary>
    public static Tween DOScale(this Transform t, Vector3 end, float duration) =>
        Tweens.Bind(Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration), t, "scale");

    /// <summary>Scales every axis to one factor.</summary>
    public static Tween DOScale(this Transform t, float end, float duration) => t.DOScale(new Vector3(end), duration);

    /// <summary>Scales the local x.</summary>
    public static Tween DOScaleX(this Transform t, float end, float duration) =>
        Tweens.Bind(Tweens.To(() => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, end, duration), t, "scale.x");

    /// <summary>Scales the local y.</summary>
    public static Tween DOScaleY(this Transform t, float end, float duration) =>
        Tweens.Bind(Tweens.To(() => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, end, duration), t, "scale.y");

    /// <summary>Scales the local z.</summary>
    public static Tween DOScaleZ(this Transform t, float end, float duration) =>
        Tweens.Bind(Tweens.To(() => t.LocalScale.Z, v => t.LocalScale = t.LocalScale with { Z = v }, end, duration), t, "scale.z");

    /// <summary>Turns the world rotation to Euler angles (degrees).</summary>
    public static Tween DORotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Tweens.Bind(t.Runtime().Tweens.Add(new RotateTween(t, euler, duration, mode, local: false)), t, "rotation");

    /// <summary>Turns the local rotation to Euler angles (degrees).</summary>
    public static Tween DOLocalRotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Tweens.Bind(t.Runtime().Tweens.Add(new RotateTween(t, euler, duration, mode, local: true)), t, "localRotation");

    /// <summary>Shakes the local position in random directions, fading out (strength in units on every axis).</summary>
    public static Tween DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        t.DOShakePosition(duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local position with a strength per axis.</summary>
    public static Tween DOShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tweens.Bind(t.Runtime().Tweens.Add(new ShakeTween(t, duration, strength, vibrato, randomness, snapping, fadeOut)), t, "localPosition");

    /// <summary>Jumps to a world position in a number of hops of the given height.</summary>
    public static Tween DOJump(this Transform t, Vector3 end, float jumpPower, int numJumps, float duration) =>
        Tweens.Bind(t.Runtime().Tweens.Add(new JumpTween(() => t.Position, v => t.Position = v, end, jumpPower, numJumps, duration)), t, "position");

    /// <summary>Jumps to a local position in a number of hops of the given height.</summary>
    public static Tween DOLocalJump(this Transform t, Vector3 end, float jumpPower, int numJumps, float duration) =>
        Tweens.Bind(t.Runtime().Tweens.Add(new JumpTween(() => t.LocalPosition, v => t.LocalPosition = v, end, jumpPower, numJumps, duration)), t, "localPosition");

    /// <summary>Kicks the scale by an offset and springs back (elasticity 0..1: how far it swings past the start).</summary>
    public static Tween DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Bind(t.Runtime().Tweens.Add(new PunchTween(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity)), t, "scale");

    /// <summary>Kicks the local position by an offset and springs back.</summary>
    public static Tween DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Bind(t.Runtime().Tweens.Add(new PunchTween(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity)), t, "localPosition");

    /// <summary>Kicks the local Euler angles by an offset and springs back.</summary>
    public static Tween DOPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Bind(t.Runtime().Tweens.Add(new PunchTween(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, punch, duration, vibrato, elasticity)), t, "localRotation");

    private static EngineRuntime Runtime(this Component _) => EngineRuntime.Current;
}
