using System;
using System.IO;
using Microsoft.Data.Sqlite;
using RamArena.Engine.Services;

namespace RamArena.Engine.Tests.Services;

/// <summary>Small store files written straight to disk, some of them as no store of ours would ever be.</summary>
internal static class StoreFixtures
{
    /// <summary>A store holding the given ints and strings.</summary>
    public static void WriteStore(string path, params (string Key, object Value)[] values)
    {
        using var store = new PlayerPrefsStore(path);
        foreach (var (key, value) in values)
        {
            if (value is int i)
            {
                store.SetInt(key, i);
            }
            else
            {
                store.SetString(key, (string)value);
            }
        }

        if (!store.Save())
        {
            throw new InvalidOperationException("the fixture store did not save");
        }
    }

    /// <summary>A file whose prefs table has the given columns and rows, in SQL.</summary>
    public static void WriteTable(string path, string columns, params string[] rows) =>
        Sql(path, "CREATE TABLE prefs (" + columns + "); INSERT INTO prefs VALUES " + string.Join(", ", rows));

    /// <summary>Runs SQL on the file, making it when there is none.</summary>
    public static void Sql(string path, string sql)
    {
        using var connection = new SqliteConnection("Data Source=" + path + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Drops the last bytes of the file.</summary>
    public static void Cut(string path, int bytes)
    {
        var content = File.ReadAllBytes(path);
        File.WriteAllBytes(path, content[..^bytes]);
    }
}
