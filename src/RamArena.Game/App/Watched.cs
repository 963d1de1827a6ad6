using System;
using System.Collections.Generic;

namespace RamArena.Game.App;

/// <summary>
/// A value that tells its watchers when it changes: every coin and key display binds to the
/// save's counters, so one purchase or draw refreshes them all without anyone pushing numbers.
/// </summary>
public sealed class Watched<T>
{
    private T value;
    private Action<T>? changed;

    public Watched(T value) => this.value = value;

    public T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value))
            {
                return;
            }

            this.value = value;
            changed?.Invoke(value);
        }
    }

    /// <summary>Shows the value now and on every change; the returned step unbinds.</summary>
    public Action bind(Action<T> show)
    {
        changed += show;
        show(value);
        return () => changed -= show;
    }

    /// <summary>Follows the value without showing it now; the returned step unbinds.</summary>
    public Action watch(Action<T> show)
    {
        changed += show;
        return () => changed -= show;
    }

    public static implicit operator T(Watched<T> watched) => watched.value;
}
