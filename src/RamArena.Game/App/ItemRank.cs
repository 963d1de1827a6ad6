namespace RamArena.Game.App;

/// <summary>Rank of an item or a car model.</summary>
public enum ItemRank
{
    RANK_NORMAL = 0,
    RANK_UNIQUE = 1,
    RANK_EPIC = 2,
    RANK_LEGENDARY = 3,
}
