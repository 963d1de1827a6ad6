namespace RamArena.Game.App;

/// <summary>Shared figures of a run.</summary>
public static class GameConstants
{
    /// <summary>Stages in a world; stage 10 and 20 are boss stages.</summary>
    public const int MAX_STAGE = 20;
}
