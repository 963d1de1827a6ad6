namespace RamArena.Engine.Tweening;

/// <summary>How a tween with several loops plays each one after the first.</summary>
public enum LoopType
{
    /// <summary>Every loop starts again from the start value.</summary>
    Restart,

    /// <summary>Odd loops play backwards, back to the start value.</summary>
    Yoyo,

    /// <summary>Every loop continues from where the last one ended, adding the change again.</summary>
    Incremental,
}
