using System;

namespace RamArena.Game.Screens;

/// <summary>The rewarded video the continue offer asks for; the advertising service answers it.</summary>
public interface IRewardedVideo
{
    bool hasRewardedVideo();

    /// <summary>Plays the video; the completion learns whether the reward was earned.</summary>
    void showRewardedVideo(Action<bool> done);

    void loadRewardedVideo();
}
