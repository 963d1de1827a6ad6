using System.Collections.Generic;

namespace RamArena.Engine;

/// <summary>
/// A background scene load. Progress climbs to 0.9 while the preload runs and holds there
/// until activation is allowed; the scene then replaces the active one and progress is 1.
/// </summary>
public sealed class AsyncOperation
{
    private IEnumerator<float>? preload;

    internal AsyncOperation(SceneDefinition definition)
    {
        Definition = definition;
        preload = definition.Preload?.Invoke().GetEnumerator();
    }

    internal SceneDefinition Definition { get; }

    /// <summary>Load progress, 0..0.9 while loading, 1 when done.</summary>
    public float Progress { get; private set; }

    /// <summary>Whether the loaded scene may replace the current one.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>True once the scene is active.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when the preload has finished.</summary>
    public bool IsLoaded => preload == null;

    internal bool Cancelled { get; set; }

    /// <summary>One slice of the preload; returns true once it has finished.</summary>
    internal bool Advance()
    {
        if (preload == null)
        {
            Progress = 0.9f;
            return true;
        }

        if (preload.MoveNext())
        {
            Progress = System.Math.Clamp(preload.Current, 0f, 1f) * 0.9f;
            return false;
        }

        preload.Dispose();
        preload = null;
        Progress = 0.9f;
        return true;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
