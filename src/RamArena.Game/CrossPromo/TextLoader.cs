using System;
using System.Text.Json.Nodes;

namespace RamArena.Game.CrossPromo;

/// <summary>The privacy text request; also holds the two companies' default texts.</summary>
public sealed class TextLoader : HttpsClient
{
    public string corvaneDescription = "UI_TEXT_PRIVACY_DEFAULT";
    public string talvikDescription = "UI_TEXT_PRIVACY_DEFAULT";

    public Action<JsonObject>? onText;

    public static string requestUrl(int version)
    {
        var url = resolve(CorvaneHttpConfig.GET_REQ_V3);
        addResource(ref url, CorvaneHttpConfig.REQ_RESOURCE_PRIVACY_POLICY);
        url += CorvaneHttpConfig.SLASH + CorvaneHttpConfig.SLASH;
        return new Parameter(url)
            .addParamater(CorvaneHttpConfig.RES_PARAM_GAME_ID, Config.GAME_ID)
            .addParamater(CorvaneHttpConfig.RES_PARAM_COUNTRY_CODE, Util.getRegion())
            .addParamater(CorvaneHttpConfig.RES_PARAM_PRIVACY_POLICY_VERSION, version)
            .ToString();
    }

    public void send(int version) => sendGETRequest(requestUrl(version), true);

    public override void onGETResponseSuccess(JsonObject json) => onText?.Invoke(json);

    /// <summary>The text table key of the default text of the scene's company.</summary>
    public string defaultDescription() => CrossPromotion.getCompany() == Company.Talvik ? talvikDescription : corvaneDescription;
}
