using System;
using System.IO;
using System.Linq;
using System.Text;
using RamArena.Engine.Audio;
using RamArena.Engine.Tests.Services;
using Xunit;

namespace RamArena.Engine.Tests.Audio;

public sealed class AudioClipWavTests
{
    [Theory]
    [InlineData(1, 22050)]
    [InlineData(2, 44100)]
    public void SavedWavLoadsBackTheSameSamples(int channels, int sampleRate)
    {
        using var folder = new TempFolder();
        var samples = Enumerable.Range(0, 2000 * channels).Select(i => MathF.Sin(i * 0.05f) * (i % 7 == 0 ? 1.5f : 0.8f)).ToArray();
        var clip = AudioClip.FromSamples("siren", samples, sampleRate, channels);
        var path = folder.File("siren.wav");

        clip.SaveWav(path);
        var loaded = AudioClip.LoadWav(path);

        Assert.Equal("siren", loaded.Name);
        Assert.Equal(channels, loaded.Channels);
        Assert.Equal(sampleRate, loaded.SampleRate);
        Assert.Equal(2000f / sampleRate, loaded.Length, 6);
        Assert.Equal(clip.GetSamples(), loaded.GetSamples());
        Assert.Equal(1f, loaded.GetSamples().Max());
    }

    [Fact]
    public void ChunksBeforeTheDataAreSkipped()
    {
        var clip = AudioClip.FromSamples("blip", new[] { 0.5f, -0.5f, 0.25f }, 8000, 1);
        var wav = WavBytes(clip);

        // a LIST chunk of odd length (padded) between the format and the data
        var list = Encoding.ASCII.GetBytes("LIST").Concat(BitConverter.GetBytes(3)).Concat(new byte[] { 1, 2, 3, 0 }).ToArray();
        var patched = wav[..36].Concat(list).Concat(wav[36..]).ToArray();

        var loaded = AudioClip.ReadWav(new MemoryStream(patched), "blip");
        Assert.Equal(clip.GetSamples(), loaded.GetSamples());
    }

    [Theory]
    [InlineData(3, 32, typeof(NotSupportedException))]
    [InlineData(1, 8, typeof(NotSupportedException))]
    [InlineData(1, 24, typeof(NotSupportedException))]
    [InlineData(2, 16, typeof(NotSupportedException))]
    public void WavOfAnotherSampleFormatIsRefused(ushort format, ushort bits, Type expected)
    {
        var wav = WavBytes(AudioClip.FromSamples("x", new float[16], 8000, 1));
        BitConverter.GetBytes(format).CopyTo(wav, 20);
        BitConverter.GetBytes(bits).CopyTo(wav, 34);

        var error = Assert.Throws(expected, () => AudioClip.ReadWav(new MemoryStream(wav), "x"));
        Assert.Contains("x:", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("not audio at all")]
    [InlineData("cut")]
    public void MalformedWavIsRefused(string damage)
    {
        var wav = WavBytes(AudioClip.FromSamples("x", new float[64], 8000, 1));
        var bytes = damage == "cut" ? wav[..60] : Encoding.ASCII.GetBytes("RIFX and some more bytes here");

        Assert.Throws<InvalidDataException>(() => AudioClip.ReadWav(new MemoryStream(bytes), "x"));
    }

    private static byte[] WavBytes(AudioClip clip)
    {
        using var folder = new TempFolder();
        var path = folder.File("clip.wav");
        clip.SaveWav(path);
        return File.ReadAllBytes(path);
    }
}
