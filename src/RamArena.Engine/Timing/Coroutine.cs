using System.Collections;
using System.Collections.Generic;

namespace RamArena.Engine;

/// <summary>A running coroutine; yield it from another coroutine to wait for its end.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Behaviour Owner { get; }
    internal Stack<IEnumerator> Stack { get; } = new();
    internal object? Wait { get; set; }
    internal double WaitUntilTime { get; set; }
    internal bool WaitFixed { get; set; }
    internal long WaitSetStamp { get; set; }

    /// <summary>True once the coroutine finished or was stopped.</summary>
    public bool IsFinished { get; internal set; }
}
