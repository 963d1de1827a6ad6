namespace RamArena.Game.App;

/// <summary>Size class of a car.</summary>
public enum CarType
{
    TYPE_SMALL = 0,
    TYPE_MIDDLE = 1,
    TYPE_BIG = 2,
}
