using System;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace RamArena.Engine.Physics;

/// <summary>A sphere; the solver sees its circle on the ground.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius in the object's local space.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (radius != value)
            {
                radius = value;
                Rebuild();
            }
        }
    }

    private float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            var scale = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
            return MathF.Max(MathF.Abs(radius) * scale, 0.005f);
        }
    }

    internal override Shape CreateShape(Vector2 offset, float angle) =>
        new CircleShape(WorldRadius, 1f) { Position = GroundPlane.ToPhysics(offset) };

    internal override bool IntersectRay(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var centre = WorldCenter;
        var r = WorldRadius;
        var m = ray.Position - centre;
        var b = Vector3.Dot(m, ray.Direction);
        var c = m.LengthSquared() - (r * r);

        // outside and pointing away, or starting inside: no hit
        if (c > 0f && b > 0f)
        {
            return false;
        }

        var discriminant = (b * b) - c;
        if (discriminant < 0f || c <= 0f)
        {
            return false;
        }

        distance = -b - MathF.Sqrt(discriminant);
        normal = Vector3.Normalize(ray.Position + (ray.Direction * distance) - centre);
        return true;
    }

    internal override float GroundDistance(Vector2 point) =>
        MathF.Max(Vector2.Distance(point, GroundPlane.Flatten(WorldCenter)) - WorldRadius, 0f);

    internal override Vector3 WorldExtents() => new(WorldRadius);
}
