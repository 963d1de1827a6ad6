using System.Collections.Generic;
using RamArena.Engine.Physics;

namespace RamArena.Engine;

/// <summary>A loaded scene: its root objects and its physics world.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();
    private PhysicsWorld? physics;

    internal Scene(string name)
    {
        Name = name;
    }

    /// <summary>The name the scene was registered under.</summary>
    public string Name { get; }

    /// <summary>False once the scene has been unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The root objects in creation order.</summary>
    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>The scene's physics world, made on first use.</summary>
    public PhysicsWorld Physics => physics ??= new PhysicsWorld(this);

    internal PhysicsWorld? PhysicsIfCreated => physics;

    internal void AddRoot(GameObject gameObject)
    {
        if (!roots.Contains(gameObject))
        {
            roots.Add(gameObject);
        }
    }

    internal void RemoveRoot(GameObject gameObject) => roots.Remove(gameObject);

    internal void DisposePhysics()
    {
        physics?.Dispose();
        physics = null;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
