using System.IO;
using Microsoft.Data.Sqlite;

namespace RamArena.SaveReliability;

/// <summary>Turns a store into one whose table lacks the unique key, so its next save has to write the whole store anew.</summary>
internal static class Foreign
{
    public static void Make(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        using var connection = new SqliteConnection("Data Source=" + path + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "BEGIN; CREATE TABLE t AS SELECT * FROM prefs; DROP TABLE prefs; ALTER TABLE t RENAME TO prefs; COMMIT";
        command.ExecuteNonQuery();
    }
}
