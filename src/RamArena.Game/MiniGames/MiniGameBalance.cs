using RamArena.Engine;

namespace RamArena.Game.MiniGames;

/// <summary>How many item cards a mini-game's place earns and how likely each rank is, by rating 1 to 3.</summary>
public static class MiniGameBalance
{
    private static readonly float[] None = { 0f, 0f, 0f };

    public static int minigameRACEItemCount(int rating) => rating switch
    {
        1 => 3,
        2 => 2,
        3 => 1,
        _ => 0,
    };

    public static int minigameSURVIVORItemCount(int rating) => minigameRACEItemCount(rating);

    public static int minigameCHOICEItemCount(int rating) => rating switch
    {
        2 => 2,
        3 => 1,
        _ => 0,
    };

    /// <summary>The legendary, epic and unique thresholds of a draw from 0 to 100, in that order.</summary>
    public static float[] minigameRACEItemRank(int rating) => rating switch
    {
        1 => new[] { 1f, 5f, 10f },
        2 => new[] { 5f, 12.5f, 20f },
        3 => new[] { 10f, 20f, 30f },
        _ => (float[])None.Clone(),
    };

    public static float[] minigameSURVIVORItemRank(int rating) => rating switch
    {
        2 => new[] { 5f, 12.5f, 20f },
        3 => new[] { 10f, 20f, 30f },
        _ => (float[])None.Clone(),
    };

    public static float[] minigameCHOICEItemRank(int rating) => minigameSURVIVORItemRank(rating);

    public static int miniGameResultItemCount(MiniGameState state, int rating) => state switch
    {
        MiniGameState.MINIGAME_RACE => minigameRACEItemCount(rating),
        MiniGameState.MINIGAME_SURVIVOR => minigameSURVIVORItemCount(rating),
        MiniGameState.MINIGAME_CHOICE => minigameCHOICEItemCount(rating),
        _ => 0,
    };

    public static float[] miniGameResultItemPercent(MiniGameState state, int rating) => state switch
    {
        MiniGameState.MINIGAME_RACE => minigameRACEItemRank(rating),
        MiniGameState.MINIGAME_SURVIVOR => minigameSURVIVORItemRank(rating),
        MiniGameState.MINIGAME_CHOICE => minigameCHOICEItemRank(rating),
        _ => (float[])None.Clone(),
    };

    public static bool miniGameDropSound() => Dice.Range(0f, 100f) > 20f;
}
