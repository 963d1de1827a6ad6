using Microsoft.Xna.Framework;

namespace RamArena.Engine.Tweening;

/// <summary>Turns a transform by Euler angles, per axis, in one of the <see cref="RotateMode"/>s.</summary>
internal sealed class RotateTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 endValue;
    private readonly RotateMode mode;
    private readonly bool local;
    private Vector3 startEuler;
    private Quaternion startRotation;
    private Vector3 change;

    public RotateTween(Transform transform, Vector3 endValue, float duration, RotateMode mode, bool local)
        : base(duration)
    {
        this.transform = transform;
        this.endValue = endValue;
        this.mode = mode;
        this.local = local;
    }

    private protected override void Capture()
    {
        startRotation = local ? transform.LocalRotation : transform.Rotation;
        startEuler = Rotations.ToEuler(startRotation);
        if (mode is RotateMode.LocalAxisAdd or RotateMode.WorldAxisAdd || Relative)
        {
            change = endValue;
        }
        else if (mode == RotateMode.FastBeyond360)
        {
            change = endValue - startEuler;
        }
        else
        {
            change = new Vector3(Shortest(startEuler.X, endValue.X), Shortest(startEuler.Y, endValue.Y), Shortest(startEuler.Z, endValue.Z));
        }
    }

    private protected override void Apply(float eased, float linear, int loop)
    {
        var turned = change * (eased + Increments(loop));
        var rotation = mode switch
        {
            RotateMode.LocalAxisAdd => startRotation * Rotations.Euler(turned),
            RotateMode.WorldAxisAdd => Rotations.Euler(turned) * startRotation,
            _ => Rotations.Euler(startEuler + turned),
        };
        if (local)
        {
            transform.LocalRotation = rotation;
        }
        else
        {
            transform.Rotation = rotation;
        }
    }

    private static float Shortest(float from, float to)
    {
        var d = Rotations.Fold(to - from);
        return d > 180f ? d - 360f : d;
    }
}
