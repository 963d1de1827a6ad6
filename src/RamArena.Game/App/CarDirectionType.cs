namespace RamArena.Game.App;

/// <summary>The mounting slot of an item on a car.</summary>
public enum CarDirectionType
{
    DIRECTION_TYPE_FRONT = 0,
    DIRECTION_TYPE_BACK = 1,
    DIRECTION_TYPE_LEFT = 2,
    DIRECTION_TYPE_RIGHT = 3,
}
