namespace RamArena.Engine.Rendering;

/// <summary>What a camera clears before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth, to the background colour.</summary>
    SolidColor,

    /// <summary>Depth only: draws over what is there.</summary>
    Depth,

    /// <summary>Nothing.</summary>
    Nothing,
}
