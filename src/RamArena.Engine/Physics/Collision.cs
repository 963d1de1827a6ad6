using Microsoft.Xna.Framework;

namespace RamArena.Engine.Physics;

/// <summary>One begun contact, as seen by one of the two objects; delivered after the physics step.</summary>
public sealed class Collision
{
    // a contact has one or two points; a reused collision keeps an array of each length
    private ContactPoint[]? one;
    private ContactPoint[]? two;

    internal Collision()
    {
        Collider = null!;
        Contacts = System.Array.Empty<ContactPoint>();
    }

    /// <summary>A collision to fill again for every contact, with its arrays made now and not in play.</summary>
    internal static Collision Reusable() => new() { one = new ContactPoint[1], two = new ContactPoint[2] };

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; }

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The other body's rigidbody, or null for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The other object's tag.</summary>
    public string Tag => Collider.GameObject.Tag;

    /// <summary>The touching points (at least one), normals pointing towards this object.</summary>
    public ContactPoint[] Contacts { get; private set; }

    /// <summary>This body's velocity minus the other's when the contact began, before the solver.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>Fills the collision for one delivery; a fresh one gets arrays of its own.</summary>
    internal Collision Fill(Collider other, int pointCount, Vector3 point0, Vector3 point1, Vector3 normal, Vector3 relativeVelocity, bool reuse)
    {
        var count = pointCount > 1 ? 2 : 1;
        var points = !reuse ? new ContactPoint[count]
            : count == 1 ? one ??= new ContactPoint[1] : two ??= new ContactPoint[2];
        points[0] = new ContactPoint(point0, normal);
        if (count > 1)
        {
            points[1] = new ContactPoint(point1, normal);
        }

        Collider = other;
        Contacts = points;
        RelativeVelocity = relativeVelocity;
        return this;
    }
}
