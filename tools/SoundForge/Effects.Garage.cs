using System;

namespace SoundForge;

// The garage's buttons and the box draws.
internal static partial class Effects
{
    private static float[] UiPop()
    {
        var m = new Mix(0.13, loop: false);
        m.Tone(0, 0.12, Timbre.Sine, t => 500 + (5000 * t), Env.Perc(0.002, 30), 0.6);
        m.Tone(0, 0.12, Timbre.Triangle, t => 1000 + (10000 * t), Env.Perc(0.002, 40), 0.15);
        return m.Master(0.7);
    }

    private static float[] InventoryClick()
    {
        var rng = new Rng(50);
        var m = new Mix(0.14, loop: false);
        m.Noise(0, 0.01, rng, _ => 8000, _ => 2000, Env.Perc(0.0003, 400), 0.5);
        m.Tone(0.005, 0.06, Timbre.Triangle, 1200, Env.Perc(0.001, 60), 0.4);
        m.Tone(0.05, 0.08, Timbre.Triangle, 1800, Env.Perc(0.001, 45), 0.35);
        return m.Master(0.7);
    }

    private static float[] ListClick()
    {
        var rng = new Rng(51);
        var m = new Mix(0.09, loop: false);
        m.Noise(0, 0.08, rng, _ => 6000, _ => 2500, Env.Perc(0.001, 60), 0.6);
        m.Tone(0, 0.05, Timbre.Sine, t => 900 - (3000 * t), Env.Perc(0.0005, 80), 0.4);
        return m.Master(0.65);
    }

    // the box shaken for a second and a half: wooden knocks that calm down
    private static float[] BoxRattle()
    {
        var rng = new Rng(52);
        var m = new Mix(1.6, loop: false);
        var at = 0.0;
        while (at < 1.5)
        {
            var level = 1.0 - (at / 1.6);
            m.Tone(at, 0.05, Timbre.Sine, 280 + rng.Below(220), Env.Perc(0.0008, 70), 0.5 * level);
            m.Noise(at, 0.02, rng, _ => 5000, _ => 1200, Env.Perc(0.0005, 220), 0.35 * level);
            at += 0.045 + (0.035 * rng.Next());
        }

        return m.Master(0.75);
    }

    private static float[] BoxFlash()
    {
        var rng = new Rng(53);
        var m = new Mix(1.0, loop: false);
        m.Noise(0, 0.3, rng, t => 800 + (25000 * t), _ => 400, Env.Span(0.25, 0.3, 0.02), 0.6);
        Thump(m, 0.28, 60, 9, 0.6);
        m.Noise(0.28, 0.7, rng, _ => 10000, _ => 4000, Env.Perc(0.001, 5), 0.4);
        for (var i = 0; i < 10; i++)
        {
            Bell(m, 0.3 + (i * 0.05), Wave.Hz(96 + rng.Below(8)), 12, 0.05);
        }

        return m.Master(0.85);
    }

    private static float[] BoxReveal()
    {
        var rng = new Rng(54);
        var m = new Mix(1.7, loop: false);
        Arp(m, 0, [72, 76, 79, 84, 88], 0.07, Timbre.Pulse25, 0.2, 0.9);
        foreach (var n in new[] { 60, 64, 67, 72 })
        {
            m.Tone(0.28, 1.4, Timbre.Saw, t => Wave.Hz(n) * (1 + (0.004 * Math.Sin(2 * Math.PI * 5.5 * t))), Env.Adsr(0.01, 0.3, 0.6, 0.6, 0.7), 0.07);
        }

        for (var i = 0; i < 10; i++)
        {
            Bell(m, 0.3 + (i * 0.08), Wave.Hz(93 + (2 * rng.Below(6))), 9, 0.05);
        }

        return m.Master(0.85);
    }
}
