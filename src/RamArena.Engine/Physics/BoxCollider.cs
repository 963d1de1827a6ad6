using System;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = Microsoft.Xna.Framework.Vector2;
using Vector3 = Microsoft.Xna.Framework.Vector3;

namespace RamArena.Engine.Physics;

/// <summary>A box turned with its object's yaw; the solver sees its x by z rectangle.</summary>
public sealed class BoxCollider : Collider
{
    private const float MinExtent = 0.005f;
    private Vector3 size = Vector3.One;

    /// <summary>Edge lengths in the object's local space.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            if (size != value)
            {
                size = value;
                Rebuild();
            }
        }
    }

    private Vector3 HalfExtents
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector3(
                MathF.Max(MathF.Abs(size.X * s.X) / 2f, MinExtent),
                MathF.Max(MathF.Abs(size.Y * s.Y) / 2f, MinExtent),
                MathF.Max(MathF.Abs(size.Z * s.Z) / 2f, MinExtent));
        }
    }

    internal override Shape CreateShape(Vector2 offset, float angle)
    {
        var h = HalfExtents;
        var vertices = PolygonTools.CreateRectangle(h.X, h.Z, GroundPlane.ToPhysics(offset), angle);
        return new PolygonShape(vertices, 1f);
    }

    internal override bool IntersectRay(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var yaw = WorldYaw;
        var toLocal = Rotations.AngleAxis(-yaw, Vector3.UnitY);
        var origin = Vector3.Transform(ray.Position - WorldCenter, toLocal);
        var direction = Vector3.Transform(ray.Direction, toLocal);
        var h = HalfExtents;
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        var axis = -1;
        for (var i = 0; i < 3; i++)
        {
            var o = Component(origin, i);
            var d = Component(direction, i);
            var e = Component(h, i);
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < -e || o > e)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-e - o) / d;
            var t2 = (e - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            if (t1 > near)
            {
                near = t1;
                axis = i;
            }

            far = MathF.Min(far, t2);
            if (near > far)
            {
                return false;
            }
        }

        // a ray that starts inside does not hit the box it starts in
        if (axis < 0 || near < 0f)
        {
            return false;
        }

        var local = axis switch
        {
            0 => new Vector3(-MathF.Sign(Component(direction, 0)), 0, 0),
            1 => new Vector3(0, -MathF.Sign(Component(direction, 1)), 0),
            _ => new Vector3(0, 0, -MathF.Sign(Component(direction, 2))),
        };
        normal = Vector3.Transform(local, Rotations.AngleAxis(yaw, Vector3.UnitY));
        distance = near;
        return true;
    }

    internal override float GroundDistance(Vector2 point)
    {
        var local = GroundPlane.Rotate(point - GroundPlane.Flatten(WorldCenter), -WorldYaw);
        var h = HalfExtents;
        var dx = MathF.Max(MathF.Abs(local.X) - h.X, 0f);
        var dz = MathF.Max(MathF.Abs(local.Y) - h.Z, 0f);
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    internal override Vector3 WorldExtents()
    {
        var h = HalfExtents;
        var (sin, cos) = MathF.SinCos(MathHelper.ToRadians(WorldYaw));
        sin = MathF.Abs(sin);
        cos = MathF.Abs(cos);
        return new Vector3((cos * h.X) + (sin * h.Z), h.Y, (sin * h.X) + (cos * h.Z));
    }

    private static float Component(Vector3 v, int i) => i switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
