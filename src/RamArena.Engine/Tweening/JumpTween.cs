using System;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Tweening;

/// <summary>Moves to a point in a straight line while hopping up and down a number of times.</summary>
internal sealed class JumpTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3 endValue;
    private readonly float power;
    private readonly int jumps;
    private Vector3 start;
    private Vector3 change;

    public JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float power, int jumps, float duration)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
        this.power = power;
        this.jumps = Math.Max(1, jumps);
    }

    private protected override void Capture()
    {
        start = getter();
        change = Relative ? endValue : endValue - start;
    }

    private protected override void Apply(float eased, float linear, int loop)
    {
        // the hops keep an even rhythm whatever the ease does to the ground track
        var hop = linear * jumps;
        var u = hop - MathF.Floor(hop);
        if (linear >= 1f)
        {
            u = 0f;
        }

        var height = power * 4f * u * (1f - u);
        setter(start + (change * (eased + Increments(loop))) + new Vector3(0f, height, 0f));
    }
}
