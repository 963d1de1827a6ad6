using System;
using Microsoft.Xna.Framework;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace RamArena.Engine.Physics;

/// <summary>
/// The one place where the ground plane meets the 2D solver: world (x, z) is physics (X, Y), and
/// yaw (degrees, clockwise seen from above) is the negated body angle (radians, counter-clockwise).
/// </summary>
internal static class GroundPlane
{
    public static AVector2 ToPhysics(Vector3 point) => new(point.X, point.Z);

    public static Vector3 ToWorld(AVector2 point, float y) => new(point.X, y, point.Y);

    public static AVector2 ToPhysics(Vector2 groundPoint) => new(groundPoint.X, groundPoint.Y);

    // (x, z) of a world vector as a ground-plane 2D vector in world types
    public static Vector2 Flatten(Vector3 point) => new(point.X, point.Z);

    public static float YawToAngle(float yawDegrees) => -MathHelper.ToRadians(yawDegrees);

    public static float AngleToYaw(float angle) => -MathHelper.ToDegrees(angle);

    // spin about +y in radians per second (positive turns +z towards +x) to the solver's angular velocity
    public static float SpinToPhysics(float spinY) => -spinY;

    public static float SpinToWorld(float angularVelocity) => -angularVelocity;

    /// <summary>The heading of a rotation: the yaw its local +z faces on the ground.</summary>
    public static float YawOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathHelper.ToDegrees(MathF.Atan2(forward.X, forward.Z));
    }

    /// <summary>Turns a ground-plane offset by a yaw.</summary>
    public static Vector2 Rotate(Vector2 offset, float yawDegrees)
    {
        var r = MathHelper.ToRadians(yawDegrees);
        var (sin, cos) = MathF.SinCos(r);

        // yaw 90 takes +z (0, 1) to +x (1, 0)
        return new Vector2((offset.X * cos) + (offset.Y * sin), (-offset.X * sin) + (offset.Y * cos));
    }
}
