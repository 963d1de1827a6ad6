using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using Microsoft.Data.Sqlite;

namespace RamArena.Engine.Services;

// The file side of the store: opening and reading it, and telling damage from a passing fault.
public sealed partial class PlayerPrefsStore
{
    private const int KindInt = 1;
    private const int KindFloat = 2;
    private const int KindString = 3;

    // SQLite result codes that say something about the machine rather than the bytes of the file:
    // moving the file aside would not help, so the store waits and tries again at the next save
    private const int SqlitePermission = 3;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteNoMemory = 7;
    private const int SqliteReadOnly = 8;
    private const int SqliteInterrupted = 9;
    private const int SqliteFull = 13;
    private const int SqliteCannotOpen = 14;
    private const int SqliteAuthorization = 23;

    private SqliteConnection? connection;

    /// <inheritdoc/>
    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    private void Open()
    {
        if (!MakeFolder())
        {
            return;
        }

        FinishInterruptedRebuild();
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

        Debug.LogWarning("preferences stay in memory until a save can reach " + Path);
    }

    private bool MakeFolder()
    {
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("preferences stay in memory: no folder for " + Path + " (" + e.Message + ")");
            return false;
        }
    }

    private LoadFailure TryLoad()
    {
        var header = CheckHeader(Path);
        if (header != LoadFailure.None)
        {
            return header;
        }

        var loaded = new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            connection = Connect(Path);
            if (!string.Equals(Scalar("PRAGMA quick_check") as string, "ok", StringComparison.Ordinal))
            {
                Close();
                return LoadFailure.Damaged;
            }

            // a database without our table but with others is some other program's file
            if (Convert.ToInt64(Scalar("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs'"), CultureInfo.InvariantCulture) == 0
                && Convert.ToInt64(Scalar("SELECT count(*) FROM sqlite_master"), CultureInfo.InvariantCulture) > 0)
            {
                Close();
                Debug.LogWarning("preferences file " + Path + " holds no preferences table");
                return LoadFailure.Damaged;
            }

            Execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)");
            ReadRows(loaded);
        }
        catch (SqliteException e)
        {
            Close();
            Debug.LogWarning("could not read preferences (" + e.Message + ")");
            return IsMachineFault(e) ? LoadFailure.Unavailable : LoadFailure.Damaged;
        }
        catch (Exception e) when (e is InvalidOperationException or InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            // a row our own writes could never have made: the file is not the store we wrote
            Close();
            Debug.LogWarning("could not read preferences (" + e.GetType().Name + ": " + e.Message + ")");
            return LoadFailure.Damaged;
        }

        values.Clear();
        foreach (var pair in loaded)
        {
            values[pair.Key] = pair.Value;
        }

        return LoadFailure.None;
    }

    private void ReadRows(Dictionary<string, object> loaded)
    {
        using var select = connection!.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key || reader.GetValue(1) is not long kind)
            {
                throw new InvalidCastException("a row without a text key and a whole-number kind");
            }

            object? value = (kind, reader.GetValue(2)) switch
            {
                (KindInt, long i) when i is >= int.MinValue and <= int.MaxValue => (int)i,
                (KindFloat, double f) => (float)f,
                (KindFloat, long f) => (float)f,
                (KindFloat, NaNText) => float.NaN,
                (KindString, string s) => s,
                (KindString, byte[] b) => Encoding.UTF8.GetString(b),
                _ => null,
            };
            if (value == null)
            {
                throw new InvalidCastException("preference " + key + " holds a value of no kind the store writes");
            }

            loaded[key] = value;
        }
    }

    private static SqliteConnection Connect(string path)
    {
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // no pool: closing must let go of the file so it can be moved aside or deleted
            Pooling = false,
            // another copy of the game holding the file would otherwise freeze this one for half a minute
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            opened.Open();

            // Rollback journal with synchronous=FULL: saves are rare and small, so the fsyncs cost
            // nothing the player notices, a commit is on disk before Save returns, and at rest the
            // store is one file (no -wal/-shm beside it) that is easy to keep aside or back up.
            // A save cut short leaves a hot journal that SQLite rolls back on the next open.
            Execute(opened, "PRAGMA journal_mode = DELETE");
            Execute(opened, "PRAGMA synchronous = FULL");
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    private static bool IsMachineFault(SqliteException e) => e.SqliteErrorCode is SqlitePermission or SqliteBusy or SqliteLocked
        or SqliteNoMemory or SqliteReadOnly or SqliteInterrupted or SqliteFull or SqliteCannotOpen or SqliteAuthorization;

    private void Execute(string sql) => Execute(connection!, sql);

    private static void Execute(SqliteConnection on, string sql)
    {
        using var command = on.CreateCommand();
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
