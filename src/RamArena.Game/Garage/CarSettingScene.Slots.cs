/*
 * Runs the garage's item strip: opening a slot, listing the records it may hold, previewing a
 * touched one on the car, and equipping or removing it. onItemCustom opens a slot,
 * refreshScrollList fills the cells, and onClickItem leads through activeClickItem to the preview.
 * They share inventoryItemIndex (the slot), inventoryType (INVENTORY_CAR means no slot is open)
 * and touchItem (the picked cell, or null). refreshScrollList clears touchItem, so a caller that
 * wants the pick to survive has to keep it and set it back. A preview works on copies and leaves
 * the saved selection alone.
 */
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine.Tweening;
using RamArena.Game.App;

namespace RamArena.Game.Garage;

public sealed partial class CarSettingScene
{
    /// <summary>
    /// lockedTypes adds this array to what slots 0 and 1 hide, so a sound type missing here would
    /// turn up in both of their strips.
    /// </summary>
    private static readonly ItemType[] SoundTypes =
    {
        ItemType.TYPE_SOUND_POWER, ItemType.TYPE_SOUND_SHIELD, ItemType.TYPE_SOUND_HP,
        ItemType.TYPE_SOUND_SPEED, ItemType.TYPE_SOUND_HEAL, ItemType.TYPE_SOUND_DROP_PERCENT,
    };

    /// <summary>Opens slot index (0 front, 1 back, 4 sound) with its strip.</summary>
    public void onItemCustom(int index)
    {
        // Lets go of the cell picked before; refreshScrollList below would drop the reference
        // without calling choiceItem on it.
        if (touchItem != null)
        {
            touchItem.choiceItem();
            touchItem = null;
        }

        tutorials?.onItemCustom(index);
        // Going straight from one slot to another skips onBack, so the last preview is taken off
        // the car here.
        refreshPlayerData();
        inventoryItemIndex = index;
        inventoryType = index == 4 ? ScrollInventoryType.INVENTORY_SOUND : ScrollInventoryType.INVENTORY_ITEM;
        // Set before refreshScrollList, which filters by this list and would otherwise hide the
        // previous slot's types.
        listLockItemType = lockedTypes(index);
        refreshScrollList(inventoryType);
        uiCarSettingButtonComponent?.selectItemInventory(index, selectedItem(index));
        moveCamera(getCameraPosition(data.getSelectCarData()?.getCarType() ?? CarType.TYPE_SMALL, index));
        updateCameraZoom(true, ZoomIn);
    }

    /// <summary>The types a slot hides, in the order the slot lists them.</summary>
    public static List<ItemType> lockedTypes(int slot)
    {
        // A slot without a case, such as 2 or 3, gets an empty list and so hides nothing.
        var list = new List<ItemType>();
        switch (slot)
        {
            case 0:
                list.AddRange(new[] { ItemType.TYPE_HEMER, ItemType.TYPE_BOOSTER, ItemType.TYPE_FIRE, ItemType.TYPE_GUN, ItemType.TYPE_HARPOON });
                list.AddRange(SoundTypes);
                break;
            case 1:
                list.AddRange(new[] { ItemType.TYPE_THORN, ItemType.TYPE_BLADE, ItemType.TYPE_TIRE, ItemType.TYPE_WALL });
                list.AddRange(SoundTypes);
                break;
            case 4:
                list.AddRange(new[]
                {
                    ItemType.TYPE_HEMER, ItemType.TYPE_BOOSTER, ItemType.TYPE_FIRE, ItemType.TYPE_GUN, ItemType.TYPE_HARPOON,
                    ItemType.TYPE_THORN, ItemType.TYPE_BLADE, ItemType.TYPE_TIRE, ItemType.TYPE_WALL,
                });
                break;
        }

        return list;
    }

    /// <summary>
    /// Loads the records and card counts the strip works from. The count at index i belongs to the
    /// record at index i, so both lists are copied whole and in order; cars leave the count list
    /// empty.
    /// </summary>
    public void getInventory(ScrollInventoryType type)
    {
        listSelectInventorys = new List<ToJson>();
        listSelectInventoryCardIndexs = new List<int>();
        if (type == ScrollInventoryType.INVENTORY_CAR)
        {
            listSelectInventorys.AddRange(data.listInventoryCarDatas);
            listType = typeof(CarData);
            return;
        }

        // Copies the list but shares its records: an upgrade changes the saved item itself, while
        // refreshInventorys can clear the save's list and refill it from this one.
        listSelectInventorys.AddRange(data.listInventoryItemDatas);
        foreach (var count in data.listInventoryItemCardIndexs)
        {
            listSelectInventoryCardIndexs.Add(count);
        }

        listType = typeof(ItemData);
    }

    /// <summary>
    /// Rebuilds the strip for the given type without setting inventoryType, which is left to the
    /// caller. Cell i stays tied to record i, so a record that is locked or has no cards leaves its
    /// cell emptied instead of passing it to the next record.
    /// </summary>
    public void refreshScrollList(ScrollInventoryType type)
    {
        getInventory(type);
        touchItem = null;
        var view = uiCarSettingButtonComponent;
        if (type == ScrollInventoryType.INVENTORY_CAR)
        {
            view?.visibleInventoryScrollView(false);
            return;
        }

        view?.visibleInventoryScrollView(true);
        // Fills the pool once and adds nothing when it holds ItemCardCount cells. Without
        // scrollContent no cell can be made, and the null test keeps the loop from spinning
        // forever.
        while (listInventoryItems.Count < DataManager.ItemCardCount && scrollContent != null)
        {
            var cell = InventoryItem.Create(scrollContent, this);
            cell.initObject(listInventoryItems.Count);
            cell.GameObject.SetActive(false);
            listInventoryItems.Add(cell);
        }

        var w = scrollImageWidth;
        var shown = 0;
        for (var i = 0; i < listInventoryItems.Count; i++)
        {
            var cell = listInventoryItems[i];
            if (i < listSelectInventorys.Count && listSelectInventorys[i] is ItemData item
                && !listLockItemType.Contains(item.getItemType()) && i < listSelectInventoryCardIndexs.Count
                && listSelectInventoryCardIndexs[i] > 0)
            {
                var objectIndex = cell.initItem(item);
                cell.setSelectItem(data.selectItemState(objectIndex));
                cell.setCallbackSelect(onSelectItem, onUnselectItem);
                cell.setCallbackNotUpgrade(() => view?.pushText(texts.getText("UI_TEXT_MORE_CARD")));
                cell.setCallbackUpgrade(onItemUpgrade);
                // The place counts shown cells, not records, so hidden ones leave no gap. With w
                // 150 and a distance of 16 the first cell lies at x = 16 + 75 = 91 and the second
                // at 91 + 166 = 257.
                cell.setRestPosition(new Vector2(itemDistance + (w / 2f) + (shown * (w + itemDistance)), -8f));
                shown++;
            }
            else
            {
                cell.removeItem();
            }
        }

        view?.showInventoryEmpty(shown == 0);
        if (scrollContent != null)
        {
            // The same sum with the final count: two shown cells at those sizes give 91 + 332 =
            // 423, and an empty strip still keeps 91.
            scrollContent.SizeDelta = new Vector2(itemDistance + (w / 2f) + (shown * (w + itemDistance)), scrollContent.SizeDelta.Y);
        }
    }

    /// <summary>A tap on a cell of the strip.</summary>
    public void onClickItem(InventoryItem cell)
    {
        if (inventoryType == ScrollInventoryType.INVENTORY_CAR)
        {
            return;
        }

        // A second tap on the picked cell lets it go and brings the saved equipment back; a tap on
        // another cell releases the old one and goes on to pick the new one.
        if (touchItem != null)
        {
            touchItem.choiceItem();
            touchItem.enableSelectButton(false, false);
            if (touchItem == cell)
            {
                touchItem = null;
                refreshPlayerData();
                uiCarSettingButtonComponent?.refreshItemButton(inventoryItemIndex, selectedItem(inventoryItemIndex), true);
                return;
            }
        }

        touchItem = cell;
        cell.choiceItem();
        activeClickItem();
    }

    /// <summary>
    /// Refreshes the picked cell's upgrade costs and select buttons, then previews it on the car.
    /// onItemUpgrade calls it too, to show the new level and cards.
    /// </summary>
    public void activeClickItem()
    {
        if (touchItem?.itemData is not { } item)
        {
            return;
        }

        var view = uiCarSettingButtonComponent;
        var needed = Weapons.ItemBalance.getLevelByCardMaxCount(item.getLevel());
        touchItem.setUpgradeCardCount(data.getItemCardCount(item.getItemType(), item.getItemRank()), needed);
        touchItem.setUpgradeGold(Weapons.ItemBalance.getUpgradeGold(item.getLevel()));
        view?.refreshItemButton(inventoryItemIndex, item, false);

        var index = item.getObjectIndex();
        // Finds the slot that wears this record, or -1 for none. The array follows slot numbers 0
        // to 3 and the loop stops at the first hit: a record worn at the back misses at k = 0,
        // then sets usedIn to 1 at k = 1.
        var usedIn = -1;
        if (inventoryType == ScrollInventoryType.INVENTORY_SOUND)
        {
            usedIn = data.selectSoundItemIndex == index ? 4 : -1;
        }
        else
        {
            int[] selections = { data.selectFrontItemIndex, data.selectBackItemIndex, data.selectLeftItemIndex, data.selectRightItemIndex };
            for (var k = 0; k < selections.Length && usedIn < 0; k++)
            {
                usedIn = selections[k] == index ? k : -1;
            }
        }

        if (usedIn == inventoryItemIndex)
        {
            view?.itemSelectButtonTrue();
            touchItem.enableSelectButton(true, true);
        }
        else if (usedIn >= 0)
        {
            view?.itemSelectButtonFalse(usedIn);
            touchItem.enableSelectButton(false, false);
        }
        else
        {
            view?.itemSelectButtonTrue();
            touchItem.enableSelectButton(true, false);
        }

        refreshPlayerSelectItem(touchItem.getItemIndex());
    }

    /// <summary>Shows the touched record on the garage car without saving it.</summary>
    public void refreshPlayerSelectItem(int selectIndex)
    {
        // The index counts records in listSelectInventorys, not shown cells.
        if (playerComponent == null || selectIndex < 0 || selectIndex >= listSelectInventorys.Count)
        {
            return;
        }

        var car = data.getSelectCarData();
        ItemData? front = copy(data.getSelectFrontItem()), back = copy(data.getSelectBackItem());
        ItemData? left = copy(data.getSelectLeftItem()), right = copy(data.getSelectRightItem());
        if (listSelectInventorys[selectIndex] is CarData chosen)
        {
            car = chosen;
        }
        else if (listSelectInventorys[selectIndex] is ItemData item)
        {
            var preview = new ItemData(item);
            switch (inventoryItemIndex)
            {
                case 0: front = preview; break;
                case 1: back = preview; break;
                case 2: left = preview; break;
                case 3: right = preview; break;
            }
        }

        if (car == null)
        {
            return;
        }

        // Left and right come before front and back here. All four have the same type, so a
        // swapped pair would still compile and mount items on the wrong sides.
        playerComponent.initObjectData(car, left, right, front, back, null);
        playerComponent.initCarSetting();
        playerComponent.setCarSettingState();
        playerComponent.itemScaleAction(inventoryItemIndex);
        activeStatusUI();
    }

    /// <summary>Equips the touched record in the open slot; the save is written at once.</summary>
    public void onSelectItem()
    {
        if (inventoryType == ScrollInventoryType.INVENTORY_CAR || touchItem?.itemData is not { } item)
        {
            return;
        }

        // The selection is written before the strip is rebuilt, because the rebuild reads it
        // through selectItemState.
        setSelection(inventoryItemIndex, item.getObjectIndex());
        data.saveData();
        var kept = touchItem;
        kept.enableSelectButton(false, false);
        refreshScrollList(inventoryType);
        refreshPlayerData();
        // refreshScrollList has cleared touchItem; with the pick restored, the next tap on this
        // cell counts as a second tap.
        touchItem = kept;
        kept.choiceItem();
        uiCarSettingButtonComponent?.refreshItemButton(inventoryItemIndex, selectedItem(inventoryItemIndex), false);
    }

    /// <summary>Takes the open slot's item off; the car shows the slot empty at once.</summary>
    public void onUnselectItem()
    {
        if (inventoryType == ScrollInventoryType.INVENTORY_CAR || touchItem == null)
        {
            return;
        }

        // An index of -1 empties the slot; saving and rebuilding then follow the same order as in
        // onSelectItem.
        setSelection(inventoryItemIndex, -1);
        data.saveData();
        var kept = touchItem;
        kept.enableSelectButton(true, false);
        refreshScrollList(inventoryType);
        refreshPlayerData();
        touchItem = kept;
        kept.choiceItem();
        uiCarSettingButtonComponent?.refreshItemButton(inventoryItemIndex, null, true);
    }

    /// <summary>The tutorial's equip: record index of the strip's list into the front slot.</summary>
    public void onTutorialSelectItem(int index)
    {
        if (index < 0 || index >= data.listInventoryItemDatas.Count)
        {
            return;
        }

        // The selection holds the record's object index, not its place in the list, hence the
        // lookup.
        data.selectFrontItemIndex = data.listInventoryItemDatas[index].getObjectIndex();
        data.saveData();
        refreshPlayerData();
    }

    /// <summary>Closes the open slot and puts the saved equipment back on the car.</summary>
    public void onBack()
    {
        if (inventoryType == ScrollInventoryType.INVENTORY_CAR)
        {
            return;
        }

        refreshPlayerData();
        if (touchItem != null)
        {
            touchItem.choiceItem();
            touchItem = null;
        }

        var view = uiCarSettingButtonComponent;
        view?.itemSelectOff();
        view?.cancelItemButton();
        view?.refreshItemButton(inventoryItemIndex, selectedItem(inventoryItemIndex), true);
        // From here on the handlers for taps, equipping and upgrades return at once, until
        // onItemCustom opens a slot again.
        inventoryType = ScrollInventoryType.INVENTORY_CAR;
        refreshScrollList(inventoryType);
        moveCamera(cameraBasePos);
        updateCameraZoom(false, ZoomIn);
    }

    public ItemData? selectedItem(int slot) => slot switch
    {
        0 => data.getSelectFrontItem(),
        1 => data.getSelectBackItem(),
        2 => data.getSelectLeftItem(),
        3 => data.getSelectRightItem(),
        4 => data.getSelectSoundItem(),
        _ => null,
    };

    /// <summary>
    /// Changes the selection in memory and ignores a slot outside 0 to 4; the caller has to call
    /// saveData afterwards.
    /// </summary>
    private void setSelection(int slot, int objectIndex)
    {
        switch (slot)
        {
            case 0: data.selectFrontItemIndex = objectIndex; break;
            case 1: data.selectBackItemIndex = objectIndex; break;
            case 2: data.selectLeftItemIndex = objectIndex; break;
            case 3: data.selectRightItemIndex = objectIndex; break;
            case 4: data.selectSoundItemIndex = objectIndex; break;
        }
    }

    private void moveCamera(Vector3 position)
    {
        if (cameraObject != null)
        {
            // A move still running is stopped first, or two tweens would write the position when
            // slots are opened in quick succession.
            Tweens.Kill(cameraObject.Transform);
            cameraObject.Transform.DOMove(position, 1f).SetEase(Ease.OutExpo);
        }
    }
}
