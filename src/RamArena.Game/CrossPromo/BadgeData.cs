namespace RamArena.Game.CrossPromo;

/// <summary>One small promotion badge: the game, its icon and its store link.</summary>
public readonly record struct BadgeData(int gameId, string iconUrl, string storeUrl);
