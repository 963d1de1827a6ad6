using System;
using System.Collections.Generic;
using RamArena.Engine;

namespace RamArena.Game.Ads;

/// <summary>
/// The desktop's advert provider: a load comes in after a short wait or fails (always, by a
/// setting, or now and then by a seeded rate), and a shown advert is one of our own drawn over
/// the game. It answers through the same callbacks a real network would.
/// </summary>
public sealed class LocalAdService
{
    public const float LOAD_SECONDS = 1.2f;
    public const float INIT_SECONDS = 0.3f;

    public float loadSeconds = LOAD_SECONDS;

    /// <summary>Every load fails, as with no network.</summary>
    public bool failToLoad;

    /// <summary>The share of loads that fail, drawn from <see cref="random"/>.</summary>
    public double failureRate;

    /// <summary>Its own seeded draw, so a test's failure rate gives the same fails on every run.</summary>
    public GameRandom random = new(17);

    public bool locationEnabled;
    public int videoRequests;
    public int interstitialRequests;
    public IAdSdkListener? listener;
    public AdOverlay? showing;

    private readonly List<(float at, Action run)> pending = new();
    private float clock;
    private bool videoReady;
    private bool interstitialReady;

    public void initialize(string adUnitId) => later(INIT_SECONDS, () => listener?.OnSdkInitializedEvent(adUnitId));

    public void enableLocationSupport(bool enabled) => locationEnabled = enabled;

    public void loadRewardedVideoPluginsForAdUnits(string[] adUnitIds) => Debug.Log("rewarded video adapters for " + adUnitIds.Length + " ad unit(s)");

    public void loadInterstitialPluginsForAdUnits(string[] adUnitIds) => Debug.Log("interstitial adapters for " + adUnitIds.Length + " ad unit(s)");

    public void requestRewardedVideo(string adUnitId)
    {
        videoRequests++;
        later(loadSeconds, () =>
        {
            if (fails())
            {
                listener?.OnRewardedVideoFailedEvent(adUnitId, "no advert to show");
                return;
            }

            videoReady = true;
            listener?.OnRewardedVideoLoadedEvent(adUnitId);
        });
    }

    public bool hasRewardedVideo(string adUnitId) => videoReady && showing == null;

    public void showRewardedVideo(string adUnitId)
    {
        if (!hasRewardedVideo(adUnitId))
        {
            listener?.OnRewardedVideoFailedToPlayEvent(adUnitId, "no video is ready");
            return;
        }

        videoReady = false;
        showing = AdOverlay.Show(true, random.Range(0, 1000), () => listener?.OnRewardedVideoReceivedRewardEvent(adUnitId, "continue", 1f), () =>
        {
            showing = null;
            listener?.OnRewardedVideoClosedEvent(adUnitId);
        });
        listener?.OnRewardedVideoShownEvent(adUnitId);
    }

    public void requestInterstitial(string adUnitId)
    {
        interstitialRequests++;
        later(loadSeconds, () =>
        {
            if (fails())
            {
                listener?.OnInterstitialFailedEvent(adUnitId, "no advert to show");
                return;
            }

            interstitialReady = true;
            listener?.OnInterstitialLoadedEvent(adUnitId);
        });
    }

    public bool hasInterstitial(string adUnitId) => interstitialReady && showing == null;

    public void showInterstitial(string adUnitId)
    {
        if (!hasInterstitial(adUnitId))
        {
            listener?.OnInterstitialFailedEvent(adUnitId, "no interstitial is ready");
            return;
        }

        interstitialReady = false;
        showing = AdOverlay.Show(false, random.Range(0, 1000), null, () =>
        {
            showing = null;
            listener?.OnInterstitialDismissedEvent(adUnitId);
        });
        listener?.OnInterstitialShownEvent(adUnitId);
    }

    /// <summary>Runs what is due; the owner calls it every frame with real seconds, so a paused game still loads.</summary>
    public void tick(float seconds)
    {
        clock += seconds;
        for (var i = 0; i < pending.Count;)
        {
            if (pending[i].at <= clock)
            {
                var run = pending[i].run;
                pending.RemoveAt(i);
                run();
            }
            else
            {
                i++;
            }
        }
    }

    private void later(float seconds, Action run) => pending.Add((clock + seconds, run));

    private bool fails() => failToLoad || (failureRate > 0 && random.Value < failureRate);
}
