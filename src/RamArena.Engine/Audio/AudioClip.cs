using System;

namespace RamArena.Engine.Audio;

/// <summary>A sound: 16-bit PCM samples, mono or stereo (interleaved), at a sample rate.</summary>
public sealed partial class AudioClip
{
    private readonly short[] pcm;

    private AudioClip(string name, short[] pcm, int sampleRate, int channels)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        }

        // the range the device accepts
        if (sampleRate is < 8000 or > 48000)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "sample rate must be 8000..48000 Hz");
        }

        if (pcm.Length % channels != 0)
        {
            throw new ArgumentException("the sample count is not a whole number of frames", nameof(pcm));
        }

        Name = name;
        this.pcm = pcm;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>The clip's name (its key or file name).</summary>
    public string Name { get; }

    /// <summary>Samples per second per channel.</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames => pcm.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)LengthSeconds;

    internal double LengthSeconds => Frames / (double)SampleRate;

    /// <summary>A clip from samples in -1..1 (interleaved when stereo); values beyond are clipped.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate, int channels)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            pcm[i] = (short)MathF.Round(s * short.MaxValue);
        }

        return new AudioClip(name, pcm, sampleRate, channels);
    }

    /// <summary>The samples as floats in -1..1, interleaved when stereo.</summary>
    public float[] GetSamples()
    {
        var samples = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            samples[i] = pcm[i] / (float)short.MaxValue;
        }

        return samples;
    }

    /// <summary>The samples as little-endian 16-bit bytes, the layout the device takes.</summary>
    internal byte[] ToPcmBytes()
    {
        var bytes = new byte[pcm.Length * 2];
        for (var i = 0; i < pcm.Length; i++)
        {
            bytes[2 * i] = (byte)pcm[i];
            bytes[(2 * i) + 1] = (byte)(pcm[i] >> 8);
        }

        return bytes;
    }
}
