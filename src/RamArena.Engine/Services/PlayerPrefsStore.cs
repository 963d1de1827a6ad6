using System;

namespace RamArena.Engine.Services;

/// <summary>Typed key-value store on SQLite (placeholder until the store lands).</summary>
public sealed class PlayerPrefsStore : IDisposable
{
    /// <summary>Opens or creates the store file.</summary>
    public PlayerPrefsStore(string path)
    {
        Path = path;
    }

    /// <summary>The store file.</summary>
    public string Path { get; }

    /// <inheritdoc/>
    public void Dispose()
    {
    }
}
