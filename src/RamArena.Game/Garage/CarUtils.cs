using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Game.App;

namespace RamArena.Game.Garage;

/// <summary>Where a car model's mesh lives, which rank a model is, and where its rear tyres leave skid marks.</summary>
public static class CarUtils
{
    /// <summary>Prefix of every car and boss mesh key.</summary>
    public const string CAR_PATH = "Models/CarDatas/";

    /// <summary>Models per size class, numbered from 1.</summary>
    public const int MODEL_COUNT = 10;

    private static readonly string[] BossNames =
    {
        "bumber", "train", "tank", "helicopter", "drop", "carry", "train_front", "train_back",
    };

    private const ItemRank N = ItemRank.RANK_NORMAL;
    private const ItemRank U = ItemRank.RANK_UNIQUE;
    private const ItemRank E = ItemRank.RANK_EPIC;
    private const ItemRank L = ItemRank.RANK_LEGENDARY;

    // one row per size class, model 1 first; every class ends on its one legendary
    private static readonly ItemRank[][] Ranks =
    {
        new[] { N, N, U, N, U, U, E, U, E, L },
        new[] { U, N, N, N, U, U, U, E, E, L },
        new[] { U, N, U, U, N, U, N, E, E, L },
    };

    // the two rear tyres, in the model's own space (nose along +x)
    private static readonly Vector3[][] SkidMarks =
    {
        new[] { new Vector3(-0.342f, 0f, 0.234f), new Vector3(-0.342f, 0f, -0.234f) },
        new[] { new Vector3(-0.492f, 0f, 0.415f), new Vector3(-0.492f, 0f, -0.415f) },
        new[] { new Vector3(-1.056f, 0f, 0.449f), new Vector3(-1.056f, 0f, -0.449f) },
    };

    /// <summary>The mesh key of a car model; a boss type other than BOSS_NONE wins over type and index.</summary>
    public static string getCarPath(CarType type, int index, BossType bossType)
    {
        var path = CAR_PATH;
        if (bossType != BossType.BOSS_NONE)
        {
            path += "Boss/";
            var boss = (int)bossType - 1;
            if (boss >= 0 && boss < BossNames.Length)
            {
                path += BossNames[boss];
            }

            return path;
        }

        path += type switch
        {
            CarType.TYPE_SMALL => "small/",
            CarType.TYPE_MIDDLE => "middle/",
            CarType.TYPE_BIG => "big/",
            _ => string.Empty,
        };
        return path + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The fixed rank of a model; anything off the table is normal.</summary>
    public static ItemRank getCarRank(CarType type, int index)
    {
        var row = (int)type;
        if (row < 0 || row >= Ranks.Length || index < 1 || index > MODEL_COUNT)
        {
            return ItemRank.RANK_NORMAL;
        }

        return Ranks[row][index - 1];
    }

    /// <summary>The skid-mark points of a size class, two each; none for another type. Each call hands out a fresh list.</summary>
    public static List<Vector3> getSkidMarkPositions(CarType type)
    {
        var row = (int)type;
        return row < 0 || row >= SkidMarks.Length ? new List<Vector3>() : new List<Vector3>(SkidMarks[row]);
    }
}
