using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;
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

    private const int HeaderLength = 100;
    private static readonly byte[] HeaderMagic = "SQLite format 3\0"u8.ToArray();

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
        var header = CheckHeader();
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
                (KindString, string s) => s,
                _ => null,
            };
            if (value == null)
            {
                throw new InvalidCastException("preference " + key + " holds a value of no kind the store writes");
            }

            loaded[key] = value;
        }
    }

    // SQLite takes a file too short for its header, or one that does not start like SQLite, for
    // an empty database that the first save overwrites; and it reads the missing tail of a cut
    // file as zeros, handing back altered values without an error.
    private LoadFailure CheckHeader()
    {
        try
        {
            var file = new FileInfo(Path);
            if (!file.Exists)
            {
                return LoadFailure.None;
            }

            if (file.Length == 0)
            {
                Debug.LogWarning("preferences file " + Path + " is empty; starting afresh");
                return LoadFailure.None;
            }

            if (file.Length < HeaderLength)
            {
                Debug.LogWarning("preferences file " + Path + " is too short to be a store (" + file.Length + " bytes)");
                return LoadFailure.Damaged;
            }

            var header = new byte[HeaderLength];
            using (var stream = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            {
                stream.ReadExactly(header);
            }

            if (!header.AsSpan(0, HeaderMagic.Length).SequenceEqual(HeaderMagic))
            {
                Debug.LogWarning("preferences file " + Path + " does not start like a store");
                return LoadFailure.Damaged;
            }

            // a save cut short may leave the file shorter than its header says; its journal mends that
            var journal = new FileInfo(Path + "-journal");
            var declared = DeclaredLength(header);
            if (file.Length < declared && !(journal.Exists && journal.Length > 0))
            {
                Debug.LogWarning("preferences file " + Path + " is cut short (" + file.Length + " of " + declared + " bytes)");
                return LoadFailure.Damaged;
            }

            return LoadFailure.None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("could not read preferences (" + e.Message + ")");
            return LoadFailure.Unavailable;
        }
    }

    // The length of the file by its header: page size times page count, when the count is current
    // (the header marks it so with the change counter it was written at).
    private static long DeclaredLength(byte[] header)
    {
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(16, 2));
        var pageCount = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(28, 4));
        var changeCounter = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(24, 4));
        var validFor = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(92, 4));
        if (validFor != changeCounter)
        {
            return 0;
        }

        return (pageSize == 1 ? 65536L : pageSize) * pageCount;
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
