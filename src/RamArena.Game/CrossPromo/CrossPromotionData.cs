using System;

namespace RamArena.Game.CrossPromo;

/// <summary>The promotion of the session: the promoted game, its pictures and its store link.</summary>
public readonly record struct CrossPromotionData(int gameId, PromotionType type, string[] resourceUrl, string storeUrl, int rId)
{
    /// <summary>No promotion.</summary>
    public static CrossPromotionData None => new(Constants.VALUE_INT_NULL, PromotionType.IMAGE, Array.Empty<string>(), string.Empty, 0);

    /// <summary>True when there is a promotion to show.</summary>
    public bool isFound => gameId != Constants.VALUE_INT_NULL;
}
