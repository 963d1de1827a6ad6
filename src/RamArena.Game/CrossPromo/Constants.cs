namespace RamArena.Game.CrossPromo;

/// <summary>Shared values of the module.</summary>
public static class Constants
{
    /// <summary>Marks an absent integer.</summary>
    public const int VALUE_INT_NULL = int.MinValue;
}
