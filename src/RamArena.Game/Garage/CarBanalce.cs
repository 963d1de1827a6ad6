using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Garage;

/// <summary>Base stats of the three car sizes, the bonuses of a car model's rank and the random car draw.</summary>
public static class CarBanalce
{
    /// <summary>The base of the damage a crash into a wall deals.</summary>
    public static readonly int wallDamage = 10;

    /// <summary>Base stats of one size class.</summary>
    private sealed record CarStats(int hp, float handle, float speed, float accel, float breakValue);

    private static readonly CarStats[] carStats =
    {
        new(220, 4f, 55f, 1f, 0.13f),
        new(290, 6f, 45f, 0.8f, 0.104f),
        new(360, 2.5f, 35f, 0.6f, 0.065f),
    };

    private const ItemRank N = ItemRank.RANK_NORMAL;
    private const ItemRank U = ItemRank.RANK_UNIQUE;
    private const ItemRank E = ItemRank.RANK_EPIC;
    private const ItemRank L = ItemRank.RANK_LEGENDARY;

    /// <summary>The fixed rank of every car model, by size class and model number 1 to 10.</summary>
    public static readonly ItemRank[][] carModelRanks =
    {
        new[] { N, N, U, N, U, U, E, U, E, L },
        new[] { U, N, N, N, U, U, U, E, E, L },
        new[] { U, N, U, U, N, U, N, E, E, L },
    };

    public static int getCarHP(CarType type) => statsOf(type)?.hp ?? 0;

    public static float getCarHandle(CarType type) => statsOf(type)?.handle ?? 0f;

    public static float getCarSpeed(CarType type) => statsOf(type)?.speed ?? 0f;

    public static float getCarAccel(CarType type) => statsOf(type)?.accel ?? 0f;

    public static float getCarBreak(CarType type) => statsOf(type)?.breakValue ?? 0f;

    public static int getRankByCarHP(ItemRank rank) => rank switch
    {
        ItemRank.RANK_UNIQUE => 60,
        ItemRank.RANK_EPIC => 130,
        ItemRank.RANK_LEGENDARY => 300,
        _ => 0,
    };

    public static float getRankByCarSpeed(ItemRank rank) => rank == ItemRank.RANK_LEGENDARY ? 5f : 0f;

    public static float getRankByCarHandle(ItemRank rank) => rank == ItemRank.RANK_LEGENDARY ? 2f : 0f;

    /// <summary>The fixed rank of a car model; normal for anything outside the tables.</summary>
    public static ItemRank getModelRank(CarType type, int index)
    {
        var t = (int)type;
        return t >= 0 && t < carModelRanks.Length && index >= 1 && index <= carModelRanks[t].Length
            ? carModelRanks[t][index - 1]
            : ItemRank.RANK_NORMAL;
    }

    /// <summary>A model number for the random car box: 10 % epic, 20 % unique, 70 % normal, never legendary.</summary>
    public static int getCarRandomIndex(CarType type)
    {
        var r = Dice.Range(0f, 100f);
        var rank = r < 10f ? ItemRank.RANK_EPIC : r < 30f ? ItemRank.RANK_UNIQUE : ItemRank.RANK_NORMAL;
        return pickModel(type, rank);
    }

    private static int pickModel(CarType type, ItemRank rank)
    {
        var t = (int)type;
        if (t < 0 || t >= carModelRanks.Length)
        {
            return 1;
        }

        var ranks = carModelRanks[t];
        var count = 0;
        foreach (var r in ranks)
        {
            if (r == rank)
            {
                count++;
            }
        }

        var pick = Dice.Range(0, count);
        for (var i = 0; i < ranks.Length; i++)
        {
            if (ranks[i] == rank && pick-- == 0)
            {
                return i + 1;
            }
        }

        return 1;
    }

    private static CarStats? statsOf(CarType type)
    {
        var i = (int)type;
        return i >= 0 && i < carStats.Length ? carStats[i] : null;
    }
}
