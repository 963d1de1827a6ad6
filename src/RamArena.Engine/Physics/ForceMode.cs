namespace RamArena.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting over the next physics step.</summary>
    Force,

    /// <summary>An acceleration, acting over the next physics step whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant impulse: velocity changes by J / m.</summary>
    Impulse,

    /// <summary>An instant velocity change whatever the mass.</summary>
    VelocityChange,
}
