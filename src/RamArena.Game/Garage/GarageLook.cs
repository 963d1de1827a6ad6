using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Game.App;

namespace RamArena.Game.Garage;

/// <summary>Rank colours, rank names, item names and star rows shared by the garage's views.</summary>
public static class GarageLook
{
    public static readonly Color Legendary = Weapons.ItemUtils.getItemRankByColorUI(ItemRank.RANK_LEGENDARY, true);

    /// <summary>The frame colour of a rank; a normal rank's frame is clear unless opaque.</summary>
    public static Color rankColor(ItemRank rank, bool opaque) => Weapons.ItemUtils.getItemRankByColorUI(rank, opaque);

    public static string rankKey(ItemRank rank) => rank switch
    {
        ItemRank.RANK_UNIQUE => "UI_TEXT_RANK_UNIQUE",
        ItemRank.RANK_EPIC => "UI_TEXT_RANK_EPIC",
        ItemRank.RANK_LEGENDARY => "UI_TEXT_RANK_LEGENDARY",
        _ => "UI_TEXT_RANK_NORMAL",
    };

    /// <summary>The text key of an item type's name; every sound type shares one.</summary>
    public static string getItemName(ItemType type) => type switch
    {
        ItemType.TYPE_TIRE => "NAME_ITEM_TIRE",
        ItemType.TYPE_HEMER => "NAME_ITEM_HAMMER",
        ItemType.TYPE_BLADE => "NAME_ITEM_BLADE",
        ItemType.TYPE_THORN => "NAME_ITEM_THORN",
        ItemType.TYPE_HARPOON => "NAME_ITEM_HARPOON",
        ItemType.TYPE_FIRE => "NAME_ITEM_FIRE",
        ItemType.TYPE_BOOSTER => "NAME_ITEM_BOOSTER",
        ItemType.TYPE_GUN => "NAME_ITEM_GUN",
        ItemType.TYPE_WALL => "NAME_ITEM_WALL",
        _ when ItemData.isSoundType(type) => "NAME_ITEM_SOUND",
        _ => string.Empty,
    };

    public static string soundBuffKey(ItemType type) => type switch
    {
        ItemType.TYPE_SOUND_POWER => "UI_TEXT_SOUND_POWER",
        ItemType.TYPE_SOUND_SHIELD => "UI_TEXT_SOUND_SHIELD",
        ItemType.TYPE_SOUND_HP => "UI_TEXT_SOUND_HP",
        ItemType.TYPE_SOUND_SPEED => "UI_TEXT_SOUND_SPEED",
        ItemType.TYPE_SOUND_HEAL => "UI_TEXT_SOUND_HEAL",
        ItemType.TYPE_SOUND_DROP_PERCENT => "UI_TEXT_SOUND_DROP_PERCENT",
        _ => string.Empty,
    };

    /// <summary>Rank r has r + 1 stars on a line, d apart, centred.</summary>
    public static List<float> getStarPositions(ItemRank rank, float d)
    {
        var count = Math.Clamp((int)rank, 0, 3) + 1;
        var list = new List<float>();
        for (var i = 0; i < count; i++)
        {
            list.Add((i - ((count - 1) / 2f)) * d);
        }

        return list;
    }

    /// <summary>What a text table lookup gives when the table is missing: nothing rather than the key.</summary>
    public static string text(string key) => key.Length == 0 ? string.Empty : TextDataManager.Instance!.getText(key);
}
