using System;
using RamArena.Game.Screens;

namespace RamArena.Game.Ads;

/// <summary>The continue offer's video through the advertising service.</summary>
public sealed class MopubRewardedVideo : IRewardedVideo
{
    public bool hasRewardedVideo() => MopubCommunicator.Instance.hasVideo();

    public void loadRewardedVideo() => MopubCommunicator.Instance.loadVideo();

    /// <summary>
    /// A video closed before its end answers false when it closes, so the offer's buttons come
    /// back; the service alone would stay silent and leave the offer dead.
    /// </summary>
    public void showRewardedVideo(Action<bool> done)
    {
        var ads = MopubCommunicator.Instance;
        var answered = false;
        void answer(bool earned)
        {
            if (answered)
            {
                return;
            }

            answered = true;
            ads.videoClosed -= closed;
            done(earned);
        }

        void closed() => answer(false);
        ads.videoClosed += closed;
        ads.showVideo(earned => answer(earned));
    }
}
