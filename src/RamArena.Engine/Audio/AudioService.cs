using System;

namespace RamArena.Engine.Audio;

/// <summary>The audio device of a runtime, or silence when there is none (placeholder).</summary>
public sealed class AudioService : IDisposable
{
    /// <summary>Whether sound can be heard.</summary>
    public bool IsAvailable { get; internal set; }

    /// <inheritdoc/>
    public void Dispose()
    {
    }
}
