using System.Collections.Generic;
using RamArena.Engine;

namespace RamArena.Game.Screens;

/// <summary>
/// What the garage's tutorials need of the garage: where its buttons sit, so a page can point at
/// them, and the steps those buttons run, so the highlighted copy does what the real one does.
/// </summary>
public interface ITutorialGarage
{
    /// <summary>The button that opens the world select.</summary>
    RectTransform? nextButton { get; }

    /// <summary>The world select's start button.</summary>
    RectTransform? worldStartButton { get; }

    /// <summary>The button of slot 0 front, 1 back or 4 sound.</summary>
    RectTransform? slotButton(int slot);

    /// <summary>Where the open slot's inventory strip lies, or none.</summary>
    RectTransform? inventoryStrip { get; }

    /// <summary>The button that closes an open slot, or none.</summary>
    RectTransform? slotBackButton { get; }

    /// <summary>The records the front slot's strip shows, in strip order, as indices of the save's item list.</summary>
    IReadOnlyList<int> frontInventory();

    void onNext();

    void onStart();

    void onItemCustom(int slot);

    void onBack();

    /// <summary>Equips record index of the save's item list into the front slot.</summary>
    void onTutorialSelectItem(int index);
}
