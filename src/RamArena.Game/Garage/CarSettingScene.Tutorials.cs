/*
 * Gives the tutorials what they point at in the garage: the rects of its buttons and strip, looked
 * up anew at each read and null while the view is absent, and the records of the front slot.
 */
using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Game.Screens;

namespace RamArena.Game.Garage;

public sealed partial class CarSettingScene : ITutorialGarage
{
    public RectTransform? nextButton => uiCarSettingButtonComponent?.startButton?.GameObject.RectTransform;

    public RectTransform? worldStartButton => uiWorldSelect?.buttonStart?.GameObject.RectTransform;

    public RectTransform? inventoryStrip => uiCarSettingButtonComponent?.scrollView;

    public RectTransform? slotBackButton => uiCarSettingButtonComponent?.returnButton?.GameObject.RectTransform;

    public RectTransform? slotButton(int slot) => uiCarSettingButtonComponent?.slotButton(slot)?.GameObject.RectTransform;

    /// <summary>The records the front slot's strip shows, in strip order.</summary>
    public IReadOnlyList<int> frontInventory()
    {
        var locked = lockedTypes(0);
        var shown = new List<int>();
        for (var i = 0; i < data.listInventoryItemDatas.Count; i++)
        {
            var item = data.listInventoryItemDatas[i];
            if (!locked.Contains(item.getItemType()) && data.getItemCardCount(item.getItemType(), item.getItemRank()) > 0)
            {
                // The record index goes in, not the place in the strip: if records 0 and 2 of four
                // are filtered out, the result is 1, 3, as onTutorialSelectItem expects.
                shown.Add(i);
            }
        }

        return shown;
    }
}
