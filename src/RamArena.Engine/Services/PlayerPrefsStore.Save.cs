using System;
using System.IO;
using System.Text;
using Microsoft.Data.Sqlite;

namespace RamArena.Engine.Services;

// Saving: one transaction of the changes, or, when the file will not take it, every value in
// memory written to a fresh file that replaces it (the old one is kept aside).
public sealed partial class PlayerPrefsStore
{
    private const string NewSuffix = ".new";
    private const string ReadySuffix = ".ready";
    private const string NaNText = "NaN";

    // set once a save went to a fresh file, until a save reaches it the ordinary way
    private bool rebuilt;

    /// <summary>
    /// Writes every change since the last save in one transaction. When the file will not take
    /// it, every value in memory goes to a fresh file that replaces it, and the old file is kept
    /// aside. False when neither reached the disk; the changes stay in memory for the next try.
    /// </summary>
    public bool Save()
    {
        if (connection == null && rebuilt)
        {
            // the file on disk is the one written anew: open it again rather than keep it aside too
            Reconnect();
            if (connection == null)
            {
                return false;
            }
        }

        if (connection == null)
        {
            // the file could not be opened earlier: the folder may be back, so try again
            return HasUnsavedChanges || values.Count > 0 ? Rebuild() : true;
        }

        if (!HasUnsavedChanges)
        {
            return true;
        }

        try
        {
            WriteChanges();
            rebuilt = false;
            return true;
        }
        catch (SqliteException e)
        {
            // the transaction rolled back: the file keeps the last good save, memory keeps the changes
            Debug.LogWarning("could not save preferences: " + e.Message);

            // another program holding the file, or a fresh file failing as well: the fault is not
            // in the file, and replacing it again would only pile up copies
            return e.SqliteErrorCode is not (SqliteBusy or SqliteLocked) && !rebuilt && Rebuild();
        }
    }

    private void WriteChanges()
    {
        using var transaction = connection!.BeginTransaction();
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
                (upsertKind.Value, upsertValue.SqliteType, upsertValue.Value) = Row(value);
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
    }

    private static (int Kind, SqliteType Type, object Value) Row(object value) => value switch
    {
        int i => (KindInt, SqliteType.Integer, (long)i),
        // SQLite has no NaN: it would store nothing
        float f when float.IsNaN(f) => (KindFloat, SqliteType.Text, NaNText),
        float f => (KindFloat, SqliteType.Real, (double)f),
        // SQLite's text ends at the first NUL; such a string goes as its UTF-8 bytes, whole
        string s when s.Contains('\0', StringComparison.Ordinal) => (KindString, SqliteType.Blob, Encoding.UTF8.GetBytes(s)),
        _ => (KindString, SqliteType.Text, value),
    };

    /// <summary>
    /// Writes every value to "prefs.db.new", renames it "prefs.db.ready" once it is whole, moves
    /// the old file aside and puts the ready one in its place. A kill at any step leaves either
    /// the old file or a whole ready one, which the next start puts in place.
    /// </summary>
    private bool Rebuild()
    {
        if (!MakeFolder())
        {
            return false;
        }

        var fresh = Path + NewSuffix;
        var ready = Path + ReadySuffix;
        try
        {
            DeleteStoreFiles(fresh);
            WriteEverything(fresh);
            File.Move(fresh, ready, overwrite: true);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("could not write preferences anew (" + e.Message + "); they stay in memory for the next save");
            TryDeleteStoreFiles(fresh);
            return false;
        }

        Close();
        if (!PutReadyInPlace())
        {
            // the old file would not move: go on with it; a ready file left beside it would
            // replace the saves that still reach it
            TryDeleteStoreFiles(ready);
            Reconnect();
            return false;
        }

        changed.Clear();
        clearAll = false;
        rebuilt = true;
        Reconnect();
        return true;
    }

    private void WriteEverything(string path)
    {
        using var fresh = Connect(path);
        Execute(fresh, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)");
        using var transaction = fresh.BeginTransaction();
        using var insert = fresh.CreateCommand();
        insert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value)";
        var key = insert.Parameters.Add("$key", SqliteType.Text);
        var kind = insert.Parameters.Add("$kind", SqliteType.Integer);
        var value = insert.Parameters.Add("$value", SqliteType.Blob);
        foreach (var pair in values)
        {
            key.Value = pair.Key;
            (kind.Value, value.SqliteType, value.Value) = Row(pair.Value);
            insert.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    private void Reconnect()
    {
        try
        {
            connection = Connect(Path);
        }
        catch (SqliteException e)
        {
            Close();
            Debug.LogWarning("could not reopen preferences (" + e.Message + ")");
        }
    }
}
