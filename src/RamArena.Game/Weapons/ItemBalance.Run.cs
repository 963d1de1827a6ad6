using System;
using System.Collections.Generic;

namespace RamArena.Game.Weapons;

/// <summary>Balance of a run: the experience curve and the stage maps of each world.</summary>
public static partial class ItemBalance
{
    /// <summary>Experience needed to leave a level; single precision, truncated.</summary>
    public static int getMaxEXP(int level) => (int)((180f * MathF.Pow(1.42f, level - 1)) - 90f);

    /// <summary>The first and last shuffled map of a world's non-boss stages.</summary>
    public static List<int> getMapByStage(int world) => world switch
    {
        1 => new List<int> { 9, 17 },
        2 => new List<int> { 16, 23 },
        3 => new List<int> { 21, 36 },
        _ => new List<int> { 0, 0 },
    };

    /// <summary>The maps a world always opens with, in order, before the shuffled ones.</summary>
    public static List<int> getMapByStageFixed(int world) => world switch
    {
        1 => new List<int> { 0, 1, 2, 3, 4, 5, 6, 7, 8 },
        2 => new List<int> { 17 },
        3 => new List<int> { 34 },
        _ => new List<int>(),
    };
}
