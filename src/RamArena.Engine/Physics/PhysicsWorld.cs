using System;

namespace RamArena.Engine.Physics;

/// <summary>The physics world of one scene on the ground plane (placeholder).</summary>
public sealed class PhysicsWorld : IDisposable
{
    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
    }

    /// <summary>The owning scene.</summary>
    public Scene Scene { get; }

    internal void Step(float dt) => _ = dt;

    internal void DeliverCallbacks()
    {
    }

    /// <inheritdoc/>
    public void Dispose()
    {
    }
}
