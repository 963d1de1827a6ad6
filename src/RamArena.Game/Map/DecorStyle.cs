namespace RamArena.Game.Map;

/// <summary>Which scenery a world plants outside its walls.</summary>
public enum DecorStyle
{
    MEADOW,
    DESERT,
    SNOW,
}
