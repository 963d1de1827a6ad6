using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace RamArena.Engine.Physics;

/// <summary>
/// The physics world of one scene on the ground plane: an Aether world with no gravity, its
/// bodies, and the contacts of each step, delivered after it in a stable order.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>
    /// How far apart two solid shapes may drift and still be one touch: a pair reports one
    /// collision when it starts touching and none again until it has been further apart than this.
    /// A tenth of a unit is a few pixels at play distance, a gap nobody sees open.
    /// </summary>
    public const float TouchSkin = 0.1f;

    private readonly World world;
    private readonly PhysicsSettings settings;
    private readonly List<Rigidbody> rigidbodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> staticColliders = new();

    // changes asked for while the world steps or delivers: applied right after
    private readonly List<Action> pending = new();
    private int nextIndex;
    private bool busy;
    private bool disposed;

    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
        settings = PhysicsSettings.For(EngineRuntime.Current);
        world = new World(AVector2.Zero);
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.EndContact = OnEndContact;
        world.ContactManager.PreSolve = OnPreSolve;
        world.ContactManager.ContactFilter = ShouldCollide;
    }

    /// <summary>The owning scene.</summary>
    public Scene Scene { get; }

    /// <summary>Number of bodies in the solver (rigid bodies and static colliders).</summary>
    public int BodyCount => world.BodyList.Count;

    internal void Step(float dt)
    {
        if (disposed)
        {
            return;
        }

        busy = true;
        try
        {
            for (var i = 0; i < rigidbodies.Count; i++)
            {
                if (rigidbodies[i].Body is { Enabled: true })
                {
                    rigidbodies[i].PreStep(dt, settings.SweepOnlyWhenFast);
                }
            }

            for (var i = 0; i < staticColliders.Count; i++)
            {
                SyncStatic(staticColliders[i]);
            }

            world.Step(dt);
            for (var i = 0; i < rigidbodies.Count; i++)
            {
                if (rigidbodies[i].Body is { Enabled: true })
                {
                    rigidbodies[i].PostStep(dt, settings.Gravity);
                }
            }

            SettleParting();
        }
        finally
        {
            busy = false;
        }

        ApplyPending();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        world.Clear();
        rigidbodies.Clear();
        colliders.Clear();
        staticColliders.Clear();
        pending.Clear();
        events.Clear();
        touchingTriggers.Clear();
        touchingSolids.Clear();
        parting.Clear();
    }

    private static void SyncStatic(Collider collider)
    {
        var t = collider.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (position == collider.SyncedPosition && rotation == collider.SyncedRotation)
        {
            return;
        }

        collider.SyncedPosition = position;
        collider.SyncedRotation = rotation;
        collider.StaticBody!.SetTransform(GroundPlane.ToPhysics(position), GroundPlane.YawToAngle(GroundPlane.YawOf(rotation)));
    }

    private void Change(Action change)
    {
        if (disposed)
        {
            return;
        }

        if (busy)
        {
            pending.Add(change);
        }
        else
        {
            change();
        }
    }

    private void ApplyPending()
    {
        // a change may ask for more changes; they run in the same pass
        for (var i = 0; i < pending.Count; i++)
        {
            pending[i]();
        }

        pending.Clear();
    }

    private bool ShouldCollide(Fixture a, Fixture b) =>
        a.Tag is not Collider ca || b.Tag is not Collider cb || !settings.Ignores(ca.GameObject.Layer, cb.GameObject.Layer);
}
