using RamArena.Game.Ads;
using RamArena.Game.App;
using RamArena.Game.Store;
using Xunit;

namespace RamArena.Game.Tests.Store;

public class StoreScreenshotTests
{
    [Theory]
    [InlineData(TextState.TEXT_ENGLISH, "en")]
    [InlineData(TextState.TEXT_KOREAN, "ko")]
    public void TheStoreItsPanelsThePurchaseDialogAndTheAdvertsAreDrawn(TextState language, string tag)
    {
        using var rig = new StoreRig(language: language, before: data =>
        {
            data.keyNormal = 1;
            data.coin = 12000;
            data.packIndex = 2;
        });
        var host = rig.Game.Host;
        host.EnableDrawing();
        rig.Store.offPopup();
        host.RunFor(0.7f);
        rig.Garage.onStore();
        host.RunFor(1.2f);
        host.Screenshot().SavePng("store-" + tag + ".png");

        rig.ScrollTo(rig.Store.buttonPack!);
        host.Screenshot().SavePng("store-pack-" + tag + ".png");
        rig.ScrollTo(rig.Store.buttonBoxUnique!);
        host.Screenshot().SavePng("store-boxes-" + tag + ".png");

        rig.Store.onoffRandomBoxPercentGuide();
        host.Step(2);
        host.Screenshot().SavePng("store-odds-" + tag + ".png");
        rig.Store.onoffRandomBoxPercentGuide();

        rig.Tap(rig.Store.buttonBoxNormal!);
        host.RunFor(2f);
        host.Screenshot().SavePng("store-draw-shake-" + tag + ".png");
        host.RunFor(0.8f);
        host.Screenshot().SavePng("store-draw-open-" + tag + ".png");
        host.RunFor(UIStore.DRAW_SECONDS - 2.8f + 0.2f);
        host.Screenshot().SavePng("store-drawn-" + tag + ".png");
        rig.Tap(rig.Store.buttonDrawEnded!);

        // a sound card names its buff; the key pack has a picture of its own
        rig.Store.drawAction(true, false, RamArena.Game.App.ItemType.TYPE_SOUND_SPEED, RamArena.Game.App.ItemRank.RANK_EPIC);
        host.RunFor(UIStore.DRAW_SECONDS + 0.2f);
        host.Screenshot().SavePng("store-drawn-sound-" + tag + ".png");
        rig.Tap(rig.Store.buttonDrawEnded!);
        rig.Data.packIndex = 0;
        rig.Store.refreshPack();
        rig.ScrollTo(rig.Store.buttonPack!);
        host.Screenshot().SavePng("store-pack0-" + tag + ".png");

        rig.Tap(rig.Store.coinButtons[2]!);
        host.RunUntil(() => rig.Purchase.answering, 2f, "purchase dialog");
        host.Screenshot().SavePng("purchase-" + tag + ".png");
        rig.Tap(rig.Purchase.buttonCancel!);
        host.RunFor(0.7f);

        var advert = AdOverlay.Show(true, 1, null, () => { });
        host.RunFor(1.5f);
        host.Screenshot().SavePng("advert-" + tag + ".png");
        advert.onClose();
        var interstitial = AdOverlay.Show(false, 4, null, () => { });
        host.RunFor(AdOverlay.INTERSTITIAL_SECONDS + 0.2f);
        host.Screenshot().SavePng("interstitial-" + tag + ".png");
        interstitial.onClose();
    }
}
