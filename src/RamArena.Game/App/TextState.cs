namespace RamArena.Game.App;

/// <summary>The column of the text table: key, English, Korean.</summary>
public enum TextState
{
    TEXT_TAG = 0,
    TEXT_ENGLISH = 1,
    TEXT_KOREAN = 2,
}
