using System;
using System.Collections.Generic;

namespace SoundForge;

// The lead: a two-bar motif of scale degrees, replayed over each bar's chord with its strong-beat
// notes pulled onto the chord, answered by a changed ending, and echoed an eighth and a half later.
internal sealed partial class Composer
{
    private readonly record struct Note(int Step, int Length, int Degree);

    private static List<Note> Motif(Rng r)
    {
        var onsets = new List<int>();
        for (var s = 0; s < 32; s += 2)
        {
            if (s == 0 || r.Chance(0.62))
            {
                onsets.Add(s);
                if (s % 4 == 2 && r.Chance(0.18))
                {
                    onsets.Add(s + 1);
                }
            }
        }

        var notes = new List<Note>();
        var degree = 7 + (2 * r.Below(2));
        for (var i = 0; i < onsets.Count; i++)
        {
            var next = i + 1 < onsets.Count ? onsets[i + 1] : 32;
            var length = Math.Min(next - onsets[i], 6);
            notes.Add(new Note(onsets[i], length, degree));
            degree = Math.Clamp(degree + r.Below(5) - 2, 3, 13);
        }

        return notes;
    }

    private void Melody(double start, List<Note> motif, int half, int chord, bool answer, bool harmony)
    {
        var last = motif[^1].Step;
        foreach (var note in motif)
        {
            if (note.Step < half || note.Step >= half + 16)
            {
                continue;
            }

            var degree = note.Degree;
            if (answer && half == 16 && note.Step >= 24)
            {
                degree = note.Step == last ? chord + 7 : degree + 2;
            }

            if (note.Step % 4 == 0 && !IsChordTone(degree, chord))
            {
                degree += IsChordTone(degree - 1, chord) ? -1 : 1;
            }

            var at = start + ((note.Step - half) * step);
            Lead(at, note.Length, Degree(degree, 0), 0.2);
            Lead(at + (3 * step), note.Length, Degree(degree, 0), 0.06);
            if (harmony)
            {
                Lead(at, note.Length, Degree(degree - 2, 0), 0.09);
            }
        }
    }

    private void Lead(double at, int length, int midi, double gain)
    {
        var gate = length * step * 0.85;
        var baseHz = Wave.Hz(midi);
        double Hz(double t) => baseHz * (1.0 + (0.006 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1.0, t / 0.2)));
        mix.Tone(at, gate + 0.06, song.Lead, Hz, Env.Adsr(0.005, 0.1, 0.7, 0.06, gate), gain);
    }
}
