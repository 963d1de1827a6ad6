using System;
using RamArena.Engine.Audio;

namespace RamArena.Engine.Tests.Audio;

/// <summary>A runtime with one audio source, stepped at 60 frames per second.</summary>
public sealed class AudioRig : IDisposable
{
    public const float Frame = 1f / 60f;

    public AudioRig(bool useDevice)
    {
        Runtime = new EngineRuntime(audio: useDevice);
        Runtime.Log.ToConsole = false;
        Source = new GameObject("speaker").AddComponent<AudioSource>();
    }

    public EngineRuntime Runtime { get; }

    public AudioSource Source { get; }

    /// <summary>A silent clip at 8000 Hz.</summary>
    public static AudioClip Clip(float seconds, int channels = 1) =>
        AudioClip.FromSamples("tone", new float[(int)Math.Round(seconds * 8000) * channels], 8000, channels);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.RunFrame(Frame);
        }
    }

    public void Dispose() => Runtime.Dispose();
}
