using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>The overlay's buttons: close, and the picture taps that open the promoted game's store page.</summary>
public sealed class CrossPromotionUIEventHandler : Behaviour
{
    public CrossPromotion? crossPromotion;
    public ClickTracker? clickTracker;

    public void onHide() => crossPromotion?.hide();

    public void onImageTypeClick() => click(PromotionType.IMAGE);

    public void onSlideTypeClick() => click(PromotionType.SLIDE);

    private void click(PromotionType type)
    {
        var data = PromotionData.Current.crossPromotionData;
        StoreLink.open(data.storeUrl);
        clickTracker?.trigger(type, data.gameId);
    }
}
