/*
 * Keeps the usable parts of access answers in one store, held by the engine's resource registry so
 * that callers of Current share the same object. setData sorts an answer into it: badges, extra
 * data and the version record stay as they were when the answer lacks them, while the promotion is
 * reset each time. readBadges and readPromotion turn raw JSON into checked records, the first
 * dropping bad entries one by one, the second refusing the whole promotion.
 */
using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Nodes;
using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>What the last access answer gave: badges, the promotion, extra and update data (one store per running host).</summary>
public sealed class PromotionData
{
    public const int MaxBadges = 32;
    public const int MaxPictures = 10;
    private const string Key = "CrossPromo/PromotionData";

    public List<BadgeData> badgePool { get; } = new();

    public CrossPromotionData crossPromotionData { get; set; } = CrossPromotionData.None;

    public JsonObject? extraData;

    public JsonObject? forceUpdate;

    /// <summary>The store of the running host.</summary>
    public static PromotionData Current
    {
        get
        {
            var data = Resources.Load<PromotionData>(Key);
            if (data == null)
            {
                // First use on this host: the new store is registered under Key, so that the next
                // Load finds it instead of starting empty.
                data = new PromotionData();
                Resources.Registry.RegisterAsset(Key, data);
            }

            return data;
        }
    }

    /// <summary>Takes every part of an access answer that is present and well formed.</summary>
    public static void setData(JsonObject json)
    {
        var data = Current;
        if (Json.array(json, CorvaneHttpConfig.RES_PARAM_BADGE_POOL) is { Count: > 0 } pool)
        {
            var badges = readBadges(pool);
            // A pool whose entries are all malformed leaves the earlier badges in place.
            if (badges.Count > 0)
            {
                data.badgePool.Clear();
                data.badgePool.AddRange(badges);
            }
        }

        // Cleared first, so an answer without a valid promotion takes away the one from an earlier
        // answer.
        data.crossPromotionData = CrossPromotionData.None;
        if (Json.obj(json, CorvaneHttpConfig.RES_PARAM_CROSSPROMOTION_DATA) is { } cp)
        {
            data.crossPromotionData = readPromotion(cp);
        }

        if (json.ContainsKey(CorvaneHttpConfig.RES_PARAM_INTERSTITIAL_INTERVAL))
        {
            var interval = Json.integer(json, CorvaneHttpConfig.RES_PARAM_INTERSTITIAL_INTERVAL);
            // A key that is present but gives no integer goes on as int.MinValue; a missing key
            // leaves the interval untouched.
            Interstitial.Current?.setInterval(interval ?? int.MinValue);
        }

        if (Json.obj(json, CorvaneHttpConfig.RES_PARAM_EXTRA_DATA) is { } extra)
        {
            // The clone is detached from the answer's tree, so later changes to either do not
            // reach the other.
            data.extraData = (JsonObject)extra.DeepClone();
        }

        var latest = Json.text(json, CorvaneHttpConfig.RES_PARAM_FORCE_UPDATE_VERSION, 64);
        var target = Json.text(json, CorvaneHttpConfig.RES_PARAM_FORCE_TARGET_VERSION, 64);
        // One version alone builds nothing and keeps the earlier record.
        if (latest != null && target != null)
        {
            data.forceUpdate = new JsonObject
            {
                ["isUpdate"] = Application.Version == target,
                ["targetVer"] = target,
                ["latestVer"] = latest,
            };
        }
    }

    private static List<BadgeData> readBadges(JsonArray pool)
    {
        var badges = new List<BadgeData>();
        foreach (var node in pool)
        {
            // The cap counts accepted badges, so of 40 entries with 10 malformed the other 30 all
            // get in.
            if (badges.Count == MaxBadges)
            {
                break;
            }

            if (node is JsonObject badge && Json.integer(badge, CorvaneHttpConfig.RES_PARAM_GAME_ID) is int id
                && Json.text(badge, CorvaneHttpConfig.RES_PARAM_ICON_URL) is { Length: > 0 } icon
                && Json.text(badge, CorvaneHttpConfig.RES_PARAM_STORE_URL) is { } store)
            {
                badges.Add(new BadgeData(id, icon, store));
            }
        }

        return badges;
    }

    // a record missing a part, or with no picture, is no promotion: nothing could show it
    private static CrossPromotionData readPromotion(JsonObject cp)
    {
        var id = Json.integer(cp, CorvaneHttpConfig.RES_PARAM_GAME_ID);
        var store = Json.text(cp, CorvaneHttpConfig.RES_PARAM_STORE_URL);
        var urls = new List<string>();
        if (Json.array(cp, CorvaneHttpConfig.RES_PARAM_RESOURCE_URL) is { } list)
        {
            foreach (var node in list)
            {
                if (node is JsonValue value && value.GetValueKind() == JsonValueKind.String && value.GetValue<string>() is { Length: > 0 and <= Json.MaxText } url)
                {
                    urls.Add(url);
                }
                else
                {
                    // One bad entry empties the list, which the check below turns into None, so a
                    // promotion does not show with a picture missing.
                    urls.Clear();
                    break;
                }
            }
        }

        // Eleven pictures refuse the promotion; the list is not cut down to ten.
        if (id is not int gameId || gameId == Constants.VALUE_INT_NULL || store == null || urls.Count == 0 || urls.Count > MaxPictures)
        {
            return CrossPromotionData.None;
        }

        // Any type but "slide", a missing one included, becomes IMAGE, and a missing rid becomes
        // 0.
        var type = Json.text(cp, CorvaneHttpConfig.RES_PARAM_CROSSPROMOTION_TYPE) == "slide" ? PromotionType.SLIDE : PromotionType.IMAGE;
        var rid = Json.integer(cp, CorvaneHttpConfig.RES_PARAM_RID) ?? 0;
        return new CrossPromotionData(gameId, type, urls.ToArray(), store, rid);
    }
}
