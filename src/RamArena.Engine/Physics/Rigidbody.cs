using System;
using nkast.Aether.Physics2D.Dynamics;

namespace RamArena.Engine.Physics;

/// <summary>
/// A body on the ground plane driven by the solver; its colliders (on this object and its
/// children) are its shapes. A vertical integrator owns the height.
/// </summary>
public sealed partial class Rigidbody : Behaviour
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool isKinematic;
    private bool isBullet;
    private RigidbodyConstraints constraints;

    /// <summary>Mass in kilograms.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-4f);
            ApplyMass();
        }
    }

    /// <summary>Linear damping: the solver scales velocity by (1 - dt * drag) each step, so F / (m * drag) * (1 - dt * drag) is top speed.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = value;
            if (Body != null)
            {
                Body.LinearDamping = value;
            }
        }
    }

    /// <summary>Angular damping.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = value;
            if (Body != null)
            {
                Body.AngularDamping = value;
            }
        }
    }

    /// <summary>Kinematic bodies follow their transform and are not pushed.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (Body != null)
            {
                Body.BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
                ApplyMass();
            }
        }
    }

    /// <summary>Falls with <see cref="Physics.Gravity"/> until it reaches <see cref="GroundHeight"/>.</summary>
    public bool UseGravity { get; set; }

    /// <summary>The height a falling body lands on; null when there is no ground under it.</summary>
    public float? GroundHeight { get; set; } = 0f;

    /// <summary>Axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            ApplyMass();
        }
    }

    /// <summary>Continuous collision against fast tunnelling.</summary>
    public bool IsBullet
    {
        get => isBullet;
        set
        {
            isBullet = value;
            if (Body != null)
            {
                Body.IsBullet = value;
            }
        }
    }

    internal Body? Body { get; set; }

    internal PhysicsWorld? World { get; set; }

    internal int Index { get; set; } = -1;

    private bool FreezeRotation => (constraints & RigidbodyConstraints.FreezeRotationY) != 0;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        World ??= GameObject.Scene.Physics;
        World.AddRigidbody(this);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => World?.DisableRigidbody(this);

    /// <inheritdoc/>
    protected override void OnDestroy() => World?.RemoveRigidbody(this);

    internal void ApplyMass()
    {
        if (Body == null)
        {
            return;
        }

        Body.FixedRotation = FreezeRotation;
        if (Body.BodyType != BodyType.Dynamic)
        {
            return;
        }

        // the shapes have density 1: scale their mass and inertia to the mass asked for
        Body.ResetMassData();
        var shapeMass = Body.Mass;
        var shapeInertia = Body.Inertia;
        Body.Mass = mass;
        if (!FreezeRotation && shapeMass > 0f && shapeInertia > 0f)
        {
            Body.Inertia = shapeInertia * mass / shapeMass;
        }
    }

    internal void Configure(Body body)
    {
        Body = body;
        body.Tag = this;
        body.BodyType = isKinematic ? BodyType.Kinematic : BodyType.Dynamic;
        body.LinearDamping = drag;
        body.AngularDamping = angularDrag;
        body.IsBullet = isBullet;
        body.SleepingAllowed = true;
        ApplyMass();
        ApplyPendingVelocity();
    }
}
