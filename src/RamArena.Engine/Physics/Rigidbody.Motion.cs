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

    // the transform's world stamp when the pose was last synced, or -1 to compare the pose anew
    private int syncedStamp = -1;

    // asleep when the step began: a body asleep before and after a step has not moved
    private bool asleepBefore;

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
