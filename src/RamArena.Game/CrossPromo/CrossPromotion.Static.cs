namespace RamArena.Game.CrossPromo;

/// <summary>The calls the game makes; each is safe when the module is missing.</summary>
public sealed partial class CrossPromotion
{
    public static void showAds(string placeHolder)
    {
        _ = placeHolder;
        if (Current is { } promotion)
        {
            promotion.show();
        }
        else
        {
            Logger.w("Null Instance. showAds() will NOT be executed.");
        }
    }

    /// <summary>Shows the promotion when the data has loaded; asking again in the same run changes nothing.</summary>
    public static void addShowAdsToQueue()
    {
        if (Current is not { } promotion)
        {
            Logger.w("CrossPromotion is null. isInterstitialShowable return true.");
            return;
        }

        if (promotion.showQueued)
        {
            return;
        }

        promotion.showQueued = true;
        // the garage is the scene that asked, even when the data comes in while it is still loading
        promotion.sceneChecker?.onCallShow();
        promotion.addLoadFinished(ok =>
        {
            if (ok && promotion.sceneChecker is { } checker && checker.isShowable())
            {
                showAds(string.Empty);
            }
        });
    }

    public static bool isInterstitialShowable()
    {
        if (Interstitial.Current is not { } pacing)
        {
            Logger.w("CrossPromotion is null. isInterstitialShowable return true.");
            return true;
        }

        return pacing.isInterstitialShowable();
    }

    public static void reportShowInterstitial() => Interstitial.Current?.reportShowInterstitial();

    public static bool IsEURegion() => PrivacyPopup.isEURegion(Util.getRegion());

    public static void showPrivacyWindow(bool isFirstScreen)
    {
        if (PrivacyPopup.Current is { } popup)
        {
            popup.showPrivacyWindow(isFirstScreen);
        }
        else
        {
            SessionLifeCycle.initializeCrossPromotionSession();
        }
    }

    public static void addCheckForceUpdateToQueue()
    {
        if (Current is not { } promotion || RamArena.Game.CrossPromo.ForceUpdate.Current is not { } window)
        {
            Logger.w("CrossPromotion is null. isInterstitialShowable return true.");
            return;
        }

        // the window comes up only with an update: an empty one would still catch every touch
        promotion.addLoadFinished(window.CheckForceUpdate);
    }
}
