using System;

namespace SoundForge;

/// <summary>Amplitude envelopes as functions of seconds since the sound began.</summary>
internal static class Env
{
    /// <summary>A linear rise over attack seconds, then an exponential fall at the given rate per second.</summary>
    public static Func<double, double> Perc(double attack, double rate) =>
        t => t < attack ? t / attack : Math.Exp(-(t - attack) * rate);

    /// <summary>Attack, decay to sustain while the gate is held, then a linear release.</summary>
    public static Func<double, double> Adsr(double attack, double decay, double sustain, double release, double gate) => t =>
    {
        double Held(double u) => u < attack ? u / attack
            : u < attack + decay ? 1.0 - ((1.0 - sustain) * (u - attack) / decay)
            : sustain;
        if (t < gate)
        {
            return Held(t);
        }

        var level = Held(gate);
        return t < gate + release ? level * (1.0 - ((t - gate) / release)) : 0.0;
    };

    /// <summary>Rises over attack seconds, holds, and falls linearly over the last release seconds of length.</summary>
    public static Func<double, double> Span(double attack, double length, double release) =>
        t => t < 0 || t > length ? 0.0 : Math.Min(Math.Min(1.0, t / attack), Math.Max(0.0, (length - t) / release));
}
