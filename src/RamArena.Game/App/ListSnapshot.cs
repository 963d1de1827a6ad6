using System.Collections.Generic;

namespace RamArena.Game.App;

/// <summary>
/// A copy of a list to walk while the walk may change the list, kept for reuse so a walk made
/// every frame costs no garbage. A walk begun inside another gets a copy of its own.
/// </summary>
public sealed class ListSnapshot<T>
{
    private readonly List<T> buffer = new();
    private bool inUse;

    /// <summary>The list as it is now; hand it back with <see cref="release"/> after the walk.</summary>
    public List<T> take(List<T> source)
    {
        if (inUse)
        {
            return new List<T>(source);
        }

        inUse = true;
        buffer.AddRange(source);
        return buffer;
    }

    /// <summary>Ends a walk; a copy that was not the kept one is simply dropped.</summary>
    public void release(List<T> taken)
    {
        if (ReferenceEquals(taken, buffer))
        {
            buffer.Clear();
            inUse = false;
        }
    }
}
