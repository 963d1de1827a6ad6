using System;

namespace RamArena.Engine.Tweening;

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
internal abstract class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private T endValue;
    private T start;
    private T end;
    private T change;

    protected ValueTween(Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
    }

    /// <summary>A new end for the next time the tween begins.</summary>
    internal void ChangeEndValue(T value) => endValue = value;

    private protected override void Capture()
    {
        start = getter();
        end = Relative ? Add(start, endValue) : endValue;
        change = Subtract(end, start);
    }

    private protected override void Apply(float eased, float linear, int loop)
    {
        // the exact end, not start + change, so a finished tween lands on the number asked for
        var value = eased == 1f ? end : Add(start, Scale(change, eased));
        var increments = Increments(loop);
        if (increments != 0)
        {
            value = Add(value, Scale(change, increments));
        }

        setter(value);
    }

    protected abstract T Add(T a, T b);

    protected abstract T Subtract(T a, T b);

    protected abstract T Scale(T a, float s);
}
