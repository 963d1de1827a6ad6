using System;

namespace SoundForge;

// The kit: a pitched kick, a noise snare with a body tone, closed and open hats and a crash.
internal sealed partial class Composer
{
    private static readonly string[] Patterns =
    {
        // steps of one bar: K kick, S snare, h closed hat, o open hat
        "K.h.S.h.K.hKS.h.",
        "K.o.Sho.K.o.Sho.",
        "K.hhS.K.h.K.S.hS",
    };

    private void Drums(double start, bool fill, bool crash)
    {
        var pattern = Patterns[song.Drums];
        for (var s = 0; s < 16; s++)
        {
            var at = start + (s * step);
            var c = fill && s >= 12 ? 'S' : pattern[s];
            switch (c)
            {
                case 'K':
                    Kick(at);
                    break;
                case 'S':
                    Snare(at, fill && s >= 12 ? 0.7 + (0.1 * (s - 12)) : 1.0);
                    break;
                case 'o':
                    Hat(at, 10, 0.12);
                    break;
                case 'h':
                    Hat(at, 55, 0.09);
                    break;
            }

            // a quiet sixteenth tick keeps the groove moving between the hits
            if (c == '.' && song.Drums != 1)
            {
                Hat(at, 90, 0.035);
            }
        }

        if (crash)
        {
            mix.Noise(start, 1.6, rng, _ => 9000, _ => 3000, Env.Perc(0.002, 2.8), 0.22);
            Kick(start);
        }
    }

    private void Kick(double at)
    {
        mix.Tone(at, 0.32, Timbre.Sine, t => 48 + (120 * Math.Exp(-t * 32)), Env.Perc(0.001, 11), 0.75);
        mix.Noise(at, 0.02, rng, _ => 6000, _ => 1200, Env.Perc(0.0005, 250), 0.35);
    }

    private void Snare(double at, double level)
    {
        mix.Noise(at, 0.26, rng, _ => 7000, _ => 900, Env.Perc(0.001, 17), 0.55 * level);
        mix.Tone(at, 0.12, Timbre.Triangle, t => 200 - (40 * t), Env.Perc(0.001, 30), 0.28 * level);
    }

    private void Hat(double at, double rate, double gain) =>
        mix.Noise(at, Math.Min(0.4, 6.0 / rate), rng, _ => 10500, _ => 6000, Env.Perc(0.0008, rate), gain);
}
