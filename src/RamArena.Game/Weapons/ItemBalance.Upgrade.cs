namespace RamArena.Game.Weapons;

/// <summary>Garage upgrades: every stat grows a tenth of its start value per level, with a fifth more every five levels.</summary>
public static partial class ItemBalance
{
    public const int randomDrawCarCoin = 2500;
    public const int randomDrawItemCoin_byNormal = 900;
    public const int randomDrawItemCoin_byUnique = 4500;

    // the type and rank are part of the calls so the garage reads them alike; no step depends on them
    public static int getUpgradePower(App.ItemType type, App.ItemRank rank, int stand, int level) => (int)upgrade(stand, level);

    public static int getUpgradeShield(App.ItemType type, App.ItemRank rank, int stand, int level) => (int)upgrade(stand, level);

    public static int getUpgradeHP(App.ItemType type, App.ItemRank rank, int stand, int level) => (int)upgrade(stand, level);

    public static float getUpgradeMoveSpeed(App.ItemType type, App.ItemRank rank, float stand, int level) => upgrade(stand, level);

    public static float getUpgradeFireSpeed(App.ItemType type, App.ItemRank rank, float stand, int level) => upgrade(stand, level);

    public static float getUpgradeSoundBuff(App.ItemType type, App.ItemRank rank, float stand, int level) => upgrade(stand, level);

    /// <summary>Coins for the next level: 1000, then 7 % more per level, in single precision and truncated.</summary>
    public static int getUpgradeGold(int level)
    {
        var gold = 1000f;
        for (var i = 1; i < level; i++)
        {
            gold *= 1.07f;
        }

        return (int)gold;
    }

    /// <summary>Item cards needed for the next level.</summary>
    public static int getLevelByCardMaxCount(int level) => level + 4;

    private static float upgrade(float stand, int level) => ((stand / 10f * level) + stand) * (((level / 5) * 0.2f) + 1f);
}
