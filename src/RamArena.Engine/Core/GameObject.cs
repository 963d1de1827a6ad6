using System;
using System.Collections.Generic;

namespace RamArena.Engine;

/// <summary>A node of the scene: name, tag, active flag, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>Creates an object at the root of the scene being built, or of the active scene.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null, bool rect = false)
    {
        Name = name;
        Runtime = EngineRuntime.Current;
        Transform = rect ? new RectTransform(this) : new Transform(this);
        components.Add(Transform);
        Transform.Attach(this);
        Runtime.OnComponentAdded(Transform);
        Scene = parent?.GameObject.Scene ?? Runtime.Scenes.SceneForNewObjects;
        if (parent != null)
        {
            Transform.SetParent(parent, false);
        }
        else
        {
            Scene.AddRoot(this);
        }
    }

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    /// <summary>The tag the rules test ("Car", "DieObject", "Untagged").</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>A free layer number for the renderers and the interface.</summary>
    public int Layer { get; set; }

    /// <summary>The object's transform (a <see cref="RectTransform"/> for interface objects).</summary>
    public Transform Transform { get; }

    /// <summary>The interface transform, when this is an interface object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The scene that owns this object.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>The runtime the object lives in.</summary>
    public EngineRuntime Runtime { get; }

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed)
            {
                return false;
            }

            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.GameObject.activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The components in the order they were added (the transform first).</summary>
    public IReadOnlyList<Component> Components => components;

    // the list itself, so engine loops walk it without boxing an enumerator
    internal List<Component> ComponentList => components;

    /// <summary>Shows or hides the object and its children; enable and disable hooks follow.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        var parentActive = Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy;
        activeSelf = value;
        if (!parentActive)
        {
            return;
        }

        if (value)
        {
            Runtime.ActivateTree(this);
        }
        else
        {
            Runtime.DeactivateTree(this);
        }
    }

    /// <summary>Adds a new component; it wakes at once unless the object is still being built.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>Adds an existing component instance.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Runtime.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type T, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>All components of type T on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }

        return list;
    }

    /// <summary>The first T on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every T on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        list.AddRange(GetComponents<T>());
        foreach (var child in Transform.ChildList)
        {
            child.GameObject.CollectInChildren(list, includeInactive);
        }
    }

    /// <summary>The first T on this object or a parent.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Whether the tag equals the given one.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var c in components)
        {
            c.IsDestroyed = true;
        }
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>Builds a fresh object tree from a template under the given parent.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) => template.Create(parent);

    /// <summary>Builds a template registered by key.</summary>
    public static GameObject Instantiate(string templateKey, Transform? parent = null) =>
        Resources.LoadTemplate(templateKey)?.Create(parent) ?? throw new ArgumentException("no template " + templateKey);

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? gameObject)
    {
        if (gameObject != null && !gameObject.IsDestroyed)
        {
            gameObject.Runtime.QueueDestroy(gameObject);
        }
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is Transform t)
        {
            Destroy(t.GameObject);
        }
        else if (component != null && !component.IsDestroyed)
        {
            EngineRuntime.Current.QueueDestroy(component);
        }
    }

    /// <summary>Destroys the object now, running its destroy hooks.</summary>
    public static void DestroyImmediate(GameObject? gameObject)
    {
        if (gameObject != null && !gameObject.IsDestroyed)
        {
            gameObject.Runtime.DestroyNow(gameObject);
        }
    }

    /// <summary>Keeps a root object alive across scene changes.</summary>
    public static void DontDestroyOnLoad(GameObject gameObject)
    {
        var root = gameObject.Transform.Root.GameObject;
        root.Runtime.Scenes.MakePersistent(root);
    }

    /// <summary>The first live component of type T in any loaded scene.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        EngineRuntime.Current.FindFirst<T>(includeInactive);

    /// <summary>Every live component of type T in the loaded scenes.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        EngineRuntime.Current.FindAll<T>(includeInactive);

    /// <summary>The first active object with this name, or null.</summary>
    public static GameObject? Find(string name) => EngineRuntime.Current.FindByName(name);

    /// <inheritdoc/>
    public override string ToString() => Name;
}
