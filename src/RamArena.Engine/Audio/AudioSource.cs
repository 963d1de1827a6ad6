using System;
using Microsoft.Xna.Framework.Audio;

namespace RamArena.Engine.Audio;

/// <summary>
/// Plays a clip on its object. A simulated playhead runs on real (unscaled) frame time whether
/// or not a device is there, so <see cref="IsPlaying"/> and <see cref="Time"/> mean the same
/// everywhere; the device voice, when there is one, follows that state.
/// </summary>
public sealed partial class AudioSource : Behaviour, IVolumeTarget
{
    private AudioClip? clip;
    private SoundEffectInstance? voice;
    private PlayState state;
    private double playhead;
    private int playFrame = -1;
    private bool loop;
    private float volume = 1f;
    private float pitch = 1f;

    private enum PlayState
    {
        Stopped,
        Playing,
        Paused,
    }

    /// <summary>The clip to play; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }

            Stop();
            ReleaseVoice();
            clip = value;
        }
    }

    /// <summary>Starts over at the end instead of stopping.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            WithVoice(v => v.IsLooped = value);
        }
    }

    /// <summary>Volume 0..1 (a plain property, so tweens can drive it).</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Playback speed: 1 is normal, 2 an octave up and twice as fast (0..3; the device hears 0.5..2).</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(value, 0f, 3f);
            WithVoice(this, static (v, source) => v.Pitch = DevicePitch(source.pitch));
        }
    }

    /// <summary>Plays when the source starts and whenever it is enabled again.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while playing (false when stopped or paused).</summary>
    public bool IsPlaying => state == PlayState.Playing;

    /// <summary>True while paused with a kept playhead.</summary>
    public bool IsPaused => state == PlayState.Paused;

    /// <summary>The playhead in seconds from the clip's start.</summary>
    public float Time => (float)playhead;

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play()
    {
        if (clip == null || IsDestroyed)
        {
            return;
        }

        state = PlayState.Playing;
        playhead = 0;
        MarkFrame();
        voice ??= EngineRuntime.Current.Audio.CreateVoice(this, clip);
        if (voice != null)
        {
            ApplyVolume();
            WithVoice(this, static (v, source) =>
            {
                v.IsLooped = source.loop;
                v.Pitch = DevicePitch(source.pitch);
                v.Stop();
                v.Play();
            });
        }
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        state = PlayState.Stopped;
        playhead = 0;
        WithVoice(static v => v.Stop());
    }

    /// <summary>Holds the playhead where it is.</summary>
    public void Pause()
    {
        if (state != PlayState.Playing)
        {
            return;
        }

        state = PlayState.Paused;
        WithVoice(static v => v.Pause());
    }

    /// <summary>Continues a paused source from its playhead.</summary>
    public void UnPause()
    {
        if (state != PlayState.Paused)
        {
            return;
        }

        state = PlayState.Playing;
        MarkFrame();
        WithVoice(static v => v.Resume());
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (Started && PlayOnAwake)
        {
            Play();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Stop();

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        Stop();
        ReleaseVoice();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var clock = EngineRuntime.Current.Clock;

        // the frame that started playing or fading does not count towards it
        if (clock.FrameCount != playFrame)
        {
            AdvancePlayhead(clock.UnscaledDeltaTime);
        }

        if (clock.FrameCount != fadeFrame)
        {
            AdvanceFade(clock.UnscaledDeltaTime);
        }
    }

    internal void ApplyVolume() =>
        WithVoice(this, static (v, source) => v.Volume = Math.Clamp(source.volume * EngineRuntime.Current.Audio.MasterVolume, 0f, 1f));

    internal void ReleaseVoice()
    {
        if (voice == null)
        {
            return;
        }

        var released = voice;
        voice = null;
        if (EngineRuntime.HasCurrent)
        {
            EngineRuntime.Current.Audio.Release(this);
        }

        try
        {
            released.Dispose();
        }
        catch (InvalidOperationException)
        {
            // the device already went away; there is nothing left to free
        }
    }

    private static float DevicePitch(float speed) => speed <= 0.5f ? -1f : Math.Clamp(MathF.Log2(speed), -1f, 1f);

    private void MarkFrame() => playFrame = EngineRuntime.Current.Clock.FrameCount;

    private void AdvancePlayhead(float dt)
    {
        if (state != PlayState.Playing || clip == null)
        {
            return;
        }

        playhead += dt * (double)pitch;
        var length = clip.LengthSeconds;
        if (playhead < length)
        {
            return;
        }

        if (loop && length > 0)
        {
            playhead %= length;
        }
        else
        {
            Stop();
        }
    }

    private void WithVoice(Action<SoundEffectInstance> call) => WithVoice(call, static (v, c) => c(v));

    private void WithVoice<T>(T state, Action<SoundEffectInstance, T> call)
    {
        var v = voice;
        if (v != null && EngineRuntime.HasCurrent)
        {
            EngineRuntime.Current.Audio.Guard((v, state, call), static s => s.call(s.v, s.state));
        }
    }
}
