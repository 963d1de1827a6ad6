using RamArena.Engine;

namespace RamArena.Game.Ads;

/// <summary>
/// The provider's callbacks on an object of their own, the banner's with them: each logs and
/// hands on to the advertising service. It subscribes to nothing itself; a provider that calls
/// back on a scene object can be pointed at it, and nothing in the game leans on it.
/// </summary>
public sealed class MopubEventObject : Behaviour, IAdSdkListener
{
    private static MopubCommunicator service => MopubCommunicator.Instance;

    public void OnSdkInitializedEvent(string adUnitId) => service.OnSdkInitializedEvent(adUnitId);

    public void OnInterstitialLoadedEvent(string adUnitId) => service.OnInterstitialLoadedEvent(adUnitId);

    public void OnInterstitialFailedEvent(string adUnitId, string error) => service.OnInterstitialFailedEvent(adUnitId, error);

    public void OnInterstitialShownEvent(string adUnitId) => service.OnInterstitialShownEvent(adUnitId);

    public void OnInterstitialClickedEvent(string adUnitId) => service.OnInterstitialClickedEvent(adUnitId);

    public void OnInterstitialDismissedEvent(string adUnitId) => service.OnInterstitialDismissedEvent(adUnitId);

    public void OnInterstitialExpiredEvent(string adUnitId) => service.OnInterstitialExpiredEvent(adUnitId);

    public void OnRewardedVideoLoadedEvent(string adUnitId) => service.OnRewardedVideoLoadedEvent(adUnitId);

    public void OnRewardedVideoFailedEvent(string adUnitId, string error) => service.OnRewardedVideoFailedEvent(adUnitId, error);

    public void OnRewardedVideoExpiredEvent(string adUnitId) => service.OnRewardedVideoExpiredEvent(adUnitId);

    public void OnRewardedVideoShownEvent(string adUnitId) => service.OnRewardedVideoShownEvent(adUnitId);

    public void OnRewardedVideoClickedEvent(string adUnitId) => service.OnRewardedVideoClickedEvent(adUnitId);

    public void OnRewardedVideoFailedToPlayEvent(string adUnitId, string error) => service.OnRewardedVideoFailedToPlayEvent(adUnitId, error);

    public void OnRewardedVideoReceivedRewardEvent(string adUnitId, string label, float amount) => service.OnRewardedVideoReceivedRewardEvent(adUnitId, label, amount);

    public void OnRewardedVideoClosedEvent(string adUnitId) => service.OnRewardedVideoClosedEvent(adUnitId);

    public void OnRewardedVideoLeavingApplicationEvent(string adUnitId) => service.OnRewardedVideoLeavingApplicationEvent(adUnitId);

    // the game shows no banner: its callbacks are only written down
    public void OnAdLoadedEvent(string adUnitId, float height) => Debug.Log(nameof(OnAdLoadedEvent) + ": " + adUnitId + " height:" + height.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void OnAdFailedEvent(string adUnitId, string error) => Debug.Log(nameof(OnAdFailedEvent) + ": " + error);

    public void OnAdClickedEvent(string adUnitId) => Debug.Log(nameof(OnAdClickedEvent) + ": " + adUnitId);

    public void OnAdExpandedEvent(string adUnitId) => Debug.Log(nameof(OnAdExpandedEvent) + ": " + adUnitId);

    public void OnAdCollapsedEvent(string adUnitId) => Debug.Log(nameof(OnAdCollapsedEvent) + ": " + adUnitId);
}
