using System;
using System.Collections.Generic;

namespace RamArena.Engine.UI;

/// <summary>A list of listeners a widget calls (a button's click).</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();

    /// <summary>Adds a listener; it runs after the ones added before it.</summary>
    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes one listener.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls the listeners in order; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Debug.LogError("click listener failed: " + e);
            }
        }
    }
}
