using System.Collections.Generic;

namespace RamArena.Game.Stage;

/// <summary>
/// What of the run has already gone into the save. A run that continues after a death ends a
/// second time; each end credits only what was collected since the last one, so the save
/// receives every coin, card and key exactly once and the result screen's run totals match it.
/// </summary>
public sealed partial class PlayerDataManager
{
    private readonly List<int> creditedItemTypes = new();
    private int creditedCoinCount;
    private int creditedKeyNormal;
    private int creditedKeyUnique;

    /// <summary>One run's end worth of what is not yet in the save.</summary>
    public sealed record Uncredited(int coinCount, int keyNormal, int keyUnique, List<int> itemCards);

    /// <summary>Takes what was collected since the last credit and marks it credited.</summary>
    public Uncredited takeUncredited()
    {
        while (creditedItemTypes.Count < listAddItemTypes.Count)
        {
            creditedItemTypes.Add(0);
        }

        var cards = new List<int>(listAddItemTypes.Count);
        for (var i = 0; i < listAddItemTypes.Count; i++)
        {
            int now = listAddItemTypes[i];
            cards.Add(now - creditedItemTypes[i]);
            creditedItemTypes[i] = now;
        }

        var result = new Uncredited(coinCount - creditedCoinCount, keyNormal - creditedKeyNormal, keyUnique - creditedKeyUnique, cards);
        creditedCoinCount = coinCount;
        creditedKeyNormal = keyNormal;
        creditedKeyUnique = keyUnique;
        return result;
    }

    private void forgetCredited()
    {
        creditedItemTypes.Clear();
        creditedCoinCount = 0;
        creditedKeyNormal = 0;
        creditedKeyUnique = 0;
    }
}
