using System;
using System.Collections;
using System.Text.Json.Nodes;
using RamArena.Engine;
using RamArena.Engine.Services;

namespace RamArena.Game.CrossPromo;

/// <summary>
/// Base of every requester: one GET at a time, its answer handed to the virtual result slots.
/// Only a 200 with a readable body is a success; redirects and every other status are failures.
/// </summary>
public class HttpsClient : Behaviour
{
    /// <summary>Pictures wider or taller than this are refused.</summary>
    public const int MaxPictureSide = 2048;

    public Action<bool>? onGETResponse;
    public Action<bool>? onTextureResponse;
    public string url = string.Empty;

    /// <summary>Where the request's coroutine runs when this object may be inactive while it loads (views of a hidden overlay).</summary>
    public Behaviour? runner;

    private WebRequest? request;

    public static string resolve(string url) => CorvaneHttpConfig.HOST + url;

    public static void addResource(ref string url, int value) => url += CorvaneHttpConfig.SLASH + value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void addResource(ref string url, string value) => url += CorvaneHttpConfig.SLASH + Uri.EscapeDataString(value);

    /// <summary>The cache name of a URL: a hash, so no part of the URL ever reaches a file name.</summary>
    public static string resourceIdOf(string url) => CacheFolder.idOf(url);

    /// <summary>The part after the last ",", or the whole text.</summary>
    public static string finalRedirectionUrlOf(string url)
    {
        var comma = url.LastIndexOf(',');
        return comma < 0 ? url : url[(comma + 1)..];
    }

    public void sendGETRequest(string url, bool isResponseJson)
    {
        this.url = url;
        (runner ?? this).StartCoroutine(getSequence(url, isResponseJson));
    }

    public void sendTextureRequest(string url)
    {
        this.url = url;
        (runner ?? this).StartCoroutine(textureSequence(url));
    }

    public string getStatusCode() => request?.StatusLine ?? string.Empty;

    public bool isStatus200OK() => getStatusCode().Contains("200", StringComparison.Ordinal);

    public bool isStatus301MovedPermanently() => getStatusCode().Contains("301", StringComparison.Ordinal);

    public bool isStatus302MovedTemporarily() => getStatusCode().Contains("302", StringComparison.Ordinal);

    public bool isRequestError() => request?.Error != null;

    public string getLocation() => request != null && request.Headers.TryGetValue(CorvaneHttpConfig.RES_LOCATION, out var location) ? location : string.Empty;

    public virtual void onTextureResponseSuccess(Engine.Sprite texture) => onTextureResponse?.Invoke(true);

    public virtual void onTextureResponseFail() => onTextureResponse?.Invoke(false);

    public virtual void onGETResponseSuccess() => onGETResponse?.Invoke(true);

    public virtual void onGETResponseSuccess(JsonObject json) => onGETResponse?.Invoke(true);

    public virtual void onGETResponseFail() => onGETResponse?.Invoke(false);

    private IEnumerator getSequence(string url, bool isResponseJson)
    {
        var web = EngineRuntime.Current.Web.Get(url);
        request = web;
        yield return new WaitUntil(() => web.IsDone);
        if (web.Error != null)
        {
            Logger.e("Https GET request FAIL : " + web.Error);
            onGETResponseFail();
        }
        else if (web.StatusCode != 200)
        {
            Logger.e("Https GET response FAIL " + web.StatusLine);
            onGETResponseFail();
        }
        else if (!isResponseJson)
        {
            onGETResponseSuccess();
        }
        else if (Json.parseObject(web.Text) is { } json)
        {
            onGETResponseSuccess(json);
        }
        else
        {
            Logger.e("Https GET response is not a JSON object : " + url);
            onGETResponseFail();
        }

        request = null;
    }

    private IEnumerator textureSequence(string url)
    {
        var web = EngineRuntime.Current.Web.Get(url);
        request = web;
        yield return new WaitUntil(() => web.IsDone);
        if (web.Error != null)
        {
            Logger.e("Https Texture request FAIL : " + web.Error);
            onTextureResponseFail();
        }
        else if (web.StatusCode != 200)
        {
            Logger.e("Https Texture response FAIL " + web.StatusLine);
            onTextureResponseFail();
        }
        else if (PngCodec.TryDecode(web.Bytes, MaxPictureSide, out var width, out var height, out var pixels))
        {
            onTextureResponseSuccess(new Engine.Sprite("CrossPromo/" + resourceIdOf(url), width, height, pixels));
        }
        else
        {
            Logger.e("Https Texture response is not a readable PNG : " + url);
            onTextureResponseFail();
        }

        request = null;
    }
}
