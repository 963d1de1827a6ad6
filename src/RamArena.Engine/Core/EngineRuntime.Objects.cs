using System;
using System.Collections.Generic;

namespace RamArena.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>Bumped whenever a parent or sibling order changes, so caches of trees know to rebuild.</summary>
    internal int HierarchyVersion { get; private set; }

    internal void TouchHierarchy() => HierarchyVersion++;

    /// <summary>
    /// A change at one node: besides the global bump, only the canvases above it rebuild, so
    /// effects and cars switching on and off in the world cost the interface nothing.
    /// </summary>
    internal void TouchHierarchy(Transform? at)
    {
        HierarchyVersion++;
        for (var t = at; t != null; t = t.Parent)
        {
            t.GameObject.GetComponent<UI.Canvas>()?.TouchEntries();
        }
    }

    /// <summary>Holds back Awake while a tree is built; the outermost scope wakes everything.</summary>
    internal IDisposable DeferAwake()
    {
        deferDepth++;
        return new AwakeScope(this);
    }

    private void EndDefer()
    {
        deferDepth--;
        if (deferDepth > 0)
        {
            return;
        }

        // waking may build more trees; they wake in the same pass
        for (var i = 0; i < deferredAwake.Count; i++)
        {
            Wake(deferredAwake[i]);
        }

        deferredAwake.Clear();
    }

    internal void OnComponentAdded(Component component)
    {
        allComponents.Add(component);
        if (component is Behaviour behaviour)
        {
            CountBehaviour(behaviour, 1);
        }

        if (component is Transform)
        {
            return;
        }

        if (deferDepth > 0)
        {
            deferredAwake.Add(component);
            return;
        }

        Wake(component);
    }

    private void Wake(Component component)
    {
        if (component.Awoken || component.IsDestroyed || !component.GameObject.ActiveInHierarchy)
        {
            return;
        }

        component.Awoken = true;
        try
        {
            component.RunAwake();
        }
        catch (Exception e)
        {
            Debug.LogError("Awake of " + component.GetType().Name + " failed: " + e);
        }
    }

    internal void Register(Behaviour behaviour)
    {
        behaviour.Sequence = ++behaviourSequence;
        if ((behaviour.Hooks & HookSet.Quit) != 0)
        {
            quitListeners.Add(behaviour);
        }
    }

    internal void Unregister(Behaviour behaviour)
    {
        CountBehaviour(behaviour, -1);
        if ((behaviour.Hooks & HookSet.Quit) != 0)
        {
            quitListenersDirty = true;
        }

        Coroutines.StopAll(behaviour);
    }

    /// <summary>
    /// Keeps room in the hook lists, the pending starts and the quit listeners for every behaviour
    /// that exists, woken or not: a pool's objects are made at load and first switched on in play,
    /// and switching them on must never grow a list.
    /// </summary>
    private void CountBehaviour(Behaviour behaviour, int change)
    {
        var hooks = HookSetExtensions.Of(behaviour.GetType());
        Rendering.RenderRegistry.Of(this).Count(behaviour, change);
        behaviourCount += change;
        if ((hooks & HookSet.FixedUpdate) != 0) fixedUpdateCount += change;
        if ((hooks & HookSet.Update) != 0) updateCount += change;
        if ((hooks & HookSet.LateUpdate) != 0) lateUpdateCount += change;
        if ((hooks & HookSet.Focus) != 0) focusCount += change;
        if ((hooks & HookSet.Quit) != 0) quitCount += change;
        if (change <= 0)
        {
            return;
        }

        fixedUpdates.Reserve(fixedUpdateCount);
        updates.Reserve(updateCount);
        lateUpdates.Reserve(lateUpdateCount);
        focusListeners.Reserve(focusCount);
        quitListeners.EnsureCapacity(quitCount);
        pendingStarts.EnsureCapacity(behaviourCount);
    }

    /// <summary>The behaviour became active and enabled: it joins its hook lists and, until it has started, the pending starts.</summary>
    internal void Activate(Behaviour behaviour)
    {
        var hooks = behaviour.Hooks;
        if ((hooks & HookSet.FixedUpdate) != 0) fixedUpdates.Add(behaviour);
        if ((hooks & HookSet.Update) != 0) updates.Add(behaviour);
        if ((hooks & HookSet.LateUpdate) != 0) lateUpdates.Add(behaviour);
        if ((hooks & HookSet.Focus) != 0) focusListeners.Add(behaviour);
        if (!behaviour.Started && !behaviour.StartQueued)
        {
            behaviour.StartQueued = true;
            pendingStarts.Add(behaviour);
        }
    }

    /// <summary>The behaviour stopped being active and enabled: no hook list holds it any more.</summary>
    internal void Deactivate(Behaviour behaviour)
    {
        var hooks = behaviour.Hooks;
        if ((hooks & HookSet.FixedUpdate) != 0) fixedUpdates.Remove(behaviour);
        if ((hooks & HookSet.Update) != 0) updates.Remove(behaviour);
        if ((hooks & HookSet.LateUpdate) != 0) lateUpdates.Remove(behaviour);
        if ((hooks & HookSet.Focus) != 0) focusListeners.Remove(behaviour);

        // its entry stays in the pending list until the next pass drops it, so a pass is never shifted under
        behaviour.StartQueued = false;
    }

    internal void ActivateTree(GameObject gameObject)
    {
        if (!gameObject.ActiveSelf)
        {
            return;
        }

        foreach (var c in gameObject.ComponentList)
        {
            if (!c.Awoken && deferDepth == 0)
            {
                Wake(c);
            }
            else if (c is Behaviour b && b.Awoken && b.IsActiveAndEnabled)
            {
                b.NotifyEnable();
            }
        }

        foreach (var child in gameObject.Transform.ChildList)
        {
            ActivateTree(child.GameObject);
        }
    }

    internal void DeactivateTree(GameObject gameObject)
    {
        foreach (var c in gameObject.ComponentList)
        {
            if (c is Behaviour b && b.Awoken)
            {
                b.NotifyDisable();
            }
        }

        foreach (var child in gameObject.Transform.ChildList)
        {
            DeactivateTree(child.GameObject);
        }
    }

    internal void QueueDestroy(GameObject gameObject)
    {
        if (!gameObject.DestroyQueued)
        {
            gameObject.DestroyQueued = true;
            destroyQueue.Add(gameObject);
        }
    }

    internal void QueueDestroy(Component component) => componentDestroyQueue.Add(component);

    private void FlushDestroyed()
    {
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            var objects = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in objects)
            {
                DestroyTree(o);
            }

            DropDestroyedComponents();

            var comps = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in comps)
            {
                DestroyComponentNow(c);
            }
        }
    }

    internal void DestroyNow(GameObject gameObject)
    {
        DestroyTree(gameObject);
        DropDestroyedComponents();
    }

    // PERF: one sweep of the component list for a whole batch of trees, not one per object
    private void DropDestroyedComponents() => allComponents.RemoveAll(static c => c.IsDestroyed);

    private void DestroyTree(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }

        // children first, like unloading a tree from the leaves
        foreach (var child in new List<Transform>(gameObject.Transform.Children))
        {
            DestroyTree(child.GameObject);
        }

        foreach (var c in gameObject.ComponentList)
        {
            try
            {
                c.RunDestroy();
            }
            catch (Exception e)
            {
                Debug.LogError("OnDestroy of " + c.GetType().Name + " failed: " + e);
            }
        }

        Tweens.KillObject(gameObject);
        gameObject.MarkDestroyed();
        if (gameObject.Transform.Parent == null)
        {
            gameObject.Scene.RemoveRoot(gameObject);
        }

        gameObject.Transform.DetachFromParentForDestroy();
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        component.RunDestroy();
        component.IsDestroyed = true;
        component.GameObject.RemoveComponent(component);
        allComponents.Remove(component);
    }

    // every component of a type: like the searches below, the walk runs no code of the game, so
    // it reads the list as it is (a scripted driver asks for the enemies every frame)
    internal List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var found = new List<T>();
        for (var i = 0; i < allComponents.Count; i++)
        {
            var c = allComponents[i];
            if (c is T t && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy))
            {
                found.Add(t);
            }
        }

        return found;
    }

    // The searches for one object run no code of the game while they walk, so the list cannot
    // change under them and they walk it as it is: a copy of every component in the scene, made
    // each time a car first comes onto the field and looks for its camera, was a fifth of a megabyte.
    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        for (var i = 0; i < allComponents.Count; i++)
        {
            var c = allComponents[i];
            if (c is T t && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy))
            {
                return t;
            }
        }

        return null;
    }

    internal GameObject? FindByName(string name)
    {
        for (var i = 0; i < allComponents.Count; i++)
        {
            if (allComponents[i] is Transform t && !t.IsDestroyed && t.GameObject.Name == name && t.GameObject.ActiveInHierarchy)
            {
                return t.GameObject;
            }
        }

        return null;
    }

    private sealed class AwakeScope : IDisposable
    {
        private EngineRuntime? runtime;

        public AwakeScope(EngineRuntime runtime) => this.runtime = runtime;

        public void Dispose()
        {
            runtime?.EndDefer();
            runtime = null;
        }
    }
}
