namespace RamArena.Engine.Physics;

/// <summary>Base of the box and sphere colliders (placeholder).</summary>
public abstract class Collider : Component
{
    /// <summary>Triggers report overlaps instead of colliding.</summary>
    public bool IsTrigger { get; set; }
}
