using System;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace RamArena.Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal void AddRigidbody(Rigidbody rigidbody) => Change(() =>
    {
        if (!rigidbody.IsActiveAndEnabled)
        {
            return;
        }

        if (rigidbody.Index < 0)
        {
            rigidbody.Index = nextIndex++;
        }

        if (rigidbody.Body == null)
        {
            var t = rigidbody.Transform;
            var body = world.CreateBody(GroundPlane.ToPhysics(t.Position), GroundPlane.YawToAngle(GroundPlane.YawOf(t.Rotation)), BodyType.Dynamic);
            rigidbody.ResetPose();
            rigidbody.Configure(body);
            rigidbodies.Add(rigidbody);
        }
        else
        {
            rigidbody.ResetPose();
            rigidbody.Body.SetTransform(GroundPlane.ToPhysics(rigidbody.Transform.Position), GroundPlane.YawToAngle(GroundPlane.YawOf(rigidbody.Transform.Rotation)));
            rigidbody.Body.Enabled = true;
        }

        // colliders that were here first (static until now) move onto the new body
        foreach (var collider in rigidbody.GameObject.GetComponentsInChildren<Collider>())
        {
            if (collider.Fixture != null && collider.AttachedRigidbody != rigidbody && collider.GameObject.GetComponentInParent<Rigidbody>() == rigidbody)
            {
                Detach(collider);
                Attach(collider);
            }
        }
    });

    internal void DisableRigidbody(Rigidbody rigidbody) => Change(() =>
    {
        // the solver ends the body's contacts, and with them its trigger overlaps
        if (rigidbody.Body is { Enabled: true } body)
        {
            body.Enabled = false;
        }
    });

    internal void RemoveRigidbody(Rigidbody rigidbody) => Change(() =>
    {
        if (rigidbody.Body is not { } body)
        {
            return;
        }

        var carried = new System.Collections.Generic.List<Collider>();
        foreach (var collider in colliders)
        {
            if (collider.AttachedRigidbody == rigidbody)
            {
                carried.Add(collider);
            }
        }

        foreach (var collider in carried)
        {
            Detach(collider);
        }

        world.Remove(body);
        rigidbody.Body = null;
        rigidbodies.Remove(rigidbody);

        // colliders that outlive their rigidbody stand on their own
        foreach (var collider in carried)
        {
            if (collider.IsActiveAndEnabled)
            {
                Attach(collider);
            }
        }
    });

    internal void AddCollider(Collider collider) => Change(() =>
    {
        if (collider.Fixture == null && collider.IsActiveAndEnabled)
        {
            Attach(collider);
        }
    });

    internal void RemoveCollider(Collider collider) => Change(() => Detach(collider));

    internal void RebuildCollider(Collider collider) => Change(() =>
    {
        if (collider.Fixture != null)
        {
            Detach(collider);
            Attach(collider);
        }
    });

    private void Attach(Collider collider)
    {
        if (collider.Index < 0)
        {
            collider.Index = nextIndex++;
        }

        var rigidbody = collider.GameObject.GetComponentInParent<Rigidbody>();
        Body body;
        Transform frame;
        if (rigidbody is { Body: { } carrier } && rigidbody.IsActiveAndEnabled)
        {
            body = carrier;
            frame = rigidbody.Transform;
            collider.AttachedRigidbody = rigidbody;
        }
        else
        {
            frame = collider.Transform;
            body = world.CreateBody(GroundPlane.ToPhysics(frame.Position), GroundPlane.YawToAngle(GroundPlane.YawOf(frame.Rotation)), BodyType.Static);
            body.Tag = collider;
            collider.StaticBody = body;
            collider.SyncedPosition = frame.Position;
            collider.SyncedRotation = frame.Rotation;
            collider.SyncedStamp = -1;
            collider.AttachedRigidbody = null;
            staticColliders.Add(collider);
        }

        // the shape sits where the collider is relative to the body's own pose
        var frameYaw = GroundPlane.YawOf(frame.Rotation);
        var offset = GroundPlane.Rotate(GroundPlane.Flatten(collider.WorldCenter - frame.Position), -frameYaw);
        var angle = GroundPlane.YawToAngle(collider.WorldYaw - frameYaw);
        var fixture = body.CreateFixture(collider.CreateShape(offset, angle));
        fixture.Tag = collider;
        fixture.IsSensor = collider.IsTrigger && collider.AttachedRigidbody == null;
        fixture.Friction = collider.Friction;
        fixture.Restitution = collider.Bounciness;
        collider.Fixture = fixture;

        // the shape's distance proxy is made now, not the first time a touch with it ends in play
        collider.ProxyOf(fixture);
        colliders.Add(collider);
        collider.AttachedRigidbody?.ApplyMass();
        SweepOnlySolids(body);
    }

    // Which bodies the continuous pass sweeps: a pair is swept when one side is a bullet, or static
    // or kinematic with IgnoreCCD off. A body of nothing but triggers never stops at a wall, so the
    // pass has nothing to find for it. Swept only when fast (Physics.SweepOnlyWhenFast), walls and
    // obstacles never ask for it themselves and a moving body turns it on for the steps it is
    // fast in (see Rigidbody.SweepIfFast).
    private void SweepOnlySolids(Body body)
    {
        if (body.BodyType == BodyType.Static)
        {
            body.IgnoreCCD = settings.SweepOnlyWhenFast;
            return;
        }

        var inner = 0f;
        var reach = 0f;
        foreach (var f in body.FixtureList)
        {
            if (f.Tag is Collider { IsTrigger: true })
            {
                continue;
            }

            switch (f.Shape)
            {
                case CircleShape circle:
                    inner = MathF.Max(inner, circle.Radius);
                    reach = MathF.Max(reach, circle.Position.Length() + circle.Radius);
                    break;
                case PolygonShape polygon:
                    var centroid = polygon.MassData.Centroid;
                    var thinnest = float.MaxValue;
                    for (var i = 0; i < polygon.Vertices.Count; i++)
                    {
                        var n = polygon.Normals[i];
                        var d = polygon.Vertices[i] - centroid;
                        var face = (n.X * d.X) + (n.Y * d.Y);
                        thinnest = MathF.Min(thinnest, face + polygon.Radius);
                        reach = MathF.Max(reach, polygon.Vertices[i].Length() + polygon.Radius);
                    }

                    inner = MathF.Max(inner, thinnest);
                    break;
            }
        }

        var solid = inner > 0f;
        if (body.Tag is Rigidbody rigidbody)
        {
            rigidbody.SolidInner = solid ? inner : 0f;
            rigidbody.SolidReach = reach;
        }

        // until its first step decides
        body.IgnoreCCD = !solid;
    }

    private void Detach(Collider collider)
    {
        if (collider.Fixture is not { } fixture)
        {
            return;
        }

        var body = fixture.Body;
        body.Remove(fixture);
        collider.Fixture = null;
        colliders.Remove(collider);
        if (collider.StaticBody != null)
        {
            world.Remove(collider.StaticBody);
            collider.StaticBody = null;
            staticColliders.Remove(collider);
        }

        collider.AttachedRigidbody?.ApplyMass();
        collider.AttachedRigidbody = null;
        SweepOnlySolids(body);
    }
}
