using Microsoft.Xna.Framework;

namespace RamArena.Engine.Physics;

/// <summary>The nearest collider a ray met.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, float distance, Vector3 normal)
    {
        Collider = collider;
        Point = point;
        Distance = distance;
        Normal = normal;
    }

    /// <summary>The collider hit.</summary>
    public Collider Collider { get; }

    /// <summary>The world point where the ray entered it.</summary>
    public Vector3 Point { get; }

    /// <summary>Distance along the ray in world units.</summary>
    public float Distance { get; }

    /// <summary>The surface normal at the hit.</summary>
    public Vector3 Normal { get; }

    /// <summary>The hit collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The hit collider's rigidbody, if any.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
