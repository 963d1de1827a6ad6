using System;
using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Engine.Audio;

namespace RamArena.Game.App;

/// <summary>
/// Every sound and music track by name, each on a child object carrying its audio source, with
/// one switch for the effects and one for the music.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    /// <summary>How long <see cref="stopBGMFade"/> takes to silence the track.</summary>
    public const float BGMFadeSeconds = 0.5f;

    /// <summary>The audio source of every sound, by its child's name.</summary>
    public readonly Dictionary<string, AudioSource> mapAudioDatas = new(StringComparer.Ordinal);

    /// <summary>The music track now set, or empty.</summary>
    public string strBGMTag = string.Empty;

    /// <summary>Sound effects on.</summary>
    public bool soundState = true;

    /// <summary>Music on.</summary>
    public bool bgmState = true;

    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    /// <inheritdoc/>
    protected override bool KeepAcrossScenes => true;

    /// <summary>Stops the current track and sets a new one, starting it from its beginning when music is on.</summary>
    public void playBGM(string tag)
    {
        stopBGM();
        strBGMTag = tag;
        if (!bgmState)
        {
            return;
        }

        var source = find(tag);
        if (source == null)
        {
            return;
        }

        // a fade still running on this track would stop it again when it ends
        source.FadeVolume(1f, 0f);
        source.Loop = true;
        source.Volume = 1f;
        source.Play();
    }

    /// <summary>Stops the current track, if any, and clears it.</summary>
    public void stopBGM()
    {
        if (strBGMTag.Length == 0)
        {
            return;
        }

        find(strBGMTag)?.Stop();
        strBGMTag = string.Empty;
    }

    /// <summary>Fades the current track out and stops it; the track is cleared at once.</summary>
    public void stopBGMFade()
    {
        if (strBGMTag.Length == 0)
        {
            return;
        }

        var source = find(strBGMTag);
        strBGMTag = string.Empty;
        source?.FadeVolume(0f, BGMFadeSeconds, source.Stop);
    }

    /// <summary>The sound's source while effects are on, otherwise none.</summary>
    public AudioSource? getSound(string tag) => soundState ? find(tag) : null;

    /// <summary>Reads the sound's clip now, so the first time it plays reads no file.</summary>
    public void preload(string tag) => find(tag);

    /// <summary>Restarts the sound from its beginning while effects are on.</summary>
    public void playSound(string tag)
    {
        if (soundState)
        {
            find(tag)?.Play();
        }
    }

    /// <summary>Stops the sound.</summary>
    public void stopSound(string tag) => find(tag)?.Stop();

    /// <summary>Whether the sound is playing.</summary>
    public bool isPlaying(string tag) => find(tag)?.IsPlaying ?? false;

    /// <summary>Switches the effects; sounds already playing go on.</summary>
    public void setSoundState(bool state) => soundState = state;

    /// <summary>Switches the music: off stops the set track (it stays set), on starts it again from its beginning.</summary>
    public void setBGMState(bool state)
    {
        bgmState = state;
        if (strBGMTag.Length == 0)
        {
            return;
        }

        var source = find(strBGMTag);
        if (source == null)
        {
            return;
        }

        if (state)
        {
            source.FadeVolume(1f, 0f);
            source.Loop = true;
            source.Volume = 1f;
            source.Play();
        }
        else
        {
            source.Stop();
        }
    }

    /// <summary>Pauses every playing source.</summary>
    public void allSoundPause()
    {
        foreach (var source in mapAudioDatas.Values)
        {
            source.Pause();
        }
    }

    /// <summary>Resumes every paused source.</summary>
    public void allSoundResume()
    {
        foreach (var source in mapAudioDatas.Values)
        {
            source.UnPause();
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        SoundBank.Register(GameObject.Runtime.Resources);
        foreach (var name in SoundBank.All)
        {
            if (Transform.Find(name) == null)
            {
                new GameObject(name, Transform).AddComponent<AudioSource>();
            }
        }

        foreach (var child in Transform.Children)
        {
            var source = child.GameObject.GetComponent<AudioSource>();
            if (source != null)
            {
                mapAudioDatas[child.GameObject.Name] = source;
            }
        }
    }

    // the clip is read the first time its sound is asked for, not at start-up
    private AudioSource? find(string tag)
    {
        if (!mapAudioDatas.TryGetValue(tag, out var source))
        {
            if (reportedMissing.Add(tag))
            {
                Debug.LogError("no sound named " + tag);
            }

            return null;
        }

        source.Clip ??= GameObject.Runtime.Resources.Load<AudioClip>(SoundBank.ClipKey(tag));
        return source;
    }
}
