using System;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Tweening;

/// <summary>Kicks a vector towards an offset and springs back through smaller swings to the start.</summary>
internal sealed class PunchTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3[] points;
    private Vector3 start;

    public PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        EaseType = Ease.Linear;
        var swings = Math.Max(2, (int)(vibrato * duration));
        var bounce = Math.Clamp(elasticity, 0f, 1f);
        points = new Vector3[swings + 1];
        for (var i = 0; i < swings; i++)
        {
            var fade = 1f - (i / (float)swings);
            points[i] = (i & 1) == 0 ? punch * fade : -punch * fade * bounce;
        }

        points[swings] = Vector3.Zero;
    }

    private protected override void Capture() => start = getter();

    private protected override void Apply(float eased, float linear, int loop)
    {
        var scaled = Math.Clamp(eased, 0f, 1f) * points.Length;
        var index = Math.Min((int)scaled, points.Length - 1);
        var from = index == 0 ? Vector3.Zero : points[index - 1];
        setter(start + Vector3.Lerp(from, points[index], scaled - index));
    }
}
