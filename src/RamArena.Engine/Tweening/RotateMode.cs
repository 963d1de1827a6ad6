namespace RamArena.Engine.Tweening;

/// <summary>How a rotation tween reaches its Euler angles.</summary>
public enum RotateMode
{
    /// <summary>Each axis turns the shortest way (never more than 180 degrees); relative tweens turn the full amount.</summary>
    Fast,

    /// <summary>Each axis turns by the raw difference, so 360 is one full spin.</summary>
    FastBeyond360,

    /// <summary>Adds the angles about the world axes to the start rotation.</summary>
    WorldAxisAdd,

    /// <summary>Adds the angles about the tween's own axes to the start rotation.</summary>
    LocalAxisAdd,
}
