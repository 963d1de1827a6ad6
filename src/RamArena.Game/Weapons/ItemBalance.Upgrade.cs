namespace RamArena.Game.Weapons;

public static partial class ItemBalance
{
    /// <summary>The cards an upgrade of an item at the given level takes.</summary>
    public static int getLevelByCardMaxCount(int level) => level + 4;

    /// <summary>The coins an upgrade at the given level costs: 1000, then 7 % more for every level above the first.</summary>
    public static int getUpgradeGold(int level)
    {
        var price = 1000f;
        for (var l = 1; l < level; l++)
        {
            price *= 1.07f;
        }

        return (int)price;
    }
}
