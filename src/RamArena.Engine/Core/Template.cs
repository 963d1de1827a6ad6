using System;

namespace RamArena.Engine;

/// <summary>
/// A registered builder that makes a fresh object tree. The tree's components wake together
/// once the whole tree is built, so a component's Awake can find its children.
/// </summary>
public sealed class Template
{
    private readonly Func<Transform?, GameObject> build;

    /// <summary>Wraps a builder that creates the tree under the given parent and returns its root.</summary>
    public Template(string key, Func<Transform?, GameObject> build)
    {
        Key = key;
        this.build = build;
    }

    /// <summary>The key the template is registered under.</summary>
    public string Key { get; }

    /// <summary>Builds one copy under the parent (or at the root of the active scene).</summary>
    public GameObject Create(Transform? parent = null)
    {
        var runtime = EngineRuntime.Current;
        using (runtime.DeferAwake())
        {
            return build(parent);
        }
    }
}
