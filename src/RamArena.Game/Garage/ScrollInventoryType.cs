namespace RamArena.Game.Garage;

/// <summary>Which records the garage's strip holds.</summary>
public enum ScrollInventoryType
{
    INVENTORY_ITEM = 0,
    INVENTORY_SOUND = 1,
    INVENTORY_CAR = 2,
}
