using System;

namespace RamArena.Engine.Physics;

/// <summary>Axes a rigid body may not move along or turn about.</summary>
[Flags]
public enum RigidbodyConstraints
{
    /// <summary>Free on every axis.</summary>
    None = 0,

    /// <summary>Keeps world x.</summary>
    FreezePositionX = 2,

    /// <summary>Keeps the height: the vertical integrator leaves y alone.</summary>
    FreezePositionY = 4,

    /// <summary>Keeps world z.</summary>
    FreezePositionZ = 8,

    /// <summary>No turning about x (the ground plane never does).</summary>
    FreezeRotationX = 16,

    /// <summary>The solver never turns the body.</summary>
    FreezeRotationY = 32,

    /// <summary>No turning about z (the ground plane never does).</summary>
    FreezeRotationZ = 64,

    /// <summary>Every position axis.</summary>
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,

    /// <summary>Every rotation axis.</summary>
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,

    /// <summary>Everything.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
