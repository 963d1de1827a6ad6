using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Weapons;

/// <summary>What a kill may leave on the road, in percent per kill.</summary>
public static partial class ItemBalance
{
    public const float dropOilPercent = 7.5f;
    public const float dropCoinPercent = 13.5f;
    public const float dropItemPercent = 1.8f;
    public const float dropKeyPercent = 1.5f;

    // rare shooters first, then the melee kit, then the common parts and every sound item
    private static readonly ItemType[] dropRare = { ItemType.TYPE_GUN, ItemType.TYPE_HARPOON };

    private static readonly ItemType[] dropMiddle = { ItemType.TYPE_BLADE, ItemType.TYPE_HEMER, ItemType.TYPE_BOOSTER, ItemType.TYPE_FIRE };

    private static readonly ItemType[] dropCommon =
    {
        ItemType.TYPE_TIRE, ItemType.TYPE_THORN, ItemType.TYPE_WALL, ItemType.TYPE_SOUND_POWER, ItemType.TYPE_SOUND_SHIELD,
        ItemType.TYPE_SOUND_HP, ItemType.TYPE_SOUND_SPEED, ItemType.TYPE_SOUND_HEAL, ItemType.TYPE_SOUND_DROP_PERCENT,
    };

    /// <summary>The type of an item an enemy drops: 10 % a shooter, 30 % melee kit, the rest common parts and sound items.</summary>
    public static ItemType dropItemTypes()
    {
        var r = Dice.Range(0f, 100f);
        var group = r < 10f ? dropRare : r < 40f ? dropMiddle : dropCommon;
        return group[Dice.Range(0, group.Length)];
    }

    /// <summary>The rank of an item an enemy drops: one in twenty is unique.</summary>
    public static ItemRank dropItemRanks() => Dice.Range(0f, 100f) < 5f ? ItemRank.RANK_UNIQUE : ItemRank.RANK_NORMAL;

    public static ItemRank dropItemRanks_ByItemBoxNormal()
    {
        var r = Dice.Range(0f, 100f);
        return r < 2f ? ItemRank.RANK_EPIC : r < 27f ? ItemRank.RANK_UNIQUE : ItemRank.RANK_NORMAL;
    }

    public static ItemRank dropItemRanks_ByItemBoxUnique()
    {
        var r = Dice.Range(0f, 100f);
        return r < 2f ? ItemRank.RANK_LEGENDARY : r < 17f ? ItemRank.RANK_EPIC : ItemRank.RANK_UNIQUE;
    }

    public static bool dropKeyState() => true;
}
