namespace RamArena.Game.CrossPromo;

/// <summary>The module's fixed configuration.</summary>
public static class Config
{
    public const int VALUE_TARGET_FRAME_RATE = 60;
    public const int VALUE_DEFAULT_INTERSTITIAL_INTERVAL_SEC = 111;

    /// <summary>This game's id on the maker's server; -1 when the build has none.</summary>
    public static int GAME_ID => CrossPromoSettings.Current.GameId;

    public static bool didCrossPromotionIDSet() => GAME_ID != -1;
}
