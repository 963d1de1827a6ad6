using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>The install request: registers this installation and keeps the user id the server gives.</summary>
public sealed partial class UUIDLoader : HttpsClient
{
    public const string PREF_UUID = "corvaneUUID";
    public const string NO_ADVERTISING_ID = "00000000-0000-0000-0000-000000000000";

    [System.ThreadStatic]
    private static string? storedId;

    public string advertisingId = NO_ADVERTISING_ID;
    public bool isTrackingEnabled;

    /// <summary>The user id of this installation, empty until the server gave one.</summary>
    public static string uuid
    {
        get => storedId ?? (PlayerPrefs.HasKey(PREF_UUID) ? PlayerPrefs.GetString(PREF_UUID) : string.Empty);
        set => storedId = value;
    }

    /// <summary>True when a user id is stored.</summary>
    public static bool hasUUID() => PlayerPrefs.HasKey(PREF_UUID) && isValid(PlayerPrefs.GetString(PREF_UUID));

    /// <summary>A user id becomes a path segment of every later request, so only a plain one is taken.</summary>
    public static bool isValid(string id) => SafeId().IsMatch(id);

    public string requestUrl()
    {
        var url = resolve(CorvaneHttpConfig.GET_REQ_LOG);
        addResource(ref url, Config.GAME_ID);
        addResource(ref url, CorvaneHttpConfig.REQ_RESOURCE_INSTALL);
        addResource(ref url, Util.getPlatform());
        addResource(ref url, Util.getRegion());
        addResource(ref url, isTrackingEnabled ? advertisingId : NO_ADVERTISING_ID);
        return url;
    }

    public void send() => sendGETRequest(requestUrl(), true);

    public override void onGETResponseSuccess(JsonObject json)
    {
        if (Json.text(json, "uuid", 64) is { } id && isValid(id))
        {
            uuid = id;
            PlayerPrefs.SetString(PREF_UUID, id);
            PlayerPrefs.Save();
            onGETResponse?.Invoke(true);
            return;
        }

        Logger.e("Install response has no valid uuid.");
        onGETResponse?.Invoke(false);
    }

    protected override void Awake() => storedId = null;

    [GeneratedRegex("^[A-Za-z0-9-]{1,64}$")]
    private static partial Regex SafeId();
}
