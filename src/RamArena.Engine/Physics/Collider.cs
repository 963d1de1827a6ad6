using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace RamArena.Engine.Physics;

/// <summary>A shape on the ground plane: part of its rigidbody's body, or a static body of its own.</summary>
public abstract class Collider : Behaviour
{
    private bool isTrigger;
    private Vector3 center;
    private float friction = 0.2f;
    private float bounciness;
    private Fixture? proxyFixture;
    private DistanceProxy proxy;

    /// <summary>Triggers report overlaps instead of colliding.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                Rebuild();
            }
        }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            if (center != value)
            {
                center = value;
                Rebuild();
            }
        }
    }

    /// <summary>Sliding friction against other colliders.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            if (Fixture != null)
            {
                Fixture.Friction = value;
            }
        }
    }

    /// <summary>Restitution: 0 stops dead, 1 bounces back at full speed.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = value;
            if (Fixture != null)
            {
                Fixture.Restitution = value;
            }
        }
    }

    /// <summary>The rigidbody whose body carries this shape, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>The world box around the shape.</summary>
    public BoundingBox Bounds
    {
        get
        {
            var centre = WorldCenter;
            var extents = WorldExtents();
            return new BoundingBox(centre - extents, centre + extents);
        }
    }

    internal Fixture? Fixture { get; set; }

    // the body this collider owns when no rigidbody carries it
    internal Body? StaticBody { get; set; }

    internal PhysicsWorld? World { get; set; }

    internal int Index { get; set; } = -1;

    internal Vector3 SyncedPosition { get; set; }

    internal Quaternion SyncedRotation { get; set; }

    // the transform's world stamp at the last sync; -1 compares the pose anew
    internal int SyncedStamp { get; set; } = -1;

    internal Vector3 WorldCenter => Transform.TransformPoint(center);

    internal float WorldYaw => GroundPlane.YawOf(Transform.Rotation);

    /// <summary>The distance solver's view of the fixture's shape, made once per fixture.</summary>
    internal DistanceProxy ProxyOf(Fixture fixture)
    {
        if (!ReferenceEquals(fixture, proxyFixture))
        {
            proxy = new DistanceProxy(fixture.Shape, 0);
            proxyFixture = fixture;
        }

        return proxy;
    }

    /// <summary>The solver shape, offset and turned within its body.</summary>
    internal abstract Shape CreateShape(Vector2 offset, float angle);

    /// <summary>Entry distance of a ray with a unit direction, and the surface normal there.</summary>
    internal abstract bool IntersectRay(Ray ray, out float distance, out Vector3 normal);

    /// <summary>Distance on the ground plane from a point to the shape (0 inside).</summary>
    internal abstract float GroundDistance(Vector2 point);

    internal abstract Vector3 WorldExtents();

    /// <summary>Rebuilds the solver shape after a change of size.</summary>
    protected void Rebuild()
    {
        if (Fixture != null)
        {
            World?.RebuildCollider(this);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        World ??= GameObject.Scene.Physics;
        World.AddCollider(this);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => World?.RemoveCollider(this);
}
