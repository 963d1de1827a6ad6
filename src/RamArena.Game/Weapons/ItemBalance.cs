using RamArena.Game.App;

namespace RamArena.Game.Weapons;

/// <summary>Balance of items: the level-1 values of each item type and the rank factor.</summary>
public static partial class ItemBalance
{
    /// <summary>Level-1 values of one mounted item type at rank normal.</summary>
    private sealed record ItemStart(int power, int shield, float fireSpeed, float moveSpeed, int hp);

    // indexed by item type; the mace (0) is never made and the sound items carry no stats
    private static readonly ItemStart?[] itemStarts =
    {
        null,
        new(200, 5, 10f, 10f, 26),
        new(60, 2, 0.75f, 0.5f, 23),
        new(210, 4, 10f, 9f, 25),
        new(200, 5, 0f, 9f, 27),
        new(50, 1, 1f, 1f, 22),
        new(25, 2, 1f, 1f, 24),
        new(60, 3, 0f, 10f, 32),
        new(8, 1, 0.1f, 2f, 20),
        new(210, 15, 0f, 8.5f, 30),
    };

    // buff in percent of the six sound items, from TYPE_SOUND_POWER on
    private static readonly float[] soundBuffStarts = { 3f, 3f, 3f, 3f, 2f, 1f };

    private static readonly float[] rankFactors = { 1f, 1.2f, 1.6f, 2.2f };

    /// <summary>What a crash deals through a side with no item.</summary>
    public const int enemyBasicDamage = 10;

    /// <summary>What the player deals through a side with no item.</summary>
    public const int playerBasicDamage = 10;

    /// <summary>What the player's bare nose deals: ramming head-on is the game's main attack.</summary>
    public const int playerFrontBasicDamage = 100;

    /// <summary>
    /// The push bonus of an item in a crash: a tyre shoves the other car harder for its own car,
    /// a blade hands its value to the opposing car's push instead.
    /// </summary>
    public static float getAddPower(ItemData? data, bool myitem)
    {
        if (data == null)
        {
            return 0f;
        }

        return data.getItemType() switch
        {
            ItemType.TYPE_TIRE when myitem => data.getFireSpeed(),
            ItemType.TYPE_BLADE when !myitem => data.getFireSpeed(),
            _ => 0f,
        };
    }

    // the rank is part of the call so every start function reads alike; no start value depends on it
    public static int getPowerStart(ItemType type, ItemRank rank) => startOf(type)?.power ?? 0;

    public static int getShieldStart(ItemType type, ItemRank rank) => startOf(type)?.shield ?? 0;

    public static float getFireSpeedStart(ItemType type, ItemRank rank) => startOf(type)?.fireSpeed ?? 0f;

    public static float getMoveSpeedStart(ItemType type, ItemRank rank) => startOf(type)?.moveSpeed ?? 0f;

    public static int getHPStart(ItemType type, ItemRank rank) => startOf(type)?.hp ?? 0;

    public static float getSoundBuffStart(ItemType type)
    {
        var i = (int)type - (int)ItemType.TYPE_SOUND_POWER;
        return i >= 0 && i < soundBuffStarts.Length ? soundBuffStarts[i] : 0f;
    }

    public static float getRankByStatus(ItemRank rank)
    {
        var i = (int)rank;
        return i >= 0 && i < rankFactors.Length ? rankFactors[i] : 1f;
    }

    private static ItemStart? startOf(ItemType type)
    {
        var i = (int)type;
        return i >= 0 && i < itemStarts.Length ? itemStarts[i] : null;
    }
}
