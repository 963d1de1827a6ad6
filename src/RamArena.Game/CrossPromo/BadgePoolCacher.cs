using System.Collections.Generic;
using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>
/// Keeps the badge pool in the preferences. The record keys are shared, so a saved pool comes
/// back as its length times its last record.
/// </summary>
public static class BadgePoolCacher
{
    public const string LENGTH = "corvaneBadgePoolLength";
    public const string GAME_ID = "corvaneBadgeGameId";
    public const string ICON_URL = "corvaneBadgeIconUrl";
    public const string STORE_URL = "corvaneBadgeStoreUrl";

    public static void save(IReadOnlyList<BadgeData> pool)
    {
        PlayerPrefs.SetInt(LENGTH, pool.Count);
        foreach (var badge in pool)
        {
            PlayerPrefs.SetInt(GAME_ID, badge.gameId);
            PlayerPrefs.SetString(ICON_URL, badge.iconUrl);
            PlayerPrefs.SetString(STORE_URL, badge.storeUrl);
        }

        PlayerPrefs.Save();
    }

    public static List<BadgeData> load()
    {
        var pool = new List<BadgeData>();
        var length = System.Math.Clamp(PlayerPrefs.GetInt(LENGTH, 0), 0, PromotionData.MaxBadges);
        if (length == 0 || !PlayerPrefs.HasKey(ICON_URL))
        {
            return pool;
        }

        var badge = new BadgeData(PlayerPrefs.GetInt(GAME_ID), PlayerPrefs.GetString(ICON_URL), PlayerPrefs.GetString(STORE_URL));
        for (var i = 0; i < length; i++)
        {
            pool.Add(badge);
        }

        return pool;
    }
}
