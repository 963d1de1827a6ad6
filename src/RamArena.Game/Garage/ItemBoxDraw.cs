using RamArena.Game.App;
using RamArena.Game.Store;
using RamArena.Game.Weapons;

namespace RamArena.Game.Garage;

/// <summary>The store's item boxes: one card for a key, or for coins when the box's keys are gone.</summary>
public static class ItemBoxDraw
{
    public static void onGetRandomItem(DataManager data, UIStore store, bool normalState)
    {
        var keys = normalState ? data.keyNormal : data.keyUnique;
        var price = normalState ? ItemBalance.randomDrawItemCoin_byNormal : ItemBalance.randomDrawItemCoin_byUnique;
        if (keys <= 0 && data.coin < price)
        {
            store.notGoldUI();
            return;
        }

        var type = ItemBalance.dropItemTypes();
        var rank = normalState ? ItemBalance.dropItemRanks_ByItemBoxNormal() : ItemBalance.dropItemRanks_ByItemBoxUnique();
        data.addItemCard(type, rank, 1);
        var keyUsed = keys > 0;
        if (!keyUsed)
        {
            data.coin -= price;
        }
        else if (normalState)
        {
            data.keyNormal -= 1;
        }
        else
        {
            data.keyUnique -= 1;
        }

        data.saveData();
        store.refreshCoinCallback?.Invoke();
        store.drawAction(keyUsed, normalState, type, rank);
        GameEvents.report("GAMESTORE", "RANDOMBOX", normalState ? "ItemNormalBax" : "ItemUniqueBax", 1);
    }
}
