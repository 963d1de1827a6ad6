using Microsoft.Xna.Framework;

namespace RamArena.Engine.Physics;

/// <summary>One begun contact, as seen by one of the two objects; delivered after the physics step.</summary>
public sealed class Collision
{
    internal Collision(Collider other, ContactPoint[] contacts, Vector3 relativeVelocity)
    {
        Collider = other;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The other body's rigidbody, or null for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The other object's tag.</summary>
    public string Tag => Collider.GameObject.Tag;

    /// <summary>The touching points (at least one), normals pointing towards this object.</summary>
    public ContactPoint[] Contacts { get; }

    /// <summary>This body's velocity minus the other's when the contact began, before the solver.</summary>
    public Vector3 RelativeVelocity { get; }
}
