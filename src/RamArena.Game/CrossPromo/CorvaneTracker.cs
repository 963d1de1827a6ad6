using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>What the game adds to its own screens to report an advert the player watched.</summary>
public sealed class CorvaneTracker : Behaviour
{
    public TrackerEventType type = TrackerEventType.SEE_ADS_INTERSTITIAL;

    public void triggerSeeAdsInterstitial()
    {
        type = TrackerEventType.SEE_ADS_INTERSTITIAL;
        trigger();
    }

    public void triggerSeeAdsReward()
    {
        type = TrackerEventType.SEE_ADS_REWARD;
        trigger();
    }

    public void trigger()
    {
        if (!UUIDLoader.hasUUID())
        {
            Logger.w("Can NOT trigger Event. UUID is NOT exist");
            return;
        }

        TrackingEventBridge.triggerTrackingEvent(this);
    }
}
