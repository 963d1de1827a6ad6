namespace RamArena.Game.CrossPromo;

/// <summary>Sends the advert-watched event: "i" for an interstitial, "r" for a rewarded video.</summary>
public sealed class WatchAdsTrackingEventHandler : HttpsClient
{
    public string adType = string.Empty;

    public void onTriggerTrackingEvent(string arg)
    {
        adType = arg;
        if (!UUIDLoader.hasUUID())
        {
            Logger.w("Can NOT send watchAds event. UUID is NOT exist.");
            return;
        }

        var url = resolve(CorvaneHttpConfig.GET_REQ_LOG);
        addResource(ref url, Config.GAME_ID);
        addResource(ref url, UUIDLoader.uuid);
        addResource(ref url, CorvaneHttpConfig.REQ_RESOURCE_AD);
        addResource(ref url, adType);
        sendGETRequest(url, false);
    }
}
