using System;

namespace SoundForge;

/// <summary>
/// Turns a <see cref="Song"/> into a looping mono track: drums, bass, chords and a lead, all
/// rendered into a wrapping buffer so the last bar's tails ring on into the first bar.
/// </summary>
internal sealed partial class Composer
{
    private static readonly int[] MajorSteps = { 0, 2, 4, 5, 7, 9, 11 };
    private static readonly int[] MinorSteps = { 0, 2, 3, 5, 7, 8, 10 };

    private readonly Song song;
    private readonly Rng rng;
    private readonly Mix mix;
    private readonly double step;

    private Composer(Song song)
    {
        this.song = song;
        rng = new Rng(song.Seed);
        step = 60.0 / song.Bpm / 4.0;
        mix = new Mix((int)Math.Round(song.Bars * 16 * step * Wave.Rate), loop: true);
    }

    public static float[] Render(Song song)
    {
        var composer = new Composer(song);
        composer.Arrange();

        // the file begins a hair before the first downbeat, in the last bar's tails, so the
        // seam falls between two hits rather than on one
        composer.mix.Lead(Mix.At(0.012));
        return composer.mix.Master(0.85, 1.4);
    }

    private void Arrange()
    {
        var verse = Motif(new Rng(song.Seed * 7 + 1));
        var chorus = Motif(new Rng(song.Seed * 7 + 2));
        for (var bar = 0; bar < song.Bars; bar++)
        {
            var section = bar / 4;
            var isChorus = section == (song.Bars / 4) - 1 || (song.Bars == 16 && section == 2);
            var chord = (isChorus ? song.ChorusChords : song.VerseChords)[bar % 4];
            var start = bar * 16 * step;
            Drums(start, bar % 4 == 3, bar % 8 == 0);
            Bass(start, chord);
            Chords(start, chord, isChorus);
            var motif = isChorus ? chorus : verse;

            // the second half of each phrase answers the first with a changed ending
            var answer = bar % 4 >= 2;
            Melody(start, motif, (bar % 2) * 16, chord, answer, isChorus && section == (song.Bars / 4) - 1);
        }
    }

    // the midi note of a scale degree (any integer: 7 is the tonic an octave up)
    private int Degree(int degree, int octave)
    {
        var steps = song.Minor ? MinorSteps : MajorSteps;
        var o = (int)Math.Floor(degree / 7.0);
        var d = degree - (o * 7);
        return song.Tonic + steps[d] + (12 * (o + octave));
    }

    private static bool IsChordTone(int degree, int chord)
    {
        var rel = ((degree - chord) % 7 + 7) % 7;
        return rel is 0 or 2 or 4;
    }

    private void Bass(double start, int chord)
    {
        var root = Degree(chord, -2);
        var fifth = Degree(chord + 4, -2);
        for (var s = 0; s < 16; s++)
        {
            int? note = song.Bass switch
            {
                // driving eighths, octave up on the off-beats
                0 => s % 2 == 0 ? (s % 4 == 2 ? root + 12 : root) : null,

                // quarters with a walk to the fifth
                1 => s % 4 == 0 ? (s == 8 ? fifth : root) : (s == 14 ? fifth : null),

                // pumping sixteenths
                _ => s % 4 == 1 ? null : (s >= 12 && s % 2 == 0 ? root + 12 : root),
            };
            if (note is not int n)
            {
                continue;
            }

            var hz = Wave.Hz(n);
            var gate = step * (song.Bass == 1 ? 3.2 : 0.8);
            var env = Env.Adsr(0.003, 0.08, 0.6, 0.03, gate);
            mix.Tone(start + (s * step), gate + 0.03, Timbre.Triangle, hz, env, 0.34);
            mix.Tone(start + (s * step), gate + 0.03, Timbre.Pulse25, hz, env, 0.06);
        }
    }

    private void Chords(double start, int chord, bool lift)
    {
        var tones = new[] { Degree(chord, 0), Degree(chord + 2, 0), Degree(chord + 4, 0), Degree(chord, 1) };
        if (song.Arpeggio)
        {
            for (var s = 0; s < 16; s++)
            {
                var n = tones[s % 4] + (lift && s % 8 >= 4 ? 12 : 0);
                mix.Tone(start + (s * step), step * 1.6, Timbre.Pulse12, Wave.Hz(n), Env.Perc(0.002, 14), 0.07);
            }

            return;
        }

        // off-beat stabs of the triad
        for (var s = 2; s < 16; s += 4)
        {
            for (var k = 0; k < 3; k++)
            {
                mix.Tone(start + (s * step), step * 1.8, Timbre.Saw, Wave.Hz(tones[k]), Env.Adsr(0.004, 0.05, 0.5, 0.04, step * 1.3), lift ? 0.06 : 0.05);
            }
        }
    }
}
