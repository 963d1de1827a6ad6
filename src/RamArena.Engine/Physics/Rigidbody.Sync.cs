using System;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace RamArena.Engine.Physics;

public sealed partial class Rigidbody
{
    internal void ResetPose()
    {
        syncedPosition = Transform.Position;
        syncedRotation = Transform.Rotation;
        syncedStamp = -1;
        height = syncedPosition.Y;
    }

    /// <summary>
    /// How far the body's thickest solid shape reaches from its centre to its nearest face, and
    /// the farthest point of any solid shape from the body's origin; both 0 with no solid shape.
    /// </summary>
    internal float SolidInner { get; set; }

    internal float SolidReach { get; set; }

    /// <summary>Before the step: game moves of the transform reach the body, and the forces of this step go in.</summary>
    internal void PreStep(float dt, bool sweepOnlyWhenFast)
    {
        var body = Body!;
        var t = Transform;

        // an unchanged stamp means no script moved the transform since the last sync: most
        // bodies a step, and every resting pooled shot, skip reading the pose through their parents
        var stamp = t.WorldStamp;
        if (stamp != syncedStamp)
        {
            var position = t.Position;
            var rotation = t.Rotation;
            if (position != syncedPosition || rotation != syncedRotation)
            {
                body.SetTransform(GroundPlane.ToPhysics(position), GroundPlane.YawToAngle(GroundPlane.YawOf(rotation)));
                height = position.Y;
                syncedPosition = position;
                syncedRotation = rotation;
            }

            syncedStamp = stamp;
        }

        if (pendingForce.X != 0f || pendingForce.Z != 0f)
        {
            body.ApplyForce(GroundPlane.ToPhysics(pendingForce));
        }

        if (pendingTorque != 0f)
        {
            body.ApplyTorque(GroundPlane.SpinToPhysics(pendingTorque));
        }

        pendingTorque = 0f;
        if (sweepOnlyWhenFast)
        {
            SweepIfFast(body, dt);
        }

        asleepBefore = !body.Awake;
    }

    /// <summary>
    /// The continuous pass costs a sweep test (and garbage in the solver) for every pair it
    /// looks at, so a body takes part only in a step where it could pass through something: when
    /// it may move further than from its centre to its nearest face. Below that a step ends with
    /// its centre still on the near side of anything it ran into, even a shape with no
    /// thickness, and the contact pushes it back out the way it came.
    /// </summary>
    private void SweepIfFast(Body body, float dt)
    {
        if (SolidInner <= 0f)
        {
            return;
        }

        var v = body.LinearVelocity;
        if (body.BodyType == BodyType.Dynamic && (pendingForce.X != 0f || pendingForce.Z != 0f))
        {
            v += GroundPlane.ToPhysics(pendingForce) * (dt / mass);
        }

        var travel = (v.Length() + (MathF.Abs(body.AngularVelocity) * SolidReach)) * dt;
        var fast = travel > SolidInner;
        if (body.BodyType == BodyType.Dynamic)
        {
            body.IsBullet = isBullet || fast;
        }
        else
        {
            body.IgnoreCCD = !fast;
        }
    }

    /// <summary>After the step: height from the integrator, then the pose goes to the transform.</summary>
    internal void PostStep(float dt, float gravity)
    {
        var body = Body!;
        var verticalForce = pendingForce.Y;
        pendingForce = Vector3.Zero;
        if (body.BodyType == BodyType.Kinematic && body.LinearVelocity == default && body.AngularVelocity == 0f)
        {
            return;
        }

        // asleep through the whole step and held at its height: the solver moved nothing, and
        // the transform already holds the pose (a resting pooled shot, a parked car)
        if (asleepBefore && !body.Awake && (isKinematic || (constraints & RigidbodyConstraints.FreezePositionY) != 0))
        {
            return;
        }

        FreezeAxes(body);
        IntegrateHeight(dt, gravity, verticalForce);
        var t = Transform;
        t.Position = GroundPlane.ToWorld(body.Position, height);
        if (!FreezeRotation)
        {
            var turn = GroundPlane.AngleToYaw(body.Rotation) - GroundPlane.YawOf(t.Rotation);
            turn -= 360f * MathF.Round(turn / 360f);
            if (MathF.Abs(turn) > 1e-4f)
            {
                // turn about world y so any tilt the object has stays
                t.Rotation = Quaternion.Normalize(Rotations.AngleAxis(turn, Vector3.UnitY) * t.Rotation);
            }
        }

        syncedPosition = t.Position;
        syncedRotation = t.Rotation;
        syncedStamp = t.WorldStamp;
    }

    private void FreezeAxes(Body body)
    {
        var freezeX = (constraints & RigidbodyConstraints.FreezePositionX) != 0;
        var freezeZ = (constraints & RigidbodyConstraints.FreezePositionZ) != 0;
        if (!freezeX && !freezeZ)
        {
            return;
        }

        var kept = GroundPlane.ToPhysics(syncedPosition);
        var p = body.Position;
        var v = body.LinearVelocity;
        if (freezeX)
        {
            p.X = kept.X;
            v.X = 0f;
        }

        if (freezeZ)
        {
            p.Y = kept.Y;
            v.Y = 0f;
        }

        body.SetTransformIgnoreContacts(ref p, body.Rotation);
        body.LinearVelocity = v;
    }

    private void IntegrateHeight(float dt, float gravity, float verticalForce)
    {
        if (isKinematic || (constraints & RigidbodyConstraints.FreezePositionY) != 0)
        {
            verticalVelocity = 0f;
            return;
        }

        var before = height;
        verticalVelocity += ((UseGravity ? gravity : 0f) + (verticalForce / mass)) * dt;
        height += verticalVelocity * dt;

        // land only when coming down through the ground from above it: off the platform it falls on
        if (GroundHeight is { } ground && height < ground && verticalVelocity < 0f && before >= ground - 1e-4f)
        {
            height = ground;
            verticalVelocity = 0f;
        }
    }
}
