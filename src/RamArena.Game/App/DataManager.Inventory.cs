using System.Collections.Generic;
using RamArena.Engine;

namespace RamArena.Game.App;

// Selections, item cards and the rewards of a run.
public sealed partial class DataManager
{
    public CarData? getSelectCarData()
    {
        foreach (var car in listInventoryCarDatas)
        {
            if (car.getObjectIndex() == selectCarObjectIndex)
            {
                return car;
            }
        }

        return null;
    }

    public ItemData? getSelectLeftItem() => findItemData(selectLeftItemIndex, listInventoryItemDatas);

    public ItemData? getSelectRightItem() => findItemData(selectRightItemIndex, listInventoryItemDatas);

    public ItemData? getSelectFrontItem() => findItemData(selectFrontItemIndex, listInventoryItemDatas);

    public ItemData? getSelectBackItem() => findItemData(selectBackItemIndex, listInventoryItemDatas);

    public ItemData? getSelectSoundItem() => findItemData(selectSoundItemIndex, listInventoryItemDatas);

    public ItemData? findItemData(int index, List<ItemData> list)
    {
        if (index == -1)
        {
            return null;
        }

        foreach (var item in list)
        {
            if (item.getObjectIndex() == index)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>Whether the id is the selected car or one of the five selected items.</summary>
    public bool selectItemState(int objectIndex) =>
        objectIndex == selectCarObjectIndex
        || objectIndex == selectFrontItemIndex
        || objectIndex == selectBackItemIndex
        || objectIndex == selectLeftItemIndex
        || objectIndex == selectRightItemIndex
        || objectIndex == selectSoundItemIndex;

    public int getCarDataListIndex(CarType type, int index) =>
        listInventoryCarDatas.FindIndex(car => car.getCarType() == type && car.getCarIndex() == index);

    public bool checkHaveCar(CarType type, int index) => getCarDataListIndex(type, index) != -1;

    /// <summary>Position of the card count of an item type (1 to 15) and rank in the card list; −1 outside it.</summary>
    public static int itemCardIndex(ItemType type, ItemRank rank)
    {
        var t = (int)type;
        var r = (int)rank;
        return t >= 1 && t <= ItemTypeCount && r >= 0 && r <= 3 ? (r * ItemTypeCount) + t - 1 : -1;
    }

    public int getItemCardCount(ItemType type, ItemRank rank) =>
        cardSlot(type, rank) is var i and >= 0 ? listInventoryItemCardIndexs[i] : 0;

    public void addItemCard(ItemType type, ItemRank rank, int index)
    {
        if (cardSlot(type, rank) is var i and >= 0)
        {
            listInventoryItemCardIndexs[i] = listInventoryItemCardIndexs[i] + index;
        }
    }

    /// <summary>Takes cards away; true when none are left. The count is not held at 0.</summary>
    public bool minusItemCardCount(ItemType type, ItemRank rank, int index)
    {
        if (cardSlot(type, rank) is not (var i and >= 0))
        {
            return false;
        }

        listInventoryItemCardIndexs[i] = listInventoryItemCardIndexs[i] - index;
        return listInventoryItemCardIndexs[i] == 0;
    }

    /// <summary>Adds a run's card list (same layout as the save's); a list of another length is ignored.</summary>
    public void addItemCards(IReadOnlyList<int> list)
    {
        if (list.Count != listInventoryItemCardIndexs.Count)
        {
            return;
        }

        for (var i = 0; i < list.Count; i++)
        {
            listInventoryItemCardIndexs[i] = listInventoryItemCardIndexs[i] + list[i];
        }
    }

    public void addItemCards(IReadOnlyList<ObscuredInt> list)
    {
        if (list.Count != listInventoryItemCardIndexs.Count)
        {
            return;
        }

        for (var i = 0; i < list.Count; i++)
        {
            listInventoryItemCardIndexs[i] = listInventoryItemCardIndexs[i] + list[i];
        }
    }

    /// <summary>Empties the pending rewards; the bigger the selected car, the more it can carry home.</summary>
    public void initDropItemList()
    {
        var size = getSelectCarData() is { } car ? (int)car.getCarType() : 0;
        dropItemSize = 3 + (2 * size);
        listDropItems.Clear();
    }

    public bool getDropItem(ItemData item, int index)
    {
        if (listDropItems.Count >= dropItemSize)
        {
            return false;
        }

        listDropItems.Add(new DropItemData(item, index));
        return true;
    }

    public bool getDropCar(CarData car, int index)
    {
        if (listDropItems.Count >= dropItemSize)
        {
            return false;
        }

        listDropItems.Add(new DropItemData(car, index));
        return true;
    }

    /// <summary>Moves the pending rewards into the inventory and remembers the hidden rewards collected.</summary>
    public void gotDropItems()
    {
        foreach (var drop in listDropItems)
        {
            var hidden = 0;
            if (drop.item != null)
            {
                listInventoryItemDatas.Add(drop.item);
                hidden = drop.item.getHiddenIndex();
            }
            else if (drop.car != null)
            {
                listInventoryCarDatas.Add(drop.car);
                hidden = drop.car.getHiddenIndex();
            }

            if (hidden != 0)
            {
                listGetHiddenItemIndex.Add(hidden);
            }
        }

        listDropItems.Clear();
    }

    public bool checkHiddenGetState(int index) => listGetHiddenItemIndex.Contains(index);

    private int cardSlot(ItemType type, ItemRank rank)
    {
        var i = itemCardIndex(type, rank);
        if (i < 0 || i >= listInventoryItemCardIndexs.Count)
        {
            Debug.LogWarning("no item card count for type " + (int)type + " rank " + (int)rank);
            return -1;
        }

        return i;
    }
}
