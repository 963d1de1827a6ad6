using System;
using System.Collections.Generic;
using System.IO;
using Microsoft.Data.Sqlite;

namespace RamArena.Engine.Services;

// The file side of the store: open, load, save and recovery from a damaged file.
public sealed partial class PlayerPrefsStore
{
    private const int KindInt = 1;
    private const int KindFloat = 2;
    private const int KindString = 3;

    // SQLite result codes that mean the bytes on disk are not a store we can read
    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteFormat = 24;
    private const int SqliteNotADatabase = 26;

    private SqliteConnection? connection;

    /// <summary>Writes every change since the last save in one transaction; false when it could not.</summary>
    public bool Save()
    {
        if (!HasUnsavedChanges)
        {
            return true;
        }

        if (connection == null)
        {
            return false;
        }

        try
        {
            using var transaction = connection.BeginTransaction();
            if (clearAll)
            {
                Execute("DELETE FROM prefs");
            }

            using var upsert = connection.CreateCommand();
            upsert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) "
                + "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
            var upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
            var upsertKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
            var upsertValue = upsert.Parameters.Add("$value", SqliteType.Blob);

            using var delete = connection.CreateCommand();
            delete.CommandText = "DELETE FROM prefs WHERE key = $key";
            var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

            foreach (var key in changed)
            {
                if (values.TryGetValue(key, out var value))
                {
                    upsertKey.Value = key;
                    (upsertKind.Value, upsertValue.SqliteType, upsertValue.Value) = value switch
                    {
                        int i => (KindInt, SqliteType.Integer, (object)(long)i),
                        float f => (KindFloat, SqliteType.Real, (double)f),
                        _ => (KindString, SqliteType.Text, value),
                    };
                    upsert.ExecuteNonQuery();
                }
                else
                {
                    deleteKey.Value = key;
                    delete.ExecuteNonQuery();
                }
            }

            transaction.Commit();
            changed.Clear();
            clearAll = false;
            return true;
        }
        catch (SqliteException e)
        {
            // the transaction rolled back: the file keeps the last good save, memory keeps the changes
            Debug.LogWarning("could not save preferences: " + e.Message);
            return false;
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    private void Open()
    {
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("preferences stay in memory: no folder for " + Path + " (" + e.Message + ")");
            return;
        }

        var failure = TryLoad();
        if (failure == LoadFailure.None)
        {
            return;
        }

        if (failure == LoadFailure.Damaged && MoveAside())
        {
            RecoveredFromDamage = true;
            Debug.LogWarning("preferences file was unreadable; kept it as " + DamagedCopyPath + " and started afresh");
            if (TryLoad() == LoadFailure.None)
            {
                return;
            }
        }

        Debug.LogWarning("preferences stay in memory: cannot open " + Path);
    }

    private LoadFailure TryLoad()
    {
        var loaded = new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = Path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                // no pool: closing must let go of the file so it can be moved aside or deleted
                Pooling = false,
            }.ToString());
            connection.Open();

            // Rollback journal with synchronous=FULL: saves are rare and small, so the fsyncs cost
            // nothing the player notices, a commit is on disk before Save returns, and at rest the
            // store is one file (no -wal/-shm beside it) that is easy to keep aside or back up.
            // A save cut short leaves a hot journal that SQLite rolls back on the next open.
            Execute("PRAGMA journal_mode = DELETE");
            Execute("PRAGMA synchronous = FULL");
            if (!string.Equals(Scalar("PRAGMA quick_check") as string, "ok", StringComparison.Ordinal))
            {
                Close();
                return LoadFailure.Damaged;
            }

            Execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)");
            using var select = connection.CreateCommand();
            select.CommandText = "SELECT key, kind, value FROM prefs";
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                var key = reader.GetString(0);
                object? value = (reader.GetInt64(1), reader.GetValue(2)) switch
                {
                    (KindInt, long i) when i is >= int.MinValue and <= int.MaxValue => (int)i,
                    (KindFloat, double f) => (float)f,
                    (KindFloat, long f) => (float)f,
                    (KindString, string s) => s,
                    _ => null,
                };
                if (value == null)
                {
                    Debug.LogWarning("skipped preference " + key + ": unknown kind of value");
                    continue;
                }

                loaded[key] = value;
            }
        }
        catch (SqliteException e)
        {
            Close();
            var damaged = e.SqliteErrorCode is SqliteError or SqliteCorrupt or SqliteFormat or SqliteNotADatabase;
            Debug.LogWarning("could not read preferences (" + e.Message + ")");
            return damaged ? LoadFailure.Damaged : LoadFailure.Unavailable;
        }

        values.Clear();
        foreach (var pair in loaded)
        {
            values[pair.Key] = pair.Value;
        }

        return LoadFailure.None;
    }

    private bool MoveAside()
    {
        try
        {
            var n = 1;
            while (File.Exists(Path + ".damaged-" + n))
            {
                n++;
            }

            var kept = Path + ".damaged-" + n;
            File.Move(Path, kept);

            // a journal belongs to the bytes it was written against; replayed into a fresh file it would damage it
            foreach (var suffix in new[] { "-journal", "-wal", "-shm" })
            {
                if (File.Exists(Path + suffix))
                {
                    File.Move(Path + suffix, kept + suffix);
                }
            }

            DamagedCopyPath = kept;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("could not move the unreadable preferences aside: " + e.Message);
            return false;
        }
    }

    private void Execute(string sql)
    {
        using var command = connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private object? Scalar(string sql)
    {
        using var command = connection!.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private void Close()
    {
        connection?.Dispose();
        connection = null;
    }

    private enum LoadFailure
    {
        None,
        Damaged,
        Unavailable,
    }
}
