using RamArena.Engine;
using RamArena.Engine.Tweening;

namespace RamArena.Game.Ads;

// The provider's callbacks: each logs its name and ad unit, a few move the service on.
public sealed partial class MopubCommunicator : IAdSdkListener
{
    private const float ReloadSeconds = 0.1f;

    public void OnSdkInitializedEvent(string adUnitId)
    {
        log(nameof(OnSdkInitializedEvent), adUnitId);
        if (initEnded)
        {
            return;
        }

        initEnded = true;
        loadVideo();
        loadInterstitial();
    }

    public void OnInterstitialLoadedEvent(string adUnitId)
    {
        log(nameof(OnInterstitialLoadedEvent), adUnitId);
        interstitialCallback = null;
    }

    public void OnInterstitialFailedEvent(string adUnitId, string error) => log(nameof(OnInterstitialFailedEvent), error);

    public void OnInterstitialShownEvent(string adUnitId)
    {
        log(nameof(OnInterstitialShownEvent), adUnitId);
        var callback = interstitialCallback;
        interstitialCallback = null;
        callback?.Invoke();
    }

    public void OnInterstitialClickedEvent(string adUnitId) => log(nameof(OnInterstitialClickedEvent), adUnitId);

    public void OnInterstitialDismissedEvent(string adUnitId)
    {
        log(nameof(OnInterstitialDismissedEvent), adUnitId);
        loadInterstitial();
    }

    public void OnInterstitialExpiredEvent(string adUnitId)
    {
        log(nameof(OnInterstitialExpiredEvent), adUnitId);
        loadInterstitial();
    }

    public void OnRewardedVideoLoadedEvent(string adUnitId) => log(nameof(OnRewardedVideoLoadedEvent), adUnitId);

    public void OnRewardedVideoFailedEvent(string adUnitId, string error)
    {
        log(nameof(OnRewardedVideoFailedEvent), error);
        rewardLoadState = false;
    }

    public void OnRewardedVideoExpiredEvent(string adUnitId)
    {
        log(nameof(OnRewardedVideoExpiredEvent), adUnitId);
        rewardLoadState = false;
    }

    public void OnRewardedVideoShownEvent(string adUnitId) => log(nameof(OnRewardedVideoShownEvent), adUnitId);

    public void OnRewardedVideoClickedEvent(string adUnitId) => log(nameof(OnRewardedVideoClickedEvent), adUnitId);

    public void OnRewardedVideoFailedToPlayEvent(string adUnitId, string error)
    {
        log(nameof(OnRewardedVideoFailedToPlayEvent), error);
        rewardLoadState = false;
    }

    public void OnRewardedVideoReceivedRewardEvent(string adUnitId, string label, float amount)
    {
        Debug.Log("OnRewardedVideoReceivedRewardEvent for ad unit id " + adUnitId + " currency:" + label + " amount:" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var callback = videoCallback;
        videoCallback = null;
        callback?.Invoke(true);
    }

    public void OnRewardedVideoClosedEvent(string adUnitId)
    {
        log(nameof(OnRewardedVideoClosedEvent), adUnitId);
        // a video closed before its reward tells its caller nothing
        videoCallback = null;
        videoClosed?.Invoke();
        Tweens.DelayedCall(ReloadSeconds, () =>
        {
            if (IsAlive)
            {
                loadVideo();
            }
        }).SetUpdate(true);
    }

    public void OnRewardedVideoLeavingApplicationEvent(string adUnitId) => log(nameof(OnRewardedVideoLeavingApplicationEvent), adUnitId);

    private static void log(string name, string detail) => Debug.Log(name + ": " + detail);
}
