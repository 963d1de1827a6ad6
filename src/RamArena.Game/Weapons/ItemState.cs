namespace RamArena.Game.Weapons;

/// <summary>Which active behaviour an item runs; abilities find behaviours by it.</summary>
public enum ItemState
{
    ITEM_NONE = 0,
    ITEM_BOOSTER = 1,
    ITEM_FIRE = 2,
    ITEM_GUN = 3,
    ITEM_HARPOON = 4,
    ITEM_HAMMER = 5,
}
