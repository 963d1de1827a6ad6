/*
 * Sends promotion events as GET requests that carry their data in the URL. trigger asks getUrl for
 * the address, lets addParamater extend it unless the type is BADGE, and sends it. The base getUrl
 * returns an empty string, so a subclass must override it for anything to go out; eventUrl and
 * withRecordId are the building blocks for that.
 */
namespace RamArena.Game.CrossPromo;

/// <summary>Base of the promotion events: builds the event's URL and sends it without reading the answer.</summary>
public class InHouseTracker : HttpsClient
{
    public static string getResourceOf(PromotionType type) => type switch
    {
        PromotionType.IMAGE => CorvaneHttpConfig.REQ_RESOURCE_PROMOTION_TYPE_IMAGE,
        PromotionType.SLIDE => CorvaneHttpConfig.REQ_RESOURCE_PROMOTION_TYPE_SLIDE,
        PromotionType.VIDEO => CorvaneHttpConfig.REQ_RESOURCE_PROMOTION_TYPE_VIDEO,
        PromotionType.PLAYABLE => CorvaneHttpConfig.REQ_RESOURCE_PROMOTION_TYPE_PLAYABLE,
        PromotionType.BADGE => CorvaneHttpConfig.REQ_RESOURCE_PROMOTION_TYPE_BADGE,
        _ => string.Empty,
    };

    public virtual void trigger(PromotionType type, int gameId)
    {
        var url = getUrl(type, gameId);
        if (type != PromotionType.BADGE)
        {
            url = addParamater(url);
        }

        // Empty means there is no event to send, which is what eventUrl returns without a user id.
        if (url.Length > 0)
        {
            sendGETRequest(url, false);
        }
    }

    public virtual string getUrl(PromotionType type, int gameId) => string.Empty;

    public virtual string addParamater(string url) => url;

    /// <summary>The event URL with its segment letter, or empty without a user id.</summary>
    protected static string eventUrl(string resource, PromotionType type, int gameId, string missingLog)
    {
        if (!UUIDLoader.hasUUID())
        {
            Logger.w(missingLog);
            return string.Empty;
        }

        // The order of these calls is the order of the path: game id, user id, event resource,
        // promotion type, promoted game id.
        var url = resolve(CorvaneHttpConfig.GET_REQ_LOG);
        addResource(ref url, Config.GAME_ID);
        addResource(ref url, UUIDLoader.uuid);
        addResource(ref url, resource);
        addResource(ref url, getResourceOf(type));
        addResource(ref url, gameId);
        return url;
    }

    /// <summary>
    /// An empty URL is passed through untouched; adding the record id would make it non-empty and
    /// trigger would send it.
    /// </summary>
    protected static string withRecordId(string url) =>
        url.Length == 0 ? url : new Parameter(url).addParamater(CorvaneHttpConfig.REQ_RESOURCE_ID, PromotionData.Current.crossPromotionData.rId).ToString();
}
