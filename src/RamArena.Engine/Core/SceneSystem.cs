using System;
using System.Collections.Generic;

namespace RamArena.Engine;

/// <summary>Scenes by name, the active scene, the persistent scene and pending changes.</summary>
public sealed class SceneSystem
{
    private readonly EngineRuntime runtime;
    private readonly Dictionary<string, SceneDefinition> definitions = new(StringComparer.Ordinal);
    private readonly List<AsyncOperation> pending = new();
    private string? immediateRequest;
    private Scene? building;

    internal SceneSystem(EngineRuntime runtime)
    {
        this.runtime = runtime;
        Active = new Scene("Empty");
        Persistent = new Scene("DontDestroyOnLoad");
    }

    /// <summary>The scene that receives new objects and draws.</summary>
    public Scene Active { get; private set; }

    /// <summary>Objects that survive scene changes.</summary>
    public Scene Persistent { get; }

    /// <summary>Raised after a scene has become active and its objects are awake.</summary>
    public event Action<Scene>? SceneActivated;

    /// <summary>Number of scene activations so far.</summary>
    public int ActivationCount { get; private set; }

    internal Scene SceneForNewObjects => building ?? Active;

    /// <summary>Registers a scene by name.</summary>
    public void Register(SceneDefinition definition) => definitions[definition.Name] = definition;

    /// <summary>Registers a scene by name with a builder.</summary>
    public void Register(string name, Action<Scene> build) => Register(new SceneDefinition(name, build));

    /// <summary>Whether a scene of that name is registered.</summary>
    public bool IsRegistered(string name) => definitions.ContainsKey(name);

    /// <summary>Loads a scene at the scene-change point of this frame, replacing the active one.</summary>
    public void LoadScene(string name)
    {
        Find(name);
        immediateRequest = name;
    }

    /// <summary>Starts loading a scene in the background; it activates when allowed.</summary>
    public AsyncOperation LoadSceneAsync(string name)
    {
        var op = new AsyncOperation(Find(name));
        pending.Add(op);
        return op;
    }

    /// <summary>Builds and activates a scene now (host start-up and tests).</summary>
    public void LoadSceneNow(string name) => Activate(Find(name));

    private SceneDefinition Find(string name) =>
        definitions.TryGetValue(name, out var d) ? d : throw new ArgumentException("scene not registered: " + name);

    internal void MakePersistent(GameObject root)
    {
        if (root.Scene == Persistent)
        {
            return;
        }

        root.Scene.RemoveRoot(root);
        SetSceneRecursive(root, Persistent);
        Persistent.AddRoot(root);
    }

    internal void MoveTree(GameObject gameObject, Scene scene)
    {
        if (gameObject.Scene != scene)
        {
            SetSceneRecursive(gameObject, scene);
        }
    }

    private static void SetSceneRecursive(GameObject gameObject, Scene scene)
    {
        gameObject.Scene = scene;
        foreach (var child in gameObject.Transform.ChildList)
        {
            SetSceneRecursive(child.GameObject, scene);
        }
    }

    /// <summary>Frame step 7: advance background loads and perform a requested change.</summary>
    internal void ProcessChanges()
    {
        if (immediateRequest != null)
        {
            var name = immediateRequest;
            immediateRequest = null;
            foreach (var op in pending)
            {
                op.Cancelled = true;
            }

            pending.Clear();
            Activate(Find(name));
            return;
        }

        for (var i = 0; i < pending.Count; i++)
        {
            var op = pending[i];
            if (!op.IsLoaded)
            {
                op.Advance();
                continue;
            }

            if (op.Progress < 0.9f)
            {
                op.Advance();
            }

            if (op.AllowSceneActivation)
            {
                pending.RemoveAt(i);
                Activate(op.Definition);
                op.Complete();
                return;
            }
        }
    }

    private void Activate(SceneDefinition definition)
    {
        var old = Active;
        foreach (var root in new List<GameObject>(old.RootObjects))
        {
            runtime.DestroyNow(root);
        }

        old.DisposePhysics();
        old.IsLoaded = false;
        var scene = new Scene(definition.Name);
        Active = scene;
        building = scene;
        try
        {
            using (runtime.DeferAwake())
            {
                definition.Build(scene);
            }
        }
        finally
        {
            building = null;
        }

        ActivationCount++;
        SceneActivated?.Invoke(scene);
    }
}
