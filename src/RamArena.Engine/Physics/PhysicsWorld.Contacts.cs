using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector3 = Microsoft.Xna.Framework.Vector3;

namespace RamArena.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private static readonly Comparison<ContactEvent> DeliveryOrder = static (x, y) =>
    {
        var c = x.OrderA.CompareTo(y.OrderA);
        if (c == 0)
        {
            c = x.OrderB.CompareTo(y.OrderB);
        }

        return c != 0 ? c : x.Sequence.CompareTo(y.Sequence);
    };

    private readonly HashSet<(Collider, Collider)> touchingTriggers = new();
    private readonly HashSet<(Collider, Collider)> touchingSolids = new();
    private readonly HashSet<(Collider, Collider)> parting = new();
    private readonly List<(Collider, Collider)> parted = new();
    private List<ContactEvent> events = new();
    private List<ContactEvent> delivering = new();
    private readonly Collision reusedA = Collision.Reusable();
    private readonly Collision reusedB = Collision.Reusable();
    private long sequence;

    internal void DeliverCallbacks()
    {
        if (events.Count == 0 || disposed)
        {
            return;
        }

        (delivering, events) = (events, delivering);
        delivering.Sort(DeliveryOrder);
        busy = true;
        try
        {
            for (var i = 0; i < delivering.Count; i++)
            {
                Deliver(delivering[i]);
            }
        }
        finally
        {
            delivering.Clear();
            busy = false;
        }

        ApplyPending();
    }

    private void Deliver(in ContactEvent e)
    {
        switch (e.Kind)
        {
            case ContactEventKind.CollisionEnter:
                var reuse = PhysicsSettings.For(EngineRuntime.Current).ReuseCollisionCallbacks;
                var toA = reuse ? reusedA : new Collision();
                var toB = reuse ? reusedB : new Collision();

                // one contact reaches both objects back to back
                SendToOwners(e.A, toA.Fill(e.B, e.PointCount, e.Point0, e.Point1, -e.Normal, e.VelocityA - e.VelocityB, reuse));
                SendToOwners(e.B, toB.Fill(e.A, e.PointCount, e.Point0, e.Point1, e.Normal, e.VelocityB - e.VelocityA, reuse));
                break;
            case ContactEventKind.TriggerEnter:
                SendTrigger(e.A, e.B, true);
                SendTrigger(e.B, e.A, true);
                break;
            case ContactEventKind.TriggerExit:
                SendTrigger(e.A, e.B, false);
                SendTrigger(e.B, e.A, false);
                break;
        }
    }

    private static void SendToOwners(Collider self, Collision collision)
    {
        Send(self.GameObject, collision, null, false);
        if (self.AttachedRigidbody is { } rigidbody && rigidbody.GameObject != self.GameObject)
        {
            Send(rigidbody.GameObject, collision, null, false);
        }
    }

    private static void SendTrigger(Collider self, Collider other, bool enter)
    {
        Send(self.GameObject, null, other, enter);
        if (self.AttachedRigidbody is { } rigidbody && rigidbody.GameObject != self.GameObject)
        {
            Send(rigidbody.GameObject, null, other, enter);
        }
    }

    private static void Send(GameObject target, Collision? collision, Collider? other, bool enter)
    {
        if (!target.ActiveInHierarchy)
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsDestroyed: false, Awoken: true } b)
            {
                continue;
            }

            try
            {
                if (collision != null)
                {
                    b.InvokeCollisionEnter(collision);
                }
                else if (enter)
                {
                    b.InvokeTriggerEnter(other!);
                }
                else
                {
                    b.InvokeTriggerExit(other!);
                }
            }
            catch (Exception ex)
            {
                Debug.LogError(b.GetType().Name + " contact callback failed: " + ex);
            }
        }
    }

    private static int OrderOf(Collider c) => c.AttachedRigidbody?.Index ?? c.Index;

    private static (Collider, Collider) PairOf(Collider a, Collider b) => a.Index <= b.Index ? (a, b) : (b, a);

    private static Vector3 VelocityOf(Collider c) => c.AttachedRigidbody?.Velocity ?? Vector3.Zero;

    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b)
        {
            return true;
        }

        if (a.IsTrigger || b.IsTrigger)
        {
            if (touchingTriggers.Add(PairOf(a, b)))
            {
                Record(new ContactEvent { Kind = ContactEventKind.TriggerEnter, A = a, B = b });
            }

            return true;
        }

        // the solver drops a touch at the first hair of daylight; a car scraping along a wall
        // opens and closes such gaps every few steps, and each one is still the same touch
        if (!touchingSolids.Add(PairOf(a, b)))
        {
            parting.Remove(PairOf(a, b));
            return true;
        }

        contact.GetWorldManifold(out var normal, out FixedArray2<AVector2> points);
        var e = new ContactEvent
        {
            Kind = ContactEventKind.CollisionEnter,
            A = a,
            B = b,
            PointCount = Math.Min(contact.Manifold.PointCount, 2),
            Normal = GroundPlane.ToWorld(normal, 0f),
            VelocityA = VelocityOf(a),
            VelocityB = VelocityOf(b),
        };
        var height = (a.WorldCenter.Y + b.WorldCenter.Y) / 2f;
        e.Point0 = e.PointCount > 0 ? GroundPlane.ToWorld(points[0], height) : Midpoint(a, b);
        e.Point1 = e.PointCount > 1 ? GroundPlane.ToWorld(points[1], height) : e.Point0;
        Record(e);
        return true;
    }

    // A trigger on a moving body is a solid shape in the solver whose contacts never push: Aether
    // tests a sensor through a distance query that allocates both shapes on every step of an
    // overlap, while a solid pair reuses its manifold.
    private static void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is Collider { IsTrigger: true } || contact.FixtureB.Tag is Collider { IsTrigger: true })
        {
            contact.Enabled = false;
        }
    }

    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b)
        {
            return;
        }

        var pair = PairOf(a, b);
        if (touchingTriggers.Remove(pair))
        {
            Record(new ContactEvent { Kind = ContactEventKind.TriggerExit, A = a, B = b });
        }
        else if (touchingSolids.Contains(pair))
        {
            parting.Add(pair);
        }
    }

    /// <summary>After a step: a touch the solver let go of ends once its shapes are more than <see cref="TouchSkin"/> apart, or one of them left the world.</summary>
    private void SettleParting()
    {
        if (parting.Count == 0)
        {
            return;
        }

        foreach (var pair in parting)
        {
            if (!StillInTouch(pair.Item1, pair.Item2))
            {
                parted.Add(pair);
            }
        }

        foreach (var pair in parted)
        {
            parting.Remove(pair);
            touchingSolids.Remove(pair);
        }

        parted.Clear();
    }

    private static bool StillInTouch(Collider a, Collider b)
    {
        if (a.Fixture is not { } fa || b.Fixture is not { } fb || !fa.Body.Enabled || !fb.Body.Enabled)
        {
            return false;
        }

        var input = new DistanceInput
        {
            ProxyA = a.ProxyOf(fa),
            ProxyB = b.ProxyOf(fb),
            UseRadii = true,
        };
        fa.Body.GetTransform(out input.TransformA);
        fb.Body.GetTransform(out input.TransformB);
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance <= TouchSkin;
    }

    private void Record(ContactEvent e)
    {
        // A is the older body, so both orders of one pair deliver alike
        var orderA = OrderOf(e.A);
        var orderB = OrderOf(e.B);
        if (orderA > orderB || (orderA == orderB && e.A.Index > e.B.Index))
        {
            (e.A, e.B) = (e.B, e.A);
            (orderA, orderB) = (orderB, orderA);
            (e.VelocityA, e.VelocityB) = (e.VelocityB, e.VelocityA);
            e.Normal = -e.Normal;
        }

        e.OrderA = orderA;
        e.OrderB = orderB;
        e.Sequence = sequence++;
        events.Add(e);
    }

    private static Vector3 Midpoint(Collider a, Collider b) => (a.WorldCenter + b.WorldCenter) / 2f;
}
