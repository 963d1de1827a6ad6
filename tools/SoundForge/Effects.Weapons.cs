using System;

namespace SoundForge;

// The weapons and the hammer's thunder.
internal static partial class Effects
{
    private static float[] Gun()
    {
        var rng = new Rng(20);
        var m = new Mix(0.16, loop: false);
        m.Noise(0, 0.01, rng, _ => 10000, _ => 3000, Env.Perc(0.0003, 400), 0.8);
        m.Tone(0.001, 0.12, Timbre.Square, t => 150 + (850 * Math.Exp(-t * 60)), Env.Perc(0.0005, 38), 0.45);
        m.Noise(0.001, 0.1, rng, _ => 3500, _ => 400, Env.Perc(0.001, 45), 0.6);
        return m.Master(0.85, 1.8);
    }

    private static float[] Harpoon()
    {
        var rng = new Rng(21);
        var m = new Mix(0.8, loop: false);
        m.Pluck(0, 0.75, rng, 98, 0.997, Env.Perc(0.001, 4.5), 0.55);
        m.Tone(0, 0.7, Timbre.Triangle, t => 196 * (1 + (0.06 * Math.Sin(2 * Math.PI * 17 * t) * Math.Exp(-t * 4))) * (1 - (0.15 * t)), Env.Perc(0.002, 6), 0.45);
        m.Noise(0.02, 0.3, rng, t => 900 + (9000 * t), _ => 500, Env.Span(0.05, 0.28, 0.2), 0.3);
        return m.Master(0.9);
    }

    private static float[] Hammer()
    {
        var rng = new Rng(22);
        var m = new Mix(0.9, loop: false);
        Thump(m, 0, 80, 10, 0.8);
        m.Noise(0, 0.05, rng, _ => 7000, _ => 800, Env.Perc(0.0005, 70), 0.7);
        var ratios = new[] { 1.0, 2.76, 5.4, 8.93 };
        for (var i = 0; i < ratios.Length; i++)
        {
            m.Tone(0.002, 0.85, Timbre.Sine, 320 * ratios[i], Env.Perc(0.001, 5 + (3 * i)), 0.25 / (1 + i));
        }

        return m.Master(0.9, 1.5);
    }

    private static float[] Thunder()
    {
        var rng = new Rng(23);
        var m = new Mix(1.8, loop: false);
        m.Noise(0, 0.15, rng, _ => 10000, _ => 1000, Grit(rng, 0.004, Env.Perc(0.0005, 25)), 1.0);
        m.Noise(0.02, 1.75, rng, _ => 220, _ => 25, Grit(rng, 0.03, Env.Perc(0.06, 2.2)), 2.2);
        Crackle(m, rng, 0.05, 0.8, 25, 0.45);
        Thump(m, 0, 40, 4, 0.7);
        return m.Master(0.95, 1.6);
    }

    // two seconds that repeat: the roar's partials sit on whole half-hertz steps and every
    // crackle wraps, so the flame can run on without a seam
    private static float[] Flame()
    {
        var rng = new Rng(24);
        var m = new Mix(2.0, loop: true);
        double Flicker(double t) => 0.7 + (0.18 * Math.Sin(2 * Math.PI * 3.5 * t)) + (0.12 * Math.Sin(2 * Math.PI * 5 * t));
        for (var k = 0; k < 500; k++)
        {
            var hz = (120 + rng.Below(1600)) / 2.0;
            var start = rng.Next() * 2.0;
            m.Tone(start, 2.0, Timbre.Sine, hz, t => Flicker(t + start), 0.02 * 120 / (hz + 60) * (0.5 + rng.Next()));
        }

        for (var i = 0; i < 60; i++)
        {
            m.Noise(rng.Next() * 2.0, 0.015, rng, _ => 7000, _ => 1500, Env.Perc(0.0005, 250), 0.25 * rng.Next());
        }

        return m.Master(0.7);
    }
}
