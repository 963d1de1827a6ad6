using System;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace RamArena.Engine.Physics;

public sealed partial class Rigidbody
{
    private Vector3 pendingForce;
    private float pendingTorque;
    private Vector2? pendingVelocity;
    private float pendingSpin;
    private float height;
    private float verticalVelocity;
    private Vector3 syncedPosition;
    private Quaternion syncedRotation;

    /// <summary>Velocity: x and z from the solver, y from the vertical integrator.</summary>
    public Vector3 Velocity
    {
        get
        {
            if (Body == null)
            {
                var v = pendingVelocity ?? Vector2.Zero;
                return new Vector3(v.X, verticalVelocity, v.Y);
            }

            return GroundPlane.ToWorld(Body.LinearVelocity, verticalVelocity);
        }

        set
        {
            verticalVelocity = value.Y;
            SetGroundVelocity(GroundPlane.Flatten(value));
        }
    }

    /// <summary>Spin in radians per second; only y means anything (positive turns +z towards +x).</summary>
    public Vector3 AngularVelocity
    {
        get => new(0f, Body == null ? pendingSpin : GroundPlane.SpinToWorld(Body.AngularVelocity), 0f);
        set
        {
            pendingSpin = value.Y;
            if (Body != null)
            {
                Body.AngularVelocity = GroundPlane.SpinToPhysics(value.Y);
            }
        }
    }

    /// <summary>The body's position (the transform's until the body exists).</summary>
    public Vector3 Position
    {
        get => Body == null ? Transform.Position : GroundPlane.ToWorld(Body.Position, height);
        set => MovePosition(value);
    }

    /// <summary>The body's rotation.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => MoveRotation(value);
    }

    /// <summary>Pushes the body: a force or acceleration acts over the next step, an impulse or velocity change at once.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force;
                break;
            case ForceMode.Acceleration:
                pendingForce += force * mass;
                break;
            case ForceMode.Impulse:
                AddVelocity(force / mass);
                break;
            case ForceMode.VelocityChange:
                AddVelocity(force);
                break;
        }
    }

    /// <summary>Turns the body about y (newton metres, or an impulse or spin change by mode).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || FreezeRotation)
        {
            return;
        }

        var inertia = Body?.Inertia ?? 0f;
        switch (mode)
        {
            case ForceMode.Force:
                pendingTorque += torque.Y;
                break;
            case ForceMode.Acceleration:
                pendingTorque += torque.Y * inertia;
                break;
            case ForceMode.Impulse:
                AngularVelocity += new Vector3(0f, inertia > 0f ? torque.Y / inertia : 0f, 0f);
                break;
            case ForceMode.VelocityChange:
                AngularVelocity += new Vector3(0f, torque.Y, 0f);
                break;
        }
    }

    /// <summary>Places the body (and its transform) at a point.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    /// <summary>Turns the body (and its transform); the body takes the rotation's yaw.</summary>
    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    /// <summary>Lets the body rest until something touches it.</summary>
    public void Sleep()
    {
        if (Body != null)
        {
            Body.Awake = false;
        }
    }

    /// <summary>Wakes a resting body.</summary>
    public void WakeUp()
    {
        if (Body != null)
        {
            Body.Awake = true;
        }
    }

    internal void ResetPose()
    {
        syncedPosition = Transform.Position;
        syncedRotation = Transform.Rotation;
        height = syncedPosition.Y;
    }

    /// <summary>Before the step: game moves of the transform reach the body, and the forces of this step go in.</summary>
    internal void PreStep()
    {
        var body = Body!;
        var t = Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (position != syncedPosition || rotation != syncedRotation)
        {
            body.SetTransform(GroundPlane.ToPhysics(position), GroundPlane.YawToAngle(GroundPlane.YawOf(rotation)));
            height = position.Y;
            syncedPosition = position;
            syncedRotation = rotation;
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

    private void AddVelocity(Vector3 change)
    {
        verticalVelocity += change.Y;
        SetGroundVelocity(GroundPlane.Flatten(Velocity) + GroundPlane.Flatten(change));
    }

    private void SetGroundVelocity(Vector2 velocity)
    {
        if (Body == null)
        {
            pendingVelocity = velocity;
            return;
        }

        Body.LinearVelocity = GroundPlane.ToPhysics(velocity);
        if (velocity != Vector2.Zero)
        {
            Body.Awake = true;
        }
    }

    private void ApplyPendingVelocity()
    {
        if (pendingVelocity is { } v)
        {
            pendingVelocity = null;
            SetGroundVelocity(v);
        }

        if (pendingSpin != 0f)
        {
            Body!.AngularVelocity = GroundPlane.SpinToPhysics(pendingSpin);
        }
    }
}
