using System;
using System.Collections.Generic;
using System.IO;
using Microsoft.Data.Sqlite;
using RamArena.Engine.Services;
using Xunit;

namespace RamArena.Engine.Tests.Services;

public sealed class PlayerPrefsRebuildTests
{
    [Theory]
    [InlineData("a table without its unique key")]
    [InlineData("a page damaged after the open")]
    public void ASaveTheFileWillNotTakeWritesEveryValueToAFreshFileAndKeepsTheOldOneAside(string damage)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        if (damage == "a table without its unique key")
        {
            StoreFixtures.WriteTable(path, "key TEXT, kind INTEGER, value", "('coins', 1, 40)", "('name', 3, 'tank')");
        }
        else
        {
            StoreFixtures.WriteStore(path, ("coins", 40), ("name", "tank"), ("long", new string('l', 9000)));
        }

        using var runtime = new EngineRuntime(dataPath: null);
        runtime.Log.ToConsole = false;
        using (var store = new PlayerPrefsStore(path))
        {
            Assert.False(store.RecoveredFromDamage);
            if (damage == "a page damaged after the open")
            {
                DamageSecondPage(path);
            }

            var before = File.ReadAllBytes(path);
            store.SetInt("coins", 41);
            Assert.True(store.Save());

            Assert.Equal(before, File.ReadAllBytes(store.DamagedCopyPath!));
            Assert.Contains("wrote every value anew", runtime.Log.LastLine, StringComparison.Ordinal);
            store.SetInt("stage", 3);
            Assert.True(store.Save());
        }

        Assert.Equal(new[] { "prefs.db", "prefs.db.damaged-1" }, FileNames(folder));
        using var reopened = new PlayerPrefsStore(path);
        Assert.False(reopened.RecoveredFromDamage);
        Assert.Equal((41, "tank", 3), (reopened.GetInt("coins"), reopened.GetString("name"), reopened.GetInt("stage")));
    }

    [Fact]
    public void ASaveThatCannotReachTheDiskFailsKeepsEveryValueAndSucceedsOnceTheFolderIsBack()
    {
        using var folder = new TempFolder();
        var blocker = folder.File("data");
        File.WriteAllText(blocker, "a file where the data folder should be");
        var path = Path.Combine(blocker, "prefs.db");
        using var runtime = new EngineRuntime(dataPath: null);
        runtime.Log.ToConsole = false;

        using (var store = new PlayerPrefsStore(path))
        {
            Assert.False(store.IsPersistent);
            store.SetInt("coins", 7);
            Assert.False(store.Save());
            store.SetString("name", "tank");
            Assert.False(store.Save());
            Assert.Equal(7, store.GetInt("coins"));

            File.Delete(blocker);
            Assert.True(store.Save());
            Assert.True(store.IsPersistent);
            store.SetInt("stage", 2);
            Assert.True(store.Save());
        }

        using var reopened = new PlayerPrefsStore(path);
        Assert.Equal((7, "tank", 2), (reopened.GetInt("coins"), reopened.GetString("name"), reopened.GetInt("stage")));
        Assert.Equal(new[] { "prefs.db" }, FileNames(folder, "data"));
    }

    [Fact]
    public void WhenTheFreshFileFailsTooTheStoreStopsKeepingCopiesUntilASaveGetsThrough()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        using var runtime = new EngineRuntime(dataPath: null);
        runtime.Log.ToConsole = false;
        using var store = new PlayerPrefsStore(path);
        store.SetInt("coins", 1);
        Assert.True(store.Save());

        // a folder in the journal's place: no write transaction can begin, in the old file or a new one
        Directory.CreateDirectory(path + "-journal");
        for (var i = 2; i < 6; i++)
        {
            store.SetInt("coins", i);
            store.Save();
        }

        Assert.Single(Directory.GetFiles(folder.Path, "prefs.db.damaged-*"));
        Directory.Delete(path + "-journal");
        store.SetInt("stage", 9);
        Assert.True(store.Save());
        File.Copy(path, folder.File("check.db"));
        using var check = new PlayerPrefsStore(folder.File("check.db"));
        Assert.Equal((5, 9), (check.GetInt("coins"), check.GetInt("stage")));
    }

    [Fact]
    public void AStoreThatCouldNotBeReadAtTheStartKeepsTheFileWhenItSavesAnew()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        StoreFixtures.WriteStore(path, ("coins", 40));
        var bytes = File.ReadAllBytes(path);
        using var runtime = new EngineRuntime(dataPath: null);
        runtime.Log.ToConsole = false;

        // another program holds the file locked: nothing is wrong with the file, it cannot be read just now
        PlayerPrefsStore store;
        using (var other = new SqliteConnection("Data Source=" + path + ";Pooling=False"))
        {
            other.Open();
            using (var write = other.CreateCommand())
            {
                write.CommandText = "BEGIN EXCLUSIVE";
                write.ExecuteNonQuery();
            }

            store = new PlayerPrefsStore(path);
            Assert.False(store.RecoveredFromDamage);
            Assert.False(store.IsPersistent);
        }

        using var _ = store;
        store.SetInt("stage", 1);
        Assert.True(store.Save());

        Assert.Equal(bytes, File.ReadAllBytes(store.DamagedCopyPath!));
        using var reopened = new PlayerPrefsStore(path);
        Assert.Equal(1, reopened.GetInt("stage"));
    }

    [Fact]
    public void AStartAfterAKillInsideARebuildPutsTheWholeNewFileInPlaceAndDropsAHalfWrittenOne()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        StoreFixtures.WriteStore(path, ("coins", 40));
        var old = File.ReadAllBytes(path);
        StoreFixtures.WriteStore(path + ".ready", ("coins", 41), ("stage", 5));
        File.WriteAllText(path + ".new", "half a file");
        using var runtime = new EngineRuntime(dataPath: null);
        runtime.Log.ToConsole = false;

        using (var store = new PlayerPrefsStore(path))
        {
            Assert.Equal((41, 5), (store.GetInt("coins"), store.GetInt("stage")));
            Assert.Equal(old, File.ReadAllBytes(store.DamagedCopyPath!));
        }

        Assert.Equal(new[] { "prefs.db", "prefs.db.damaged-1" }, FileNames(folder));
    }

    [Fact]
    public void ADamagedReadyFileDoesNotPushAGoodSaveAside()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        StoreFixtures.WriteStore(path, ("coins", 40));
        File.WriteAllText(path + ".ready", "not a store at all, though long enough to pass for a header of one. ............................");
        using var runtime = new EngineRuntime(dataPath: null);
        runtime.Log.ToConsole = false;

        using (var store = new PlayerPrefsStore(path))
        {
            Assert.Equal(40, store.GetInt("coins"));
        }

        Assert.StartsWith("not a store", File.ReadAllText(path + ".damaged-1"), StringComparison.Ordinal);
        Assert.Equal(new[] { "prefs.db", "prefs.db.damaged-1" }, FileNames(folder));
    }

    // zeroes the second page and moves the change counter on, so the open connection reads the page again
    private static void DamageSecondPage(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        file.Position = 4096;
        file.Write(new byte[4096]);
        file.Position = 24;
        file.Write(new byte[] { 0x7f, 0x7f, 0x7f, 0x7f });
    }

    private static List<string> FileNames(TempFolder folder, string under = "")
    {
        var names = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(folder.Path, under)))
        {
            names.Add(Path.GetFileName(file));
        }

        names.Sort(StringComparer.Ordinal);
        return names;
    }
}
