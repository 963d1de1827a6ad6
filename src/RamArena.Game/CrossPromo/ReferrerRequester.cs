using System;

namespace RamArena.Game.CrossPromo;

/// <summary>
/// Sends the install referrer once the platform has delivered it. The desktop has no store that
/// hands one over, so there the message never arrives and nothing is sent.
/// </summary>
public sealed class ReferrerRequester : HttpsClient
{
    public const int MaxReferrer = 1024;

    public string message = string.Empty;
    public Action? onMessageReceive;

    public void onNativeMessageReceive(string message)
    {
        this.message = message.Length > MaxReferrer ? message[..MaxReferrer] : message;
        onMessageReceive?.Invoke();
    }

    public string requestUrl()
    {
        var url = resolve(CorvaneHttpConfig.GET_REQ_LOG);
        addResource(ref url, Config.GAME_ID);
        addResource(ref url, UUIDLoader.uuid);
        addResource(ref url, CorvaneHttpConfig.REQ_RESOURCE_REFERRER);
        return new Parameter(url).addParamater("referrer", message).ToString();
    }

    public void send() => sendGETRequest(requestUrl(), false);
}
