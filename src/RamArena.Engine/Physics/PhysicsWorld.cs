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

    // where the scratch crowd stands, far outside any arena
    private const float ScratchDistance = 10_000f;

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

    /// <summary>
    /// Readies the world for a crowd before the scene's bodies come, so that packing together
    /// and firing take nothing new from the heap. <paramref name="contacts"/> is how many pairs
    /// of shapes whose boxes overlap the solver holds ready, <paramref name="touches"/> how many
    /// solid touches and contact callbacks of one step it has room for. A heap of scratch shapes
    /// far from the field makes a contact for each of its pairs, and going makes them the
    /// solver's pool; a smaller heap takes one step, which sizes the solver's constraints. It
    /// costs a few milliseconds, so only a scene that expects a crowd asks for it.
    /// </summary>
    public void ReserveForCrowds(int contacts, int touches)
    {
        if (world.BodyList.Count > 0)
        {
            // the readying step would move the scene's own bodies
            throw new InvalidOperationException("a world is readied for crowds before its first body");
        }

        touchingTriggers.EnsureCapacity(contacts);
        touchingSolids.EnsureCapacity(touches);
        parting.EnsureCapacity(touches);
        parted.EnsureCapacity(touches);
        events.EnsureCapacity(touches);
        delivering.EnsureCapacity(touches);

        // the heap's shapes all come before one look at the broad phase, which makes a contact
        // per pair and sizes the buffer of pairs for a step in which every one of them moved
        var manager = world.ContactManager;
        var heap = Heap(CrowdFor(contacts), -ScratchDistance);
        manager.BroadPhase.UpdatePairs(manager.OnBroadphaseCollision);
        RemoveAll(heap);
        world.Island.Reset(0, contacts, 0, manager);

        heap = Heap(CrowdFor(touches), ScratchDistance);
        world.Step(1f / 60f);
        RemoveAll(heap);
    }

    // circles on one spot, every pair of them overlapping; a body placed with its shape on
    // would look for its contacts at once, so the shapes come after all the bodies
    private Body[] Heap(int count, float x)
    {
        var heap = new Body[count];
        for (var i = 0; i < count; i++)
        {
            heap[i] = world.CreateBody(new AVector2(x, ScratchDistance), 0f, BodyType.Dynamic);
        }

        foreach (var body in heap)
        {
            body.CreateCircle(0.5f, 1f);
        }

        return heap;
    }

    private void RemoveAll(Body[] bodies)
    {
        foreach (var body in bodies)
        {
            world.Remove(body);
        }
    }

    // the fewest bodies whose every pair makes at least this many contacts
    private static int CrowdFor(int contacts)
    {
        var n = 2;
        while (n * (n - 1) / 2 < contacts)
        {
            n++;
        }

        return n;
    }

    private static void SyncStatic(Collider collider)
    {
        var t = collider.Transform;
        var stamp = t.WorldStamp;
        if (stamp == collider.SyncedStamp)
        {
            return;
        }

        collider.SyncedStamp = stamp;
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
