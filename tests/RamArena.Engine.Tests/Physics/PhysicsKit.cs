using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine.Physics;

namespace RamArena.Engine.Tests.Physics;

/// <summary>Builds bodies for the physics tests and records what they hear.</summary>
internal static class PhysicsKit
{
    public const float Dt = 1f / 60f;

    public static Rigidbody Body(string name, Vector3 position, Vector3? velocity = null, float mass = 1f)
    {
        var o = new GameObject(name);
        o.Transform.Position = position;
        var rb = o.AddComponent<Rigidbody>();
        rb.Mass = mass;
        if (velocity is { } v)
        {
            rb.Velocity = v;
        }

        return rb;
    }

    public static BoxCollider Box(GameObject o, Vector3 size, bool trigger = false)
    {
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(GameObject o, float radius, bool trigger = false)
    {
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }
}

/// <summary>Writes every contact callback into a shared log.</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Log { get; set; } = new();

    public List<Collision> Collisions { get; } = new();

    public List<long> CollisionSteps { get; } = new();

    public int Enters { get; private set; }

    public int Exits { get; private set; }

    public System.Action<Collision>? OnHit { get; set; }

    protected override void OnCollisionEnter(Collision collision)
    {
        Collisions.Add(collision);
        CollisionSteps.Add(EngineRuntime.Current.FixedStepCount);
        Log.Add(GameObject.Name + ":" + collision.GameObject.Name);
        OnHit?.Invoke(collision);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Enters++;
        Log.Add(GameObject.Name + "+" + other.GameObject.Name);
    }

    protected override void OnTriggerExit(Collider other)
    {
        Exits++;
        Log.Add(GameObject.Name + "-" + other.GameObject.Name);
    }
}
