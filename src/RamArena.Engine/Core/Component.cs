namespace RamArena.Engine;

/// <summary>Base of everything attached to a <see cref="GameObject"/>.</summary>
public abstract class Component
{
    private GameObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => owner ?? throw new System.InvalidOperationException("component is not attached");

    /// <summary>The owner's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>True once the component (or its object) has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the component is attached and not destroyed.</summary>
    public bool IsAlive => !IsDestroyed && owner is { IsDestroyed: false };

    internal bool Awoken { get; set; }

    internal void Attach(GameObject gameObject) => owner = gameObject;

    /// <summary>Shortcut for <see cref="GameObject.GetComponent{T}"/>.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Shortcut for <see cref="GameObject.CompareTag"/>.</summary>
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Called once when the component becomes part of a live object.</summary>
    internal virtual void RunAwake()
    {
    }

    internal virtual void RunDestroy()
    {
    }
}
