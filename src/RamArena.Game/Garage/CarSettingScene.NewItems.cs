using System.Collections.Generic;

namespace RamArena.Game.Garage;

public sealed partial class CarSettingScene
{
    /// <summary>Takes over the records queued for the player and shows them one popup at a time.</summary>
    public void initGotNewItems()
    {
        listCopyData = new List<App.DropItemData>(data.listDropItems);
        newItemNowCount = 0;
        newItemMaxCount = listCopyData.Count;
        data.gotDropItems();
        activeGotNewItem();
    }

    public void activeGotNewItem()
    {
        if (newItemNowCount >= newItemMaxCount)
        {
            listCopyData.Clear();
            return;
        }

        var record = listCopyData[newItemNowCount];
        uiGetItem?.initUI(record.item, record.car, newItemNowCount + 1, newItemMaxCount);
    }

    public void onGetNewItemButton()
    {
        uiGetItem?.GameObject.SetActive(false);
        newItemNowCount++;
        activeGotNewItem();
    }
}
