using System.Collections;
using System.Collections.Generic;

namespace RamArena.Engine;

/// <summary>A running coroutine; yield it from another coroutine to wait for its end.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Top = routine;
    }

    // most coroutines never nest, so the stack of outer routines comes with the first nesting
    private Stack<IEnumerator>? outer;

    internal Behaviour Owner { get; }

    /// <summary>The innermost routine, the one that moves next; null once all have ended.</summary>
    internal IEnumerator? Top { get; private set; }
    internal object? Wait { get; set; }
    internal double WaitUntilTime { get; set; }
    internal bool WaitFixed { get; set; }
    internal long WaitSetStamp { get; set; }

    internal void Push(IEnumerator nested)
    {
        if (Top != null)
        {
            (outer ??= new Stack<IEnumerator>()).Push(Top);
        }

        Top = nested;
    }

    internal void Pop() => Top = outer is { Count: > 0 } ? outer.Pop() : null;

    /// <summary>True once the coroutine finished or was stopped.</summary>
    public bool IsFinished { get; internal set; }
}
