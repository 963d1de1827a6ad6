using System.Text.Json.Nodes;

namespace RamArena.Game.CrossPromo;

/// <summary>The access request: promotion, badges, advert pacing, extra and update data.</summary>
public sealed class AccessDataLoader : HttpsClient
{
    public static string requestUrl()
    {
        var url = resolve(CorvaneHttpConfig.GET_REQ_LOG);
        addResource(ref url, Config.GAME_ID);
        addResource(ref url, UUIDLoader.uuid);
        addResource(ref url, CorvaneHttpConfig.REQ_RESOURCE_ACCESS);
        return url;
    }

    public void send() => sendGETRequest(requestUrl(), true);

    public override void onGETResponseSuccess(JsonObject json)
    {
        PromotionData.setData(json);
        onGETResponse?.Invoke(PromotionData.Current.crossPromotionData.isFound);
    }
}
