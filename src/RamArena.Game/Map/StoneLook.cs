namespace RamArena.Game.Map;

/// <summary>How a stone is drawn.</summary>
public enum StoneLook
{
    /// <summary>A grey field boulder with a glowing core, the meteor of the speedway.</summary>
    METEOR = 0,

    /// <summary>A red canyon rock.</summary>
    CANYON_ROCK = 1,

    /// <summary>A blue block of ice.</summary>
    ICE_BLOCK = 2,

    /// <summary>A white snowball.</summary>
    SNOWBALL = 3,
}
