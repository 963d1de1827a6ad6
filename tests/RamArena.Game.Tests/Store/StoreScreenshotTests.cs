using RamArena.Game.Ads;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.Store;

public class StoreScreenshotTests
{
    [Theory]
    [InlineData(TextState.TEXT_ENGLISH, "en")]
    [InlineData(TextState.TEXT_KOREAN, "ko")]
    public void TheStoreItsPurchaseDialogAndAnAdvertAreDrawn(TextState language, string tag)
    {
        using var rig = new StoreRig(language: language);
        rig.Game.Host.EnableDrawing();
        rig.Store.offPopup();
        rig.Game.Host.RunFor(0.7f);
        rig.Garage.onStore();
        rig.Game.Host.RunFor(1.2f);
        rig.Game.Host.Screenshot().SavePng("store-" + tag + ".png");

        rig.Tap(rig.Store.coinButtons[2]!);
        rig.Game.Host.RunUntil(() => rig.Purchase.answering, 2f, "purchase dialog");
        rig.Game.Host.Screenshot().SavePng("purchase-" + tag + ".png");
        rig.Tap(rig.Purchase.buttonCancel!);
        rig.Game.Host.RunFor(0.7f);

        var advert = AdOverlay.Show(true, 1, null, () => { });
        rig.Game.Host.RunFor(1.5f);
        rig.Game.Host.Screenshot().SavePng("advert-" + tag + ".png");
        advert.onClose();
    }
}
