using System;

namespace RamArena.Engine.Tweening;

public static partial class EaseCurves
{
    // The flash family zig-zags start -> end -> start ... once per flash, so an odd count ends at
    // the end value and an even count back at the start. Flash runs each leg at constant speed;
    // InFlash, OutFlash and InOutFlash bend each leg like the quad eases, measured from the start.
    // A positive intensity shrinks the swings back towards the start over time so the value settles
    // on the end; a negative one shrinks the swings out so it settles on the start.
    private static float Flash(Ease ease, float t, float flashes, float intensity)
    {
        var n = FlashCount(flashes);
        var scaled = t * n;
        var leg = Math.Min((int)scaled, n - 1);
        var u = scaled - leg;
        var w = (leg & 1) == 0 ? u : 1f - u;
        w = ease switch
        {
            Ease.InFlash => w * w,
            Ease.OutFlash => w * (2f - w),
            Ease.InOutFlash => InOutQuad(w),
            _ => w,
        };
        return Decay(w, t, intensity);
    }

    private static float FlashEnd(Ease ease, float flashes, float intensity)
    {
        if (ease < Ease.Flash)
        {
            return 1f;
        }

        var w = (FlashCount(flashes) & 1) == 1 ? 1f : 0f;
        return Decay(w, 1f, intensity);
    }

    private static int FlashCount(float flashes) =>
        float.IsNaN(flashes) ? 1 : Math.Max(1, (int)MathF.Round(flashes));

    private static float Decay(float w, float t, float intensity)
    {
        if (float.IsNaN(intensity) || intensity == 0f)
        {
            return w;
        }

        var p = Math.Clamp(intensity, -1f, 1f);
        return p > 0f ? 1f - ((1f - w) * (1f - (p * t))) : w * (1f + (p * t));
    }
}
