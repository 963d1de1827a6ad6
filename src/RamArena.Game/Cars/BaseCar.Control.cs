using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Game.App;

namespace RamArena.Game.Cars;

public partial class BaseCar
{
    public void onPause() => pauseLockUpdate = true;

    public void onResume() => pauseLockUpdate = false;

    public void stopCar()
    {
        setVelocity(Vector3.Zero);
        activeSpeed = 0f;
        controlStopTime = 1f;
        updateTime = 0f;
    }

    public void stopUpdate()
    {
        controlStopTime = 9999999f;
        updateTime = 0f;
    }

    /// <summary>One control step towards the target angle a; d is for derived cars.</summary>
    public void updateControl(float d, float a)
    {
        if (pauseLockUpdate)
        {
            return;
        }

        if (controlStopTime > updateTime)
        {
            updateTime += Time.FixedDeltaTime;
        }
        else
        {
            updateHandle(a);

            // a target that jumps by more than a degree means the driver is steering hard: brake
            updateMove(MathF.Abs(oldAngle - a) > 1f ? 0f : 1f);
        }

        modelComponent?.drawSkid(skidState, false);
        oldAngle = a;
    }

    public void updateHandle(float a)
    {
        a = GameUtils.angleConvertPositiveNumber(a);
        objectAngle = activeAngleRotate(objectAngle, a, handlePower);
        modelAngle = activeAngleRotate(modelAngle, a, modelHandlePower);
        var yaw = GameUtils.angleConvertPositiveNumber(modelAngle + modelBaseRotate);
        var rotation = Rotations.Euler(0f, yaw, 0f);
        if (thisRigidbody != null)
        {
            thisRigidbody.MoveRotation(rotation);
        }
        else
        {
            Transform.Rotation = rotation;
        }
    }

    /// <summary>Turns an angle towards a target the short way round, by a step-sized fraction of the gap.</summary>
    public float activeAngleRotate(float current, float target, float power)
    {
        if (target > current + 180f)
        {
            target -= 360f;
        }
        else if (target < current - 180f)
        {
            target += 360f;
        }

        current += Time.FixedDeltaTime * (target - current) * power;
        return GameUtils.angleConvertPositiveNumber(current);
    }

    /// <summary>Drives on (d above 0.01) or brakes, then pushes along the driving heading.</summary>
    public virtual void updateMove(float d)
    {
        if (d > 0.01f)
        {
            activeSpeed = MathF.Min(activeSpeed + accelSpeed, maxSpeed);
        }
        else
        {
            if (activeSpeed <= 0.1f)
            {
                return;
            }

            // braking never drops below the floor: the car slows through drag and crashes only
            activeSpeed = MathF.Max(activeSpeed - breakSpeed, speedMin);
        }

        thisRigidbody?.AddForce(GameUtils.DegreeToVector3(objectAngle) * activeSpeed, ForceMode.Force);
    }

    /// <summary>The side of this car that faces a point.</summary>
    public CrashDirection getCrashDirection(Vector3 targetPos)
    {
        var v = targetPos - Transform.Position;
        v.Y = 0f;
        if (v.LengthSquared() < 1e-12f)
        {
            return CrashDirection.CRASH_FRONT;
        }

        v.Normalize();

        // the heading angle that points at the target
        var t = GameUtils.angleConvertPositiveNumber(GameUtils.Vector3ToDegree(v)) + 90f;

        // fold the gap first: compared raw, a target just across 0/360 read as dead ahead and the
        // left and right sides swapped whenever the body faced past the target
        var d = GameUtils.angleConvertPositiveNumber(t - modelAngle);
        var f = d > 180f ? 360f - d : d;
        if (f < 45f)
        {
            return CrashDirection.CRASH_FRONT;
        }

        if (f < 135f)
        {
            return d > 180f ? CrashDirection.CRASH_LEFT : CrashDirection.CRASH_RIGHT;
        }

        return CrashDirection.CRASH_BACK;
    }
}
