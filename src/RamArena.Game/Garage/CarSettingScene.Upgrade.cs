using RamArena.Game.App;
using RamArena.Game.Weapons;

namespace RamArena.Game.Garage;

public sealed partial class CarSettingScene
{
    /// <summary>Upgrades the touched item with its cards and coins: a rank-up below legendary, a level-up at legendary.</summary>
    public void onItemUpgrade()
    {
        if (inventoryType == ScrollInventoryType.INVENTORY_CAR || touchItem?.itemData is not { } item)
        {
            return;
        }

        var view = uiCarSettingButtonComponent;
        var type = item.getItemType();
        var rank = item.getItemRank();
        var level = item.getLevel();
        var needed = ItemBalance.getLevelByCardMaxCount(level);
        var cards = data.getItemCardCount(type, rank);
        if (cards < needed)
        {
            view?.pushText(texts.getText("UI_TEXT_MORE_CARD"));
            return;
        }

        var price = ItemBalance.getUpgradeGold(level);
        if (data.coin < price)
        {
            view?.pushText(texts.getText("UI_TEXT_MORE_COIN"));
            return;
        }

        data.coin -= price;
        var legendary = rank == ItemRank.RANK_LEGENDARY;

        // a legendary item levels up in place and is kept: its own card is never spent
        var spent = legendary ? System.Math.Min(needed, cards - 1) : needed;
        data.minusItemCardCount(type, rank, spent);
        if (data.getItemCardCount(type, rank) <= 0)
        {
            dropSelectionsOf(type, rank);
        }

        if (legendary)
        {
            levelUp(item);
            view?.pushText(texts.getText("UI_TEXT_UPGRADE_SUCCESSED"));
            touchItem.playUpgradeParticle();
        }
        else
        {
            data.addItemCard(type, rank + 1, 1);
            view?.actionItemUpgrade(type, rank + 1);
        }

        refreshInventorys();
        data.saveData();
        var kept = touchItem;
        refreshScrollList(inventoryType);
        if (kept.GameObject.ActiveSelf)
        {
            touchItem = kept;
            kept.initItem(item);
            kept.choiceItem();
            activeClickItem();
        }

        refreshPlayerData();
        view?.refreshItemButton(inventoryItemIndex, selectedItem(inventoryItemIndex), true);
    }

    /// <summary>The level-up of a legendary record; sound buffs grow from their start buff with the rank factor on it.</summary>
    public static void levelUp(ItemData item)
    {
        var level = item.getLevel();
        if (ItemData.isSoundType(item.getItemType()))
        {
            var start = item.getStartBuffPer() * ItemBalance.getRankByStatus(item.getItemRank());
            item.buffPer = ItemBalance.getUpgradeSoundBuff(item.getItemType(), item.getItemRank(), start, level);
        }
        else
        {
            item.power = ItemBalance.getUpgradePower(item.getItemType(), item.getItemRank(), item.getStartPower(), level);
            item.shield = ItemBalance.getUpgradeShield(item.getItemType(), item.getItemRank(), item.getStartShield(), level);
            item.addHP = ItemBalance.getUpgradeHP(item.getItemType(), item.getItemRank(), item.getStartHP(), level);
            item.moveSpeed = ItemBalance.getUpgradeMoveSpeed(item.getItemType(), item.getItemRank(), item.getStartMoveSpeed(), level);
        }

        item.level = level + 1;
    }

    /// <summary>The save's item list is the strip's list, whose records the upgrade changed in place.</summary>
    public void refreshInventorys()
    {
        data.listInventoryItemDatas.Clear();
        foreach (var record in listSelectInventorys)
        {
            if (record is ItemData item)
            {
                data.listInventoryItemDatas.Add(item);
            }
        }
    }

    // an item no longer owned comes off whatever slot wears it, not only the open one
    private void dropSelectionsOf(ItemType type, ItemRank rank)
    {
        foreach (var slot in new[] { 0, 1, 2, 3, 4 })
        {
            var worn = selectedItem(slot);
            if (worn != null && worn.getItemType() == type && worn.getItemRank() == rank)
            {
                setSelection(slot, -1);
            }
        }
    }
}
