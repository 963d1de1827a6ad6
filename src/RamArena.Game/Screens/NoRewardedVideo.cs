using System;
using RamArena.Engine;

namespace RamArena.Game.Screens;

/// <summary>A service with no video ever ready, as on a desktop without an advertising network.</summary>
public sealed class NoRewardedVideo : IRewardedVideo
{
    public bool hasRewardedVideo() => false;

    public void showRewardedVideo(Action<bool> done) => done(false);

    public void loadRewardedVideo() => Debug.Log("no rewarded video is ready; a load was asked for");
}
