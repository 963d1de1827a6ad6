using RamArena.Game.App;
using RamArena.Game.CrossPromo;
using RamArena.Game.Screens;

namespace RamArena.Game.Ads;

/// <summary>What a garage start shows: the rate-us question at the third play, later now and then an interstitial.</summary>
public static class InterstitialRule
{
    public const int RATE_US_PLAY = 3;
    public const int FIRST_ADVERT_AFTER = 4;

    /// <summary>Runs once as the garage starts, on the save's play counter.</summary>
    public static void onGarageStart(DataManager data, UIPopup? popup, CorvaneTracker? tracker)
    {
        if (data.gamePlayCount == RATE_US_PLAY)
        {
            data.gamePlayCount += 1;
            data.saveData();
            popup?.onPopup(TextDataManager.Instance!.getText("RATE_US"), () => StoreLink.open(Garage.CarSettingScene.StorePage), () => { });
            return;
        }

        // a player who paid for no adverts sees none
        if (data.getNoAdsState() || data.gamePlayCount <= FIRST_ADVERT_AFTER || !CrossPromotion.isInterstitialShowable())
        {
            return;
        }

        var ads = MopubCommunicator.Instance;
        if (!ads.hasInterstitial())
        {
            ads.loadInterstitial();
            return;
        }

        ads.showInterstitial(() =>
        {
            EventLog.attribution("INTERSTITIAL_SHOW");
            tracker?.triggerSeeAdsInterstitial();
        });
        CrossPromotion.reportShowInterstitial();
    }
}
