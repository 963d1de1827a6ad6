using System;

namespace SoundForge;

// The bosses: the tank's cannon and shells, the train splitting, the helicopter, the dump truck
// and the carrier's missiles.
internal static partial class Effects
{
    private static float[] TankFire()
    {
        var rng = new Rng(40);
        var m = new Mix(1.1, loop: false);
        Thump(m, 0, 38, 4.5, 1.0);
        m.Noise(0, 0.08, rng, _ => 9000, _ => 600, Env.Perc(0.0005, 45), 1.0);
        m.Noise(0, 1.0, rng, t => 2500 * Math.Exp(-t * 3) + 200, _ => 40, Env.Perc(0.002, 5), 0.8);
        return m.Master(0.95, 1.8);
    }

    private static float[] TankShellBreak()
    {
        var m = new Mix(0.8, loop: false);
        Explosion(m, new Rng(41), 0, 0.5);
        return m.Master(0.9, 1.6);
    }

    private static float[] TrainBreak()
    {
        var rng = new Rng(42);
        var m = new Mix(1.5, loop: false);
        m.Noise(0, 0.7, rng, t => 1500 + (3000 * Math.Sin(2 * Math.PI * 9 * t)), _ => 600, Grit(rng, 0.02, Env.Span(0.05, 0.7, 0.2)), 0.7);
        var ratios = new[] { 1.0, 2.32, 4.25, 6.63 };
        for (var i = 0; i < ratios.Length; i++)
        {
            m.Tone(0.45, 1.0, Timbre.Sine, 210 * ratios[i], Env.Perc(0.001, 4 + (2 * i)), 0.22 / (1 + i));
        }

        Explosion(m, rng, 0.45, 0.8);
        return m.Master(0.95, 1.6);
    }

    // the rotor chops faster as the helicopter lifts
    private static float[] HelicopterJump()
    {
        var rng = new Rng(43);
        var m = new Mix(1.3, loop: false);
        var chop = 0.0;
        var last = 0.0;
        double Rotor(double t)
        {
            chop += (14 + (10 * t)) * (t - last);
            last = t;
            var p = chop - Math.Floor(chop);
            return Math.Exp(-p * 6) * Env.Span(0.15, 1.3, 0.4)(t);
        }

        m.Noise(0, 1.3, rng, _ => 1300, _ => 80, Rotor, 1.6);
        m.Tone(0, 1.3, Timbre.Saw, t => 85 + (70 * t), Env.Span(0.2, 1.3, 0.4), 0.1);
        return m.Master(0.85);
    }

    private static float[] BossDrop()
    {
        var rng = new Rng(44);
        var m = new Mix(1.2, loop: false);
        m.Tone(0, 0.22, Timbre.Sine, t => 900 - (2500 * t), Env.Span(0.05, 0.22, 0.02), 0.2);
        Thump(m, 0.2, 34, 4, 1.0);
        m.Noise(0.2, 0.95, rng, _ => 900, _ => 40, Grit(rng, 0.015, Env.Perc(0.002, 4.5)), 1.4);
        Crackle(m, rng, 0.25, 0.8, 12, 0.3);
        return m.Master(0.95, 1.6);
    }

    private static float[] CarrierFire()
    {
        var rng = new Rng(45);
        var m = new Mix(1.1, loop: false);
        m.Noise(0, 0.04, rng, _ => 6000, _ => 500, Env.Perc(0.0005, 90), 0.8);
        Thump(m, 0, 70, 14, 0.5);
        m.Noise(0.01, 1.05, rng, t => 1200 + (5000 * t), t => 400 + (1500 * t), Env.Span(0.08, 1.05, 0.6), 1.0);
        return m.Master(0.85);
    }
}
