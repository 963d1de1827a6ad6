using System;

namespace SoundForge;

/// <summary>The oscillator shapes, band-limited at their steps so high notes do not alias into hiss.</summary>
internal static class Wave
{
    public const int Rate = 22050;

    public static double Hz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    public static double Sine(double phase) => Math.Sin(2.0 * Math.PI * phase);

    public static double Triangle(double phase)
    {
        var p = phase - Math.Floor(phase);
        return p < 0.5 ? (4.0 * p) - 1.0 : 3.0 - (4.0 * p);
    }

    public static double Saw(double phase, double dt)
    {
        var p = phase - Math.Floor(phase);
        return (2.0 * p) - 1.0 - Blep(p, dt);
    }

    public static double Pulse(double phase, double dt, double duty)
    {
        var p = phase - Math.Floor(phase);
        var v = p < duty ? 1.0 : -1.0;
        v += Blep(p, dt);
        var q = p - duty;
        q -= Math.Floor(q);
        v -= Blep(q, dt);

        // remove the pulse's offset so a narrow duty does not push the mix off centre
        return v - ((2.0 * duty) - 1.0);
    }

    public static double Shape(Timbre timbre, double phase, double dt) => timbre switch
    {
        Timbre.Sine => Sine(phase),
        Timbre.Triangle => Triangle(phase),
        Timbre.Saw => Saw(phase, dt),
        Timbre.Square => Pulse(phase, dt, 0.5),
        Timbre.Pulse25 => Pulse(phase, dt, 0.25),
        Timbre.Pulse12 => Pulse(phase, dt, 0.125),
        _ => 0.0,
    };

    // polyBLEP: a two-sample correction around each step of the naive wave
    private static double Blep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }

        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1.0;
        }

        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return (t * t) + t + t + 1.0;
        }

        return 0;
    }
}
