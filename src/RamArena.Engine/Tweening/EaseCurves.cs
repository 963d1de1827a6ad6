using System;

namespace RamArena.Engine.Tweening;

/// <summary>Evaluates ease curves: 0 at t = 0 and 1 at t = 1 (back, elastic and flash may leave 0..1 in between).</summary>
public static partial class EaseCurves
{
    /// <summary>The default overshoot of the back eases.</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;

    /// <summary>The curve at t (clamped to 0..1) with each family's default shape.</summary>
    public static float Evaluate(Ease ease, float t) => Evaluate(ease, t, float.NaN, float.NaN);

    /// <summary>
    /// The curve at t. overshoot: the back overshoot, or the number of flashes for the flash family.
    /// period: the elastic period, or the flash intensity in -1..1. NaN picks the default.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot, float period)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return FlashEnd(ease, overshoot, period);
        }

        var s = float.IsNaN(overshoot) ? DefaultOvershoot : overshoot;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return InOutQuad(t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f + Cube(t - 1f);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f + (4f * Cube(t - 1f));
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return 1f - Quart(t - 1f);
            case Ease.InOutQuart: return t < 0.5f ? 8f * Quart(t) : 1f - (8f * Quart(t - 1f));
            case Ease.InExpo: return MathF.Pow(2f, (10f * t) - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? 0.5f * MathF.Pow(2f, (20f * t) - 10f) : 1f - (0.5f * MathF.Pow(2f, (-20f * t) + 10f));
            case Ease.InBack: return t * t * (((s + 1f) * t) - s);
            case Ease.OutBack: return 1f + ((t - 1f) * (t - 1f) * (((s + 1f) * (t - 1f)) + s));
            case Ease.InOutBack: return InOutBack(t, s * 1.525f);
            case Ease.InElastic: return InElastic(t, Period(period, 0.3f));
            case Ease.OutElastic: return 1f - InElastic(1f - t, Period(period, 0.3f));
            case Ease.InOutElastic:
                return t < 0.5f ? 0.5f * InElastic(2f * t, Period(period, 0.45f)) : 1f - (0.5f * InElastic(2f - (2f * t), Period(period, 0.45f)));
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - (2f * t))) : 0.5f * (1f + OutBounce((2f * t) - 1f));
            default: return Flash(ease, t, overshoot, period);
        }
    }

    private static float InOutQuad(float t) => t < 0.5f ? 2f * t * t : 1f - (2f * (t - 1f) * (t - 1f));

    private static float Cube(float x) => x * x * x;

    private static float Quart(float x) => x * x * x * x;

    private static float Period(float period, float fallback) => float.IsNaN(period) || period <= 0f ? fallback : period;

    private static float InOutBack(float t, float s)
    {
        if (t < 0.5f)
        {
            var a = 2f * t;
            return 0.5f * a * a * (((s + 1f) * a) - s);
        }

        var b = (2f * t) - 2f;
        return 0.5f * ((b * b * (((s + 1f) * b) + s)) + 2f);
    }

    private static float InElastic(float t, float p)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        var u = t - 1f;
        return -MathF.Pow(2f, 10f * u) * MathF.Sin((u - (p / 4f)) * (2f * MathF.PI) / p);
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
