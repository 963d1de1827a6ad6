namespace RamArena.Game.App;

/// <summary>A reward collected during a run that waits to go into the inventory.</summary>
public sealed class DropItemData
{
    public ItemData? item;
    public CarData? car;
    public int index;

    public DropItemData(ItemData item, int index)
    {
        this.item = item;
        this.index = index;
    }

    public DropItemData(CarData car, int index)
    {
        this.car = car;
        this.index = index;
    }

    public ItemRank getItemRank() => item?.getItemRank() ?? ItemRank.RANK_NORMAL;

    public bool isItemState() => item != null;
}
