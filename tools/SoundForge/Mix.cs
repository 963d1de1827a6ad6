using System;

namespace SoundForge;

/// <summary>
/// A mono sample buffer that voices are added into. A looping buffer wraps every voice that runs
/// past its end back onto its start, so the last sample leads into the first exactly as any two
/// neighbours inside do, and the loop has no seam to hear.
/// </summary>
internal sealed class Mix
{
    private readonly double[] data;

    public Mix(double seconds, bool loop)
        : this((int)Math.Round(seconds * Wave.Rate), loop)
    {
    }

    public Mix(int frames, bool loop)
    {
        data = new double[frames];
        Loop = loop;
    }

    public bool Loop { get; }

    public int Frames => data.Length;

    public double Seconds => data.Length / (double)Wave.Rate;

    public double this[int i] => data[i];

    public static int At(double seconds) => (int)Math.Round(seconds * Wave.Rate);

    public void Add(int i, double v)
    {
        if (Loop)
        {
            data[((i % data.Length) + data.Length) % data.Length] += v;
        }
        else if (i >= 0 && i < data.Length)
        {
            data[i] += v;
        }
    }

    /// <summary>An oscillator whose pitch and level follow functions of time.</summary>
    public void Tone(double start, double seconds, Timbre timbre, Func<double, double> hz, Func<double, double> env, double gain)
    {
        var first = At(start);
        var n = At(seconds);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Wave.Rate;
            var dt = hz(t) / Wave.Rate;
            Add(first + i, Wave.Shape(timbre, phase, dt) * env(t) * gain);
            phase += dt;
        }
    }

    /// <summary>A tone at a fixed pitch.</summary>
    public void Tone(double start, double seconds, Timbre timbre, double hz, Func<double, double> env, double gain) =>
        Tone(start, seconds, timbre, _ => hz, env, gain);

    /// <summary>White noise through a low-pass and a high-pass whose corners follow functions of time (Hz).</summary>
    public void Noise(double start, double seconds, Rng rng, Func<double, double> lowHz, Func<double, double> highHz, Func<double, double> env, double gain)
    {
        var first = At(start);
        var n = At(seconds);
        double low = 0, lowOfLow = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Wave.Rate;
            low += Coefficient(lowHz(t)) * (rng.Noise() - low);
            lowOfLow += Coefficient(highHz(t)) * (low - lowOfLow);
            Add(first + i, (low - lowOfLow) * env(t) * gain);
        }
    }

    /// <summary>A plucked string (Karplus-Strong) whose delay line is filled with noise.</summary>
    public void Pluck(double start, double seconds, Rng rng, double hz, double damping, Func<double, double> env, double gain)
    {
        var period = Math.Max(2, (int)Math.Round(Wave.Rate / hz));
        var line = new double[period];
        for (var i = 0; i < period; i++)
        {
            line[i] = rng.Noise();
        }

        var first = At(start);
        var n = At(seconds);
        for (var i = 0; i < n; i++)
        {
            var k = i % period;
            var next = line[(k + 1) % period];
            var v = line[k];
            line[k] = damping * 0.5 * (v + next);
            Add(first + i, v * env(i / (double)Wave.Rate) * gain);
        }
    }

    /// <summary>Turns a looping buffer so it begins the given frames before its old start.</summary>
    public void Lead(int frames)
    {
        var turned = new double[data.Length];
        for (var i = 0; i < data.Length; i++)
        {
            turned[(i + frames) % data.Length] = data[i];
        }

        turned.CopyTo(data, 0);
    }

    /// <summary>Scales the buffer so its peak sits at the given level, through a gentle soft clip.</summary>
    public float[] Master(double peak, double drive = 1.2)
    {
        var max = 1e-9;
        foreach (var v in data)
        {
            max = Math.Max(max, Math.Abs(v));
        }

        var norm = Math.Tanh(drive);
        var outBuf = new float[data.Length];
        for (var i = 0; i < data.Length; i++)
        {
            outBuf[i] = (float)(peak * Math.Tanh(drive * data[i] / max) / norm);
        }

        if (!Loop)
        {
            // a one-shot starts and ends at rest, so it never clicks on or off
            var edge = Math.Min(At(0.004), data.Length / 4);
            for (var i = 0; i < edge; i++)
            {
                var g = i / (float)edge;
                outBuf[i] *= g;
                outBuf[data.Length - 1 - i] *= g;
            }
        }

        return outBuf;
    }

    private static double Coefficient(double hz) => 1.0 - Math.Exp(-2.0 * Math.PI * Math.Clamp(hz, 1.0, Wave.Rate * 0.49) / Wave.Rate);
}
