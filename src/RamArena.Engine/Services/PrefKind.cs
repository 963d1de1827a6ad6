namespace RamArena.Engine.Services;

/// <summary>The type of a stored preference.</summary>
public enum PrefKind
{
    /// <summary>No value under the key.</summary>
    None,

    /// <summary>An integer.</summary>
    Int,

    /// <summary>A float.</summary>
    Float,

    /// <summary>A string.</summary>
    String,
}
