/*
 * Lets advert code react to a provider through callbacks instead of return values. Interstitials
 * and rewarded videos have separate calls, so the method tells the kind of advert and the id tells
 * the unit.
 */
namespace RamArena.Game.Ads;

/// <summary>What an advert provider reports back; every call names the ad unit, failures also an error text.</summary>
public interface IAdSdkListener
{
    void OnSdkInitializedEvent(string adUnitId);

    void OnInterstitialLoadedEvent(string adUnitId);

    void OnInterstitialFailedEvent(string adUnitId, string error);

    void OnInterstitialShownEvent(string adUnitId);

    void OnInterstitialClickedEvent(string adUnitId);

    void OnInterstitialDismissedEvent(string adUnitId);

    void OnInterstitialExpiredEvent(string adUnitId);

    void OnRewardedVideoLoadedEvent(string adUnitId);

    void OnRewardedVideoFailedEvent(string adUnitId, string error);

    void OnRewardedVideoExpiredEvent(string adUnitId);

    void OnRewardedVideoShownEvent(string adUnitId);

    void OnRewardedVideoClickedEvent(string adUnitId);

    /// <summary>
    /// Kept apart from OnRewardedVideoFailedEvent, so a playback failure can be handled
    /// differently.
    /// </summary>
    void OnRewardedVideoFailedToPlayEvent(string adUnitId, string error);

    /// <summary>
    /// The reward has its own call, so OnRewardedVideoClosedEvent alone does not say that one was
    /// earned.
    /// </summary>
    void OnRewardedVideoReceivedRewardEvent(string adUnitId, string label, float amount);

    void OnRewardedVideoClosedEvent(string adUnitId);

    void OnRewardedVideoLeavingApplicationEvent(string adUnitId);
}
