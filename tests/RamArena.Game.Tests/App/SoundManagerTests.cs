using RamArena.Engine.Audio;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.App;

public class SoundManagerTests
{
    private static (HeadlessHost Host, SoundManager Sound) Start()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("A", _ => { });
        host.Runtime.Scenes.Register("B", _ => { });
        host.Runtime.Scenes.LoadSceneNow("A");
        return (host, SoundManager.Instance!);
    }

    [Fact]
    public void EverySoundHasASourceNamedAfterItThatOutlivesSceneChangesWithItsClip()
    {
        var (host, sound) = Start();
        using var _ = host;
        foreach (var name in SoundBank.All)
        {
            Assert.Equal(name, sound.mapAudioDatas[name].GameObject.Name);
        }

        sound.playSound("gun");
        var clip = sound.mapAudioDatas["gun"].Clip;
        Assert.NotNull(clip);
        host.Runtime.Scenes.LoadSceneNow("B");
        Assert.Same(sound, SoundManager.Instance);
        Assert.Same(clip, sound.mapAudioDatas["gun"].Clip);
        Assert.Same(clip, host.Runtime.Resources.Load<AudioClip>(SoundBank.ClipKey("gun")));
    }

    [Fact]
    public void WithEffectsOffNothingStartsButWhatPlaysGoesOn()
    {
        var (host, sound) = Start();
        using var _ = host;
        sound.playSound("carboom");
        host.Step(3);
        sound.setSoundState(false);
        sound.playSound("gun");
        Assert.Null(sound.getSound("drift"));
        Assert.False(sound.isPlaying("gun"));
        Assert.True(sound.isPlaying("carboom"));

        sound.setSoundState(true);
        Assert.NotNull(sound.getSound("drift")!.Clip);
        sound.playSound("gun");
        Assert.True(sound.isPlaying("gun"));
        sound.stopSound("gun");
        Assert.False(sound.isPlaying("gun"));
    }

    [Fact]
    public void MusicSwitchedOffAndOnAgainRestartsTheTrackFromItsBeginning()
    {
        var (host, sound) = Start();
        using var _ = host;
        sound.playBGM("bgm3");
        var track = sound.mapAudioDatas["bgm3"];
        host.RunFor(2f);
        Assert.True(track.Time > 1.5f);

        sound.setBGMState(false);
        Assert.False(track.IsPlaying);
        Assert.Equal("bgm3", sound.strBGMTag);

        sound.setBGMState(true);
        Assert.True(track.IsPlaying);
        Assert.True(track.Loop);
        Assert.Equal(0f, track.Time);
    }

    [Fact]
    public void ATrackSetWhileMusicIsOffWaitsUntilMusicComesOn()
    {
        var (host, sound) = Start();
        using var _ = host;
        sound.setBGMState(false);
        sound.playBGM("bgm_title");
        Assert.Equal("bgm_title", sound.strBGMTag);
        Assert.False(sound.isPlaying("bgm_title"));
        sound.setBGMState(true);
        Assert.True(sound.isPlaying("bgm_title"));
    }

    [Theory]
    [InlineData("bgm1")]
    [InlineData("bgm0")]
    public void AFadeOutFollowedByANewTrackPlaysTheNewOneWhileTheOldFadesAndStops(string next)
    {
        var (host, sound) = Start();
        using var _ = host;
        sound.playBGM("bgm0");
        host.RunFor(1f);
        var old = sound.mapAudioDatas["bgm0"];

        sound.stopBGMFade();
        Assert.Equal(string.Empty, sound.strBGMTag);
        sound.playBGM(next);
        var playing = sound.mapAudioDatas[next];
        Assert.Equal(next, sound.strBGMTag);
        Assert.True(playing.IsPlaying);

        host.RunFor(0.25f);
        if (old != playing)
        {
            Assert.True(old.IsPlaying);
            Assert.InRange(old.Volume, 0.2f, 0.8f);
        }

        host.RunFor(0.5f);
        Assert.True(playing.IsPlaying);
        Assert.Equal(1f, playing.Volume);
        if (old != playing)
        {
            Assert.False(old.IsPlaying);
        }
    }

    [Fact]
    public void PauseHoldsEveryPlayingSourceAndResumeGoesOnFromThere()
    {
        var (host, sound) = Start();
        using var _ = host;
        sound.playBGM("bgm2");
        sound.playSound("gameclear");
        host.RunFor(0.5f);
        sound.allSoundPause();
        var held = sound.mapAudioDatas["bgm2"].Time;
        host.RunFor(1f);
        Assert.False(sound.isPlaying("bgm2"));
        Assert.False(sound.isPlaying("gameclear"));
        Assert.Equal(held, sound.mapAudioDatas["bgm2"].Time);

        sound.allSoundResume();
        Assert.True(sound.isPlaying("bgm2"));
        Assert.True(sound.isPlaying("gameclear"));
        Assert.False(sound.isPlaying("gun"));
    }

    [Fact]
    public void AnUnknownNameIsReportedOnceAndOtherwiseIgnored()
    {
        var (host, sound) = Start();
        using var _ = host;
        host.ExpectErrors = true;
        sound.playSound("nope");
        Assert.Equal(new[] { "no sound named nope" }, host.Errors);
        sound.playSound("gun");
        sound.playSound("nope");
        Assert.False(sound.isPlaying("nope"));
        Assert.Null(sound.getSound("nope"));
        sound.playBGM("nope");
        sound.stopBGMFade();
        Assert.Equal(string.Empty, sound.strBGMTag);
        Assert.Single(host.Errors);
    }

    [Fact]
    public void TheGaragePlaysItsMusic()
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting, 15f);
        var sound = SoundManager.Instance!;
        Assert.Equal("bgm_title", sound.strBGMTag);
        Assert.True(sound.isPlaying("bgm_title"));
    }
}
