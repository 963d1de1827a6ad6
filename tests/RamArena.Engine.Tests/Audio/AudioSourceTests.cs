using System;
using System.Collections.Generic;
using RamArena.Engine.Audio;
using Xunit;

namespace RamArena.Engine.Tests.Audio;

// Each case runs with the device forced off and with whatever device this machine has
// (none on a bare server; the null device under ALSOFT_DRIVERS=null), so both paths stay harmless.
public sealed class AudioSourceTests
{
    public static TheoryData<bool> Devices => new() { false, true };

    [Theory]
    [MemberData(nameof(Devices))]
    public void NonLoopingClipStopsAfterItsLengthAndNotBefore(bool useDevice)
    {
        using var rig = new AudioRig(useDevice);
        rig.Source.Clip = AudioRig.Clip(1f);
        rig.Source.Play();

        rig.Step(59);
        Assert.True(rig.Source.IsPlaying);
        Assert.Equal(59 * AudioRig.Frame, rig.Source.Time, 4);

        rig.Step();
        Assert.False(rig.Source.IsPlaying);
        Assert.Equal(0f, rig.Source.Time);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void LoopingClipKeepsPlayingAndWrapsItsPlayhead(bool useDevice)
    {
        using var rig = new AudioRig(useDevice);
        // 0.41 s is no whole number of frames, so each wrap carries the overshoot along
        rig.Source.Clip = AudioRig.Clip(0.41f);
        rig.Source.Loop = true;
        rig.Source.Play();

        rig.Step(75);
        Assert.True(rig.Source.IsPlaying);
        Assert.Equal(1.25f - (3 * 0.41f), rig.Source.Time, 4);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void PauseFreezesThePlayheadAndUnPauseGoesOnFromIt(bool useDevice)
    {
        using var rig = new AudioRig(useDevice);
        rig.Source.Clip = AudioRig.Clip(1f);
        rig.Source.Play();
        rig.Step(20);
        rig.Source.Pause();
        var held = rig.Source.Time;

        rig.Step(120);
        Assert.False(rig.Source.IsPlaying);
        Assert.Equal(held, rig.Source.Time);

        rig.Source.UnPause();
        rig.Step(39);
        Assert.True(rig.Source.IsPlaying);
        rig.Step();
        Assert.False(rig.Source.IsPlaying);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void PlayRestartsFromTheBeginningAndStopRewinds(bool useDevice)
    {
        using var rig = new AudioRig(useDevice);
        rig.Source.Clip = AudioRig.Clip(1f);
        rig.Source.Play();
        rig.Step(30);
        rig.Source.Play();
        rig.Step(59);
        Assert.True(rig.Source.IsPlaying);

        rig.Source.Stop();
        Assert.False(rig.Source.IsPlaying);
        Assert.Equal(0f, rig.Source.Time);
        rig.Source.UnPause();
        Assert.False(rig.Source.IsPlaying);
    }

    [Fact]
    public void PlayheadRunsOnRealTimeWhenTheGameIsFrozen()
    {
        using var rig = new AudioRig(useDevice: false);
        rig.Runtime.Clock.TimeScale = 0f;
        rig.Source.Clip = AudioRig.Clip(0.5f);
        rig.Source.Play();

        rig.Step(30);
        Assert.False(rig.Source.IsPlaying);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void FadeReachesItsTargetOnTimeAndCallsDoneOnce(bool useDevice)
    {
        using var rig = new AudioRig(useDevice);
        rig.Source.Clip = AudioRig.Clip(2f);
        rig.Source.Play();
        var calls = new List<float>();
        rig.Source.FadeVolume(0.2f, 0.5f, () => calls.Add(rig.Source.Volume));

        rig.Step(15);
        Assert.Equal(0.6f, rig.Source.Volume, 3);
        rig.Step(14);
        Assert.Empty(calls);
        Assert.True(rig.Source.Volume > 0.2f);

        rig.Step();
        Assert.Equal(new[] { 0.2f }, calls);
        rig.Step(60);
        Assert.Single(calls);
        Assert.Equal(0.2f, rig.Source.Volume);
    }

    [Fact]
    public void NewerFadeReplacesTheRunningOne()
    {
        using var rig = new AudioRig(useDevice: false);
        var firstDone = false;
        rig.Source.FadeVolume(0f, 1f, () => firstDone = true);
        rig.Step(30);
        rig.Source.FadeVolume(1f, 0.25f);

        rig.Step(120);
        Assert.False(firstDone);
        Assert.Equal(1f, rig.Source.Volume);
    }

    [Fact]
    public void PlayOnAwakePlaysOnStartAndOnEveryEnableAndDisablingStops()
    {
        using var rig = new AudioRig(useDevice: false);
        var source = new GameObject("jingle").AddComponent<Engine.Audio.AudioSource>();
        source.Clip = AudioRig.Clip(1f);
        source.PlayOnAwake = true;
        Assert.False(source.IsPlaying);

        // it starts during the first frame, and that frame does not count towards its length
        rig.Step(60);
        Assert.True(source.IsPlaying);
        rig.Step();
        Assert.False(source.IsPlaying);

        source.GameObject.SetActive(false);
        source.GameObject.SetActive(true);
        Assert.True(source.IsPlaying);
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void DeviceVoiceIsMadeOnFirstPlayAndFreedWithTheSource(bool useDevice)
    {
        using var rig = new AudioRig(useDevice);
        var audio = rig.Runtime.Audio;
        rig.Source.Clip = AudioRig.Clip(1f);
        Assert.Equal(0, audio.VoiceCount);

        rig.Source.Play();
        rig.Source.Play();
        Assert.Equal(audio.IsAvailable ? 1 : 0, audio.VoiceCount);

        GameObject.Destroy(rig.Source.GameObject);
        rig.Step();
        Assert.Equal(0, audio.VoiceCount);
    }

    [Fact]
    public void FortyVoicesSoundingAtOnceForTheFirstTimeTakeNothingFromTheHeap()
    {
        using var rig = new AudioRig(useDevice: true);
        if (!rig.Runtime.Audio.IsAvailable)
        {
            return;
        }

        // each source gets its device voice one at a time, so no two have sounded together yet
        var sources = new AudioSource[40];
        for (var i = 0; i < sources.Length; i++)
        {
            sources[i] = new GameObject("speaker " + i).AddComponent<AudioSource>();
            sources[i].Clip = AudioRig.Clip(1f);
            sources[i].Play();
            sources[i].Stop();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var source in sources)
        {
            source.Play();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(40, rig.Runtime.Audio.VoiceCount);
    }
}
