using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Weapons;

namespace RamArena.Game.MiniGames;

/// <summary>Turns a mini-game's place into item cards: drawn from the balance table and put in the save.</summary>
public static class MiniGameRewards
{
    /// <summary>The rank a draw from 0 to 100 falls in, tried against the legendary, epic and unique thresholds in turn.</summary>
    public static ItemRank rankOf(float draw, float[] thresholds)
    {
        if (draw < thresholds[0])
        {
            return ItemRank.RANK_LEGENDARY;
        }

        if (draw < thresholds[1])
        {
            return ItemRank.RANK_EPIC;
        }

        return draw < thresholds[2] ? ItemRank.RANK_UNIQUE : ItemRank.RANK_NORMAL;
    }

    /// <summary>The cards a rating earns, each with its type from the game's drop mix and its rank drawn.</summary>
    public static List<ItemData> drawItems(MiniGameState state, int rating)
    {
        var cards = new List<ItemData>();
        var count = MiniGameBalance.miniGameResultItemCount(state, rating);
        var thresholds = MiniGameBalance.miniGameResultItemPercent(state, rating);
        for (var i = 0; i < count; i++)
        {
            var rank = rankOf(Dice.Range(0f, 100f), thresholds);
            cards.Add(new ItemData(ItemBalance.dropItemTypes(), rank));
        }

        return cards;
    }

    /// <summary>Draws the cards of a rating, adds one card each to the save and saves at once.</summary>
    public static List<ItemData> grant(MiniGameState state, int rating)
    {
        var cards = drawItems(state, rating);
        if (cards.Count == 0)
        {
            return cards;
        }

        var data = DataManager.Instance!;
        foreach (var card in cards)
        {
            data.addItemCard(card.getItemType(), card.getItemRank(), 1);
        }

        data.saveData();
        return cards;
    }
}
