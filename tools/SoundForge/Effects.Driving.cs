using System;

namespace SoundForge;

// Tyres, crashes and the map's stones and mines.
internal static partial class Effects
{
    // one second that repeats: every partial is a whole number of hertz, so the loop closes on itself
    private static float[] Drift()
    {
        var rng = new Rng(1);
        var m = new Mix(1.0, loop: true);
        double Wobble(double t) => 1.0 + (0.035 * Math.Sin(2 * Math.PI * 3 * t)) + (0.015 * Math.Sin(2 * Math.PI * 7 * t));
        double Level(double t) => 0.8 + (0.2 * Math.Sin(2 * Math.PI * 4 * t));
        m.Tone(0, 1.0, Timbre.Sine, t => 1450 * Wobble(t), Level, 0.5);
        m.Tone(0, 1.0, Timbre.Sine, t => 2900 * Wobble(t), Level, 0.16);
        m.Tone(0, 1.0, Timbre.Triangle, t => 725 * Wobble(t), Level, 0.1);
        for (var k = 0; k < 300; k++)
        {
            var hz = 900 + rng.Below(2600);
            var gain = 0.012 * (0.3 + rng.Next());

            // a random start inside the wrapping second is a random phase
            m.Tone(rng.Next(), 1.0, Timbre.Sine, hz, _ => 1.0, gain);
        }

        return m.Master(0.6);
    }

    private static float[] CarBoom()
    {
        var m = new Mix(1.5, loop: false);
        Explosion(m, new Rng(2), 0, 1.0);
        return m.Master(0.95);
    }

    private static float[] FrontCrash()
    {
        var rng = new Rng(3);
        var m = new Mix(0.7, loop: false);
        Thump(m, 0, 68, 8, 0.9);
        m.Noise(0, 0.6, rng, _ => 5500, _ => 350, Grit(rng, 0.006, Env.Perc(0.001, 9)), 1.2);
        foreach (var hz in new[] { 430.0, 697, 1130, 1710 })
        {
            m.Tone(0.005, 0.6, Timbre.Sine, hz, Env.Perc(0.001, 9), 0.07);
        }

        Crackle(m, rng, 0.05, 0.4, 8, 0.3);
        return m.Master(0.95, 2.0);
    }

    private static float[] Bump(ulong seed, double hz, double brightness)
    {
        var rng = new Rng(seed);
        var m = new Mix(0.32, loop: false);
        Thump(m, 0, hz, 14, 0.9);
        m.Noise(0, 0.25, rng, _ => 2500 * brightness, _ => 300, Grit(rng, 0.008, Env.Perc(0.001, 22)), 0.7);
        m.Tone(0.004, 0.2, Timbre.Sine, hz * 6.3, Env.Perc(0.001, 30), 0.05 * brightness);
        return m.Master(0.85, 1.6);
    }

    private static float[] CrashSnow()
    {
        var rng = new Rng(4);
        var m = new Mix(0.5, loop: false);
        Thump(m, 0, 70, 12, 0.5);
        m.Noise(0, 0.45, rng, _ => 1600, _ => 200, Grit(rng, 0.01, Env.Perc(0.004, 9)), 1.0);
        return m.Master(0.8);
    }

    private static float[] CrashStone()
    {
        var rng = new Rng(5);
        var m = new Mix(0.55, loop: false);
        Thump(m, 0, 90, 13, 0.8);
        m.Noise(0, 0.4, rng, _ => 4500, _ => 700, Env.Perc(0.001, 16), 0.6);
        for (var i = 0; i < 12; i++)
        {
            var at = 0.01 + (0.2 * rng.Next());
            m.Noise(at, 0.02, rng, _ => 6000, _ => 2000, Env.Perc(0.0005, 200), 0.5 * (1 - (at * 3)));
            m.Tone(at, 0.03, Timbre.Sine, 1500 + rng.Below(2500), Env.Perc(0.0005, 150), 0.1);
        }

        return m.Master(0.9, 1.5);
    }

    private static float[] MineBreak()
    {
        var rng = new Rng(6);
        var m = new Mix(1.0, loop: false);
        m.Noise(0, 0.05, rng, _ => 10000, _ => 2000, Env.Perc(0.0005, 80), 0.9);
        Explosion(m, rng, 0.003, 0.65);
        return m.Master(0.95, 1.6);
    }

    private static float[] Meteor()
    {
        var rng = new Rng(7);
        var m = new Mix(1.4, loop: false);
        m.Tone(0, 0.62, Timbre.Sine, t => 2200 * Math.Exp(-t * 2.8), Env.Span(0.1, 0.62, 0.02), 0.3);
        m.Noise(0, 0.62, rng, t => 1500 + (2500 * t), _ => 500, Env.Span(0.3, 0.62, 0.02), 0.3);
        Explosion(m, rng, 0.6, 0.75);
        return m.Master(0.95);
    }
}
