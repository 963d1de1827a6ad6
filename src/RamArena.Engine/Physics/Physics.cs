using System.Collections.Generic;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Physics;

/// <summary>Queries and settings of the active scene's physics world.</summary>
public static class Physics
{
    /// <summary>Vertical acceleration of bodies that use gravity (units per second squared).</summary>
    public static float Gravity
    {
        get => Settings.Gravity;
        set => Settings.Gravity = value;
    }

    /// <summary>
    /// With true every collision callback gets the same <see cref="Collision"/> object, filled
    /// anew for each contact, so contacts cost no garbage; keep no reference to it past the callback.
    /// </summary>
    public static bool ReuseCollisionCallbacks
    {
        get => Settings.ReuseCollisionCallbacks;
        set => Settings.ReuseCollisionCallbacks = value;
    }

    /// <summary>
    /// With true the continuous pass sweeps a body only in the steps it could pass through
    /// something (see <see cref="Rigidbody"/>), which spares the solver's garbage for every car by
    /// a wall; with false (the default) every moving body is swept against every wall and
    /// obstacle it is near, and held there by the pass's sub-steps. Set before a scene's bodies are made.
    /// </summary>
    public static bool SweepOnlyWhenFast
    {
        get => Settings.SweepOnlyWhenFast;
        set => Settings.SweepOnlyWhenFast = value;
    }

    private static PhysicsSettings Settings => PhysicsSettings.For(EngineRuntime.Current);

    private static PhysicsWorld World => EngineRuntime.Current.Scenes.Active.Physics;

    /// <summary>The nearest collider along a ray (triggers too unless told otherwise).</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = true, int layerMask = -1) =>
        World.Raycast(ray, out hit, maxDistance, includeTriggers, layerMask);

    /// <summary>Colliders within a radius of a point, measured on the ground plane.</summary>
    public static List<Collider> OverlapSphere(Vector3 centre, float radius) => World.OverlapSphere(centre, radius);

    /// <summary>Makes objects on two layers pass through each other (or collide again).</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => Settings.SetIgnored(a, b, ignore);

    /// <summary>Whether two layers pass through each other.</summary>
    public static bool GetIgnoreLayerCollision(int a, int b) => Settings.Ignores(a, b);
}
