using System;

namespace SoundForge;

// Pick-ups, levels, the ability wheel and the stage and run jingles.
internal static partial class Effects
{
    private static float[] ItemDrop()
    {
        var m = new Mix(0.55, loop: false);
        Arp(m, 0, [84, 88, 91, 96], 0.05, Timbre.Pulse25, 0.3, 0.3);
        Bell(m, 0.15, Wave.Hz(103), 9, 0.12);
        return m.Master(0.8);
    }

    private static float[] AddExp()
    {
        var m = new Mix(0.1, loop: false);
        m.Tone(0, 0.09, Timbre.Square, t => 1568 + (4000 * t), Env.Perc(0.002, 35), 0.25);
        m.Tone(0, 0.09, Timbre.Sine, t => 3136 + (8000 * t), Env.Perc(0.002, 40), 0.2);
        return m.Master(0.6);
    }

    private static float[] Heal()
    {
        var m = new Mix(1.2, loop: false);
        Bell(m, 0, Wave.Hz(76), 3.5, 0.3);
        Bell(m, 0.12, Wave.Hz(83), 3.5, 0.25);
        Bell(m, 0.24, Wave.Hz(88), 3.5, 0.22);
        m.Tone(0, 1.1, Timbre.Triangle, Wave.Hz(64), Env.Span(0.25, 1.1, 0.7), 0.1);
        return m.Master(0.65);
    }

    private static float[] LevelUp()
    {
        var m = new Mix(1.4, loop: false);
        Arp(m, 0, [72, 76, 79, 84, 88, 91], 0.055, Timbre.Square, 0.18, 0.1);
        foreach (var n in new[] { 84, 88, 91 })
        {
            m.Tone(0.33, 1.0, Timbre.Saw, t => Wave.Hz(n) * (1 + (0.005 * Math.Sin(2 * Math.PI * 6 * t))), Env.Adsr(0.01, 0.2, 0.6, 0.4, 0.55), 0.12);
        }

        m.Tone(0.33, 1.0, Timbre.Triangle, Wave.Hz(60), Env.Adsr(0.01, 0.2, 0.7, 0.4, 0.55), 0.3);
        return m.Master(0.85);
    }

    private static float[] SelectAbility()
    {
        var m = new Mix(0.4, loop: false);
        Arp(m, 0, [79, 86], 0.07, Timbre.Square, 0.25, 0.2);
        Bell(m, 0.07, Wave.Hz(98), 10, 0.1);
        return m.Master(0.75);
    }

    private static float[] AbilityTick()
    {
        var rng = new Rng(30);
        var m = new Mix(0.05, loop: false);
        m.Tone(0, 0.04, Timbre.Sine, 2400, Env.Perc(0.0005, 120), 0.5);
        m.Noise(0, 0.01, rng, _ => 9000, _ => 3000, Env.Perc(0.0003, 500), 0.4);
        return m.Master(0.6);
    }

    private static float[] StageClear()
    {
        var m = new Mix(1.9, loop: false);
        Arp(m, 0, [67, 72, 76, 79, 76, 79], 0.1, Timbre.Pulse25, 0.22, 0.08);
        Arp(m, 0.6, [84], 0.1, Timbre.Pulse25, 0.24, 1.0);
        foreach (var n in new[] { 60, 64, 67 })
        {
            m.Tone(0.6, 1.25, Timbre.Saw, Wave.Hz(n), Env.Adsr(0.01, 0.3, 0.5, 0.5, 0.7), 0.08);
        }

        m.Tone(0.6, 1.25, Timbre.Triangle, Wave.Hz(48), Env.Adsr(0.01, 0.3, 0.7, 0.5, 0.7), 0.3);
        return m.Master(0.85);
    }

    private static float[] StageChange()
    {
        var rng = new Rng(31);
        var m = new Mix(0.9, loop: false);
        m.Noise(0, 0.85, rng, t => 400 + (6000 * t), t => 200 + (2500 * t), Env.Span(0.45, 0.85, 0.35), 0.9);
        m.Tone(0, 0.85, Timbre.Saw, t => 180 * Math.Pow(4, t), Env.Span(0.4, 0.85, 0.35), 0.06);
        return m.Master(0.75);
    }

    // the run is lost: a phrase that sinks and slows, ending low on a wobble
    private static float[] GameOver()
    {
        var m = new Mix(2.4, loop: false);
        var notes = new[] { 76, 74, 71, 67 };
        var at = 0.0;
        for (var i = 0; i < notes.Length; i++)
        {
            var len = 0.16 + (0.05 * i);
            m.Tone(at, len + 0.05, Timbre.Square, Wave.Hz(notes[i]), Env.Adsr(0.005, 0.05, 0.6, 0.05, len * 0.9), 0.2);
            m.Tone(at, len + 0.05, Timbre.Triangle, Wave.Hz(notes[i] - 24), Env.Adsr(0.005, 0.05, 0.7, 0.05, len * 0.9), 0.25);
            at += len;
        }

        m.Tone(at, 1.4, Timbre.Square, t => Wave.Hz(63) * (1 - (0.02 * t)) * (1 + (0.012 * Math.Sin(2 * Math.PI * 5 * t))), Env.Adsr(0.01, 0.3, 0.6, 0.6, 0.8), 0.2);
        m.Tone(at, 1.4, Timbre.Triangle, Wave.Hz(39), Env.Adsr(0.01, 0.3, 0.7, 0.6, 0.8), 0.3);
        return m.Master(0.8);
    }

    // the world is cleared: a bright climb, a held chord over a drum roll and a crash
    private static float[] GameClear()
    {
        var rng = new Rng(32);
        var m = new Mix(3.2, loop: false);
        Arp(m, 0, [67, 72, 76, 79, 77, 79, 84], 0.12, Timbre.Pulse25, 0.22, 0.1);
        var chordAt = 0.84;
        foreach (var n in new[] { 72, 76, 79, 84 })
        {
            m.Tone(chordAt, 2.3, Timbre.Saw, t => Wave.Hz(n) * (1 + (0.004 * Math.Sin(2 * Math.PI * 5.5 * t))), Env.Adsr(0.01, 0.4, 0.6, 1.0, 1.2), 0.08);
        }

        Arp(m, chordAt, [88], 0.1, Timbre.Pulse25, 0.2, 1.2);
        m.Tone(chordAt, 2.3, Timbre.Triangle, Wave.Hz(48), Env.Adsr(0.01, 0.4, 0.7, 1.0, 1.2), 0.3);
        for (var i = 0; i < 12; i++)
        {
            m.Noise(i * 0.07, 0.1, rng, _ => 6000, _ => 900, Env.Perc(0.001, 30), 0.12 + (0.02 * i));
        }

        m.Noise(chordAt, 2.2, rng, _ => 9000, _ => 3000, Env.Perc(0.002, 2.2), 0.35);
        Thump(m, chordAt, 50, 8, 0.6);
        return m.Master(0.85);
    }

    // the continue offer counts down: a hard clock knock under a short beep that sags, so each digit
    // sounds like time running out rather than like a button
    private static float[] OneMoreTimer()
    {
        var rng = new Rng(34);
        var m = new Mix(0.42, loop: false);
        m.Noise(0, 0.02, rng, _ => 7000, _ => 1800, Env.Perc(0.0004, 260), 0.45);
        m.Tone(0, 0.09, Timbre.Sine, t => 820 * (1.0 + (0.5 * Math.Exp(-t * 90))), Env.Perc(0.0008, 60), 0.55);
        m.Tone(0.012, 0.36, Timbre.Pulse25, t => Wave.Hz(81) * (1.0 - (0.05 * t)), Env.Adsr(0.002, 0.04, 0.45, 0.1, 0.14), 0.2);
        m.Tone(0.012, 0.36, Timbre.Sine, Wave.Hz(69), Env.Perc(0.002, 12), 0.25);
        return m.Master(0.8);
    }

    private static float[] OpenNewWorld()
    {
        var rng = new Rng(33);
        var m = new Mix(2.4, loop: false);
        var pentatonic = new[] { 60, 62, 64, 67, 69, 72, 74, 76, 79, 81, 84, 86, 88 };
        for (var i = 0; i < pentatonic.Length; i++)
        {
            m.Pluck(i * 0.045, 1.2, rng, Wave.Hz(pentatonic[i]), 0.996, Env.Perc(0.001, 3), 0.18);
        }

        foreach (var n in new[] { 60, 67, 72, 76 })
        {
            m.Tone(0.2, 2.2, Timbre.Triangle, Wave.Hz(n), Env.Span(0.6, 2.2, 1.2), 0.12);
        }

        for (var i = 0; i < 14; i++)
        {
            Bell(m, 0.6 + (i * 0.09), Wave.Hz(91 + (2 * rng.Below(6))), 8, 0.05);
        }

        return m.Master(0.8);
    }
}
