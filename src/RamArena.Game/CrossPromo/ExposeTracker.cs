namespace RamArena.Game.CrossPromo;

/// <summary>Tells the server that a promotion became visible.</summary>
public sealed class ExposeTracker : InHouseTracker
{
    public override string getUrl(PromotionType type, int gameId) =>
        eventUrl(CorvaneHttpConfig.REQ_RESOURCE_EXPOSE, type, gameId, "Can NOT send expose event. UUID is NOT exist.");

    public override string addParamater(string url) => withRecordId(url);
}
