using System.Collections.Generic;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The nearest collider along a ray, against the 3D shapes (boxes with their height, spheres).</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = true, int layerMask = -1)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero)
        {
            return false;
        }

        var unit = new Ray(ray.Position, Vector3.Normalize(ray.Direction));
        var best = maxDistance;
        Collider? found = null;
        var foundNormal = Vector3.Zero;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if ((c.IsTrigger && !includeTriggers) || (layerMask & (1 << (c.GameObject.Layer & 31))) == 0)
            {
                continue;
            }

            if (c.IntersectRay(unit, out var distance, out var normal) && distance <= best)
            {
                best = distance;
                found = c;
                foundNormal = normal;
            }
        }

        if (found == null)
        {
            return false;
        }

        hit = new RaycastHit(found, unit.Position + (unit.Direction * best), best, foundNormal);
        return true;
    }

    /// <summary>Colliders within a radius of a point, measured on the ground plane.</summary>
    public List<Collider> OverlapSphere(Vector3 centre, float radius)
    {
        var results = new List<Collider>();
        OverlapSphere(centre, radius, results);
        return results;
    }

    /// <summary>Fills a list with the colliders within a radius of a point on the ground plane.</summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results)
    {
        results.Clear();
        var point = GroundPlane.Flatten(centre);
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].GroundDistance(point) <= radius)
            {
                results.Add(colliders[i]);
            }
        }

        return results.Count;
    }
}
