using System;
using System.IO;

namespace RamArena.Game.Tests.Store;

/// <summary>A data folder that outlives one game, for a restart; removed at the end.</summary>
internal sealed class SaveFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ramarena-store-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, true);
        }
        catch (IOException)
        {
        }
    }
}
