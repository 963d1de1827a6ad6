using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using RamArena.Engine.Services;
using Xunit;

namespace RamArena.Engine.Tests.Services;

public sealed class PlayerPrefsDamageTests
{
    public static TheoryData<string> Damage => new()
    {
        "garbage", "truncated", "zeroed header", "cut in its last page", "cut to one byte", "cut inside the header",
        "null key", "kind as text", "unknown kind", "number out of range", "another program's tables",
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void UnreadableFileIsKeptAsideAndTheStoreOpensEmpty(string damage)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        WriteDamagedStore(path, damage);
        var damagedBytes = File.ReadAllBytes(path);
        File.WriteAllText(path + ".damaged-1", "an older casualty");

        using var runtime = new EngineRuntime(dataPath: null);
        runtime.Log.ToConsole = false;
        var warnings = new List<string>();
        runtime.Log.Written += (level, line) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(line);
            }
        };

        using (var store = new PlayerPrefsStore(path))
        {
            Assert.True(store.RecoveredFromDamage);
            Assert.Equal(path + ".damaged-2", store.DamagedCopyPath);
            Assert.False(store.HasKey("int0"));
            Assert.Contains(warnings, w => w.Contains("prefs.db.damaged-2", StringComparison.Ordinal));

            store.SetInt("after", 9);
            Assert.True(store.Save());
        }

        Assert.Equal(damagedBytes, File.ReadAllBytes(path + ".damaged-2"));
        Assert.Equal("an older casualty", File.ReadAllText(path + ".damaged-1"));
        using var reopened = new PlayerPrefsStore(path);
        Assert.False(reopened.RecoveredFromDamage);
        Assert.Equal(9, reopened.GetInt("after"));
    }

    [Fact]
    public void EmptyFileIsAnEmptyStoreNotDamageButSaysSo()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        File.WriteAllBytes(path, Array.Empty<byte>());
        using var runtime = new EngineRuntime(dataPath: null);
        runtime.Log.ToConsole = false;

        using var store = new PlayerPrefsStore(path);
        Assert.False(store.RecoveredFromDamage);
        Assert.Contains("is empty; starting afresh", runtime.Log.LastLine, StringComparison.Ordinal);
        store.SetInt("a", 1);
        Assert.True(store.Save());
    }

    private static void WriteDamagedStore(string path, string damage)
    {
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(path, Enumerable.Range(0, 5000).Select(i => (byte)(i * 37 % 251)).ToArray());
                return;
            case "null key":
                StoreFixtures.WriteTable(path, "key TEXT, kind INTEGER, value", "(NULL, 1, 3)", "('int1', 1, 4)");
                return;
            case "kind as text":
                StoreFixtures.WriteTable(path, "key TEXT, kind INTEGER, value", "('int0', 'one', 3)");
                return;
            case "unknown kind":
                StoreFixtures.WriteTable(path, "key TEXT, kind INTEGER, value", "('int0', 9, 3)");
                return;
            case "another program's tables":
                StoreFixtures.Sql(path, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('int0', 1)");
                return;
            case "number out of range":
                StoreFixtures.WriteTable(path, "key TEXT, kind INTEGER, value", "('int0', 1, 9000000000)");
                return;
            case "cut in its last page":
                // one long value over overflow pages: SQLite opens the file, then fails with a disk I/O error
                StoreFixtures.WriteStore(path, ("long", new string('s', 5000)), ("int0", 1));
                StoreFixtures.Cut(path, 100);
                return;
            case "cut to one byte":
            case "cut inside the header":
                StoreFixtures.WriteStore(path, ("int0", 1));
                StoreFixtures.Cut(path, (int)new FileInfo(path).Length - (damage == "cut to one byte" ? 1 : 60));
                return;
        }

        using (var store = new PlayerPrefsStore(path))
        {
            for (var i = 0; i < 400; i++)
            {
                store.SetString("string" + i, new string('s', 300));
                store.SetInt("int" + i, i);
            }

            store.Save();
        }

        var bytes = File.ReadAllBytes(path);
        if (damage == "truncated")
        {
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2 + 100)]);
        }
        else
        {
            Array.Clear(bytes, 0, 100);
            File.WriteAllBytes(path, bytes);
        }
    }
}
