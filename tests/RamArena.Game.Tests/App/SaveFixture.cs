using System;
using System.Collections.Generic;
using System.IO;
using RamArena.Engine.Hosting;
using RamArena.Engine.Services;
using RamArena.Game.App;

namespace RamArena.Game.Tests.App;

/// <summary>A bare host with a fixed local clock and language, its data folder kept for reopening.</summary>
internal sealed class SaveFixture : IDisposable
{
    public static readonly DateTime Clock = new(2024, 1, 31, 20, 30, 15, DateTimeKind.Local);

    public SaveFixture(string? dataPath = null, SystemLanguage language = SystemLanguage.English)
    {
        DataPath = dataPath ?? NewDataPath();
        Host = new HeadlessHost(dataPath: DataPath);
        Host.Runtime.App.LocalClock = static () => Clock;
        Host.Runtime.App.SystemLanguage = language;
        Host.Runtime.Log.Written += (_, line) => Log.Add(line);
    }

    public HeadlessHost Host { get; }

    public string DataPath { get; }

    public List<string> Log { get; } = new();

    public DataManager Data => DataManager.Instance!;

    public PlayerPrefsStore Prefs => Host.Runtime.App.Prefs;

    /// <summary>Closes this host, keeping the data folder for the next one.</summary>
    public void Dispose() => Host.Dispose();

    /// <summary>A fresh data folder name, for a test that opens several hosts on one save in turn.</summary>
    public static string NewDataPath() => Path.Combine(Path.GetTempPath(), "ramarena-save-" + Guid.NewGuid().ToString("N"));

    public static void DeleteFolder(string path)
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, true);
        }
    }
}
