namespace RamArena.Game.CrossPromo;

/// <summary>Tells the server that a promotion was tapped.</summary>
public sealed class ClickTracker : InHouseTracker
{
    public override string getUrl(PromotionType type, int gameId) =>
        eventUrl(CorvaneHttpConfig.REQ_RESOURCE_CLICK, type, gameId, "Can NOT send click event. UUID is NOT exist.");

    public override string addParamater(string url) => withRecordId(url);
}
