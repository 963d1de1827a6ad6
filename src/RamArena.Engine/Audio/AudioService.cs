using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework.Audio;

namespace RamArena.Engine.Audio;

/// <summary>
/// The audio device of a runtime, or silence when there is none. Sources keep their simulated
/// state either way, so the game runs the same with or without sound.
/// </summary>
public sealed class AudioService : IDisposable
{
    private readonly Dictionary<AudioClip, SoundEffect> effects = new();
    private readonly List<AudioSource> voiced = new();
    private float masterVolume = 1f;
    private bool failureLogged;

    /// <summary>Opens the device through MonoGame; with <paramref name="useDevice"/> false, or no device, stays silent.</summary>
    public AudioService(bool useDevice = true)
    {
        if (!useDevice)
        {
            return;
        }

        try
        {
            // a first sound effect makes MonoGame bring OpenAL up (no Game needed); this is where it fails
            using var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono);
            IsAvailable = true;
            SoundCrowd(probe);
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            GoSilent(e);
        }
    }

    // MonoGame's record of the device voices in use grows the first time more sounds overlap
    // than ever before, and the first pile-up of crash sounds in a full arena did that in the
    // middle of play; a crowd of silent voices sounded once at the start grows it beforehand
    private const int VoicesReadied = 64;

    private static void SoundCrowd(SoundEffect probe)
    {
        var crowd = new SoundEffectInstance[VoicesReadied];
        var sounded = 0;
        try
        {
            for (; sounded < crowd.Length; sounded++)
            {
                var voice = probe.CreateInstance();
                crowd[sounded] = voice;
                voice.Volume = 0f;
                voice.Play();
            }
        }
        catch (InstancePlayLimitException)
        {
            // a device with fewer voices: it has grown as far as it goes
        }
        finally
        {
            foreach (var voice in crowd)
            {
                voice?.Stop();
                voice?.Dispose();
            }
        }
    }

    /// <summary>Whether sound can be heard.</summary>
    public bool IsAvailable { get; private set; }

    /// <summary>Volume 0..1 applied over every source's own volume.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            foreach (var source in voiced)
            {
                source.ApplyVolume();
            }
        }
    }

    /// <summary>Sources holding a device voice right now.</summary>
    internal int VoiceCount => voiced.Count;

    /// <summary>A device voice for a clip, or null when silent.</summary>
    internal SoundEffectInstance? CreateVoice(AudioSource source, AudioClip clip)
    {
        if (!IsAvailable || clip.Frames == 0)
        {
            return null;
        }

        try
        {
            if (!effects.TryGetValue(clip, out var effect))
            {
                effect = new SoundEffect(clip.ToPcmBytes(), clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
                effect.Name = clip.Name;
                effects.Add(clip, effect);
            }

            var voice = effect.CreateInstance();
            if (!voiced.Contains(source))
            {
                voiced.Add(source);
            }

            return voice;
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            GoSilent(e);
            return null;
        }
    }

    /// <summary>The source no longer holds a device voice.</summary>
    internal void Release(AudioSource source) => voiced.Remove(source);

    /// <summary>Runs a device call; a failing device turns the service silent instead of reaching the game.</summary>
    internal bool Guard(Action call) => Guard(call, static c => c());

    /// <summary>Runs a device call on a state of its own, so a call made on every crash needs no closure.</summary>
    internal bool Guard<T>(T state, Action<T> call)
    {
        if (!IsAvailable)
        {
            return false;
        }

        try
        {
            call(state);
            return true;
        }
        catch (InstancePlayLimitException)
        {
            // too many voices at once: this one goes unheard, the device stays on
            return false;
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            GoSilent(e);
            return false;
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var source in voiced.ToArray())
        {
            source.ReleaseVoice();
        }

        voiced.Clear();
        foreach (var effect in effects.Values)
        {
            effect.Dispose();
        }

        effects.Clear();
        IsAvailable = false;
    }

    private static bool IsDeviceFailure(Exception e) =>
        e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException
            or EntryPointNotFoundException or BadImageFormatException or InvalidOperationException;

    private void GoSilent(Exception e)
    {
        IsAvailable = false;
        if (!failureLogged)
        {
            failureLogged = true;
            Debug.LogWarning("no audio device, the game runs silently (" + e.GetType().Name + ": " + e.Message + ")");
        }
    }
}
