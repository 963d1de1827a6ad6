using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.CrossPromo;

/// <summary>Builds the module's objects once a run; they live across every scene.</summary>
public static class CrossPromoModule
{
    // above the stage's popups (50) and fade (100), below the save-failed message (200)
    public const int SortingOrder = 150;

    public static CrossPromotion Build()
    {
        if (CrossPromotion.Current is { } existing)
        {
            return existing;
        }

        var root = new GameObject("CrossPromotion");
        GameObject.DontDestroyOnLoad(root);
        var textures = new GameObject("TextureLifeCycle", root.Transform).AddComponent<TextureLifeCycle>();
        var interstitial = new GameObject("Interstitial", root.Transform).AddComponent<Interstitial>();
        var promotion = root.AddComponent<CrossPromotion>();
        promotion.textureLifeCycle = textures;
        promotion.interstitial = interstitial;
        var events = root.AddComponent<CrossPromotionUIEventHandler>();
        events.crossPromotion = promotion;
        events.clickTracker = root.AddComponent<ClickTracker>();
        root.AddComponent<TargetFrameControl>().crossPromotion = promotion;
        new GameObject("TrackingEventBridge", root.Transform).AddComponent<TrackingEventBridge>();

        var sessionObject = new GameObject("SessionLifeCycle", root.Transform);
        var session = sessionObject.AddComponent<SessionLifeCycle>();
        session.crossPromotion = promotion;
        session.uuidLoader = sessionObject.AddComponent<UUIDLoader>();
        session.accessDataLoader = sessionObject.AddComponent<AccessDataLoader>();
        session.referrerRequester = sessionObject.AddComponent<ReferrerRequester>();
        var textLoader = sessionObject.AddComponent<TextLoader>();

        // the promotion turns with the screen; the privacy and update windows stay portrait, above it
        var promotionCanvas = UiKit.Screen("PromotionCanvas", SortingOrder);
        GameObject.DontDestroyOnLoad(promotionCanvas.GameObject);
        PromotionOverlay.Build(promotionCanvas, promotion, session, textures, events);
        var canvas = UiKit.Screen("CrossPromotionCanvas", SortingOrder + 1);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var privacy = PrivacyPopup.Create(canvas.Transform, session.uuidLoader, textLoader);
        var thirdParties = new GameObject("ThirdParties", root.Transform);
        thirdParties.SetActive(false);
        privacy.thirdParties = thirdParties;
        privacy.register();
        privacy.GameObject.SetActive(false);
        ForceUpdateBuilder.Create(canvas.Transform).register();
        return promotion;
    }
}
