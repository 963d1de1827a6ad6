using System;
using System.Collections.Generic;
using System.IO;
using Microsoft.Data.Sqlite;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.App;

public sealed class DamagedSaveStartTests : IDisposable
{
    private readonly string dataPath = Path.Combine(Path.GetTempPath(), "ramarena-damaged-start-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData("a row with a NULL key")]
    [InlineData("a save cut inside its last page")]
    [InlineData("a text where GameStart is")]
    public void TheGameReachesTheGarageKeepsTheDamagedSaveAndStartsCleanNextTime(string damage)
    {
        Directory.CreateDirectory(dataPath);
        var file = Path.Combine(dataPath, "prefs.db");
        WriteDamagedSave(file, damage);

        var first = StartToTheGarage();
        Assert.True(File.Exists(file + ".damaged-1"), "no copy of the damaged save: " + string.Join(" | ", first));

        var second = StartToTheGarage();
        Assert.DoesNotContain(second, line => line.Contains("damaged", StringComparison.Ordinal) || line.Contains("could not", StringComparison.Ordinal));
        Assert.False(File.Exists(file + ".damaged-2"));
    }

    public void Dispose() => SaveFixture.DeleteFolder(dataPath);

    private List<string> StartToTheGarage()
    {
        var log = new List<string>();
        using var host = new HeadlessHost(dataPath: dataPath);
        host.Runtime.Log.Written += (_, line) => log.Add(line);
        host.Start(new RamArenaSetup());
        host.RunUntil(() => host.Runtime.Scenes.Active.Name == SceneNames.CarSetting, 10f, "garage");
        return log;
    }

    private void WriteDamagedSave(string file, string damage)
    {
        if (damage == "a row with a NULL key")
        {
            using var connection = new SqliteConnection("Data Source=" + file + ";Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "CREATE TABLE prefs (key TEXT, kind INTEGER, value); INSERT INTO prefs VALUES ('GameStart', 1, 1), (NULL, 1, 7)";
            command.ExecuteNonQuery();
            return;
        }

        StartToTheGarage();
        if (damage == "a save cut inside its last page")
        {
            var bytes = File.ReadAllBytes(file);
            File.WriteAllBytes(file, bytes[..^100]);
            return;
        }

        using var store = new Engine.Services.PlayerPrefsStore(file);
        store.SetString("GameStart", "true");
        store.Save();
    }
}
