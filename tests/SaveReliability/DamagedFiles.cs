/*
 * Damages a new and a played save in many ways and starts the game on each result, to see whether
 * it hangs, crashes or drops data without keeping a copy. Run gives each case its own folder, lets
 * the case write its files, records what is readable, plays, and then compares. Cases yields a
 * name and a write action one at a time, so a case is written and played before the next is
 * produced. The cases of one save share a single Random, which makes the random bytes depend on
 * the order in which the actions run.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Microsoft.Data.Sqlite;

namespace RamArena.SaveReliability;

/// <summary>Save files damaged every way we could think of: cut, overwritten, foreign, with odd files beside them.</summary>
internal static class DamagedFiles
{
    /// <summary>
    /// SQLite's default page size; the page cases cut the file by this number without reading the
    /// size from its header.
    /// </summary>
    private const int PageSize = 4096;

    public static void Run(Section section)
    {
        var root = Path.Combine(Path.GetTempPath(), "ramarena-reliability-files-" + Guid.NewGuid().ToString("N"));
        try
        {
            foreach (var played in new[] { false, true })
            {
                var save = SaveFiles.MakeSave(root, played);
                var name = played ? "played save" : "new save";
                foreach (var (what, write) in Cases(save))
                {
                    var folder = SaveFiles.NewFolder(root);
                    var path = Path.Combine(folder, SaveFiles.FileName);
                    write(path);
                    // Bytes and rows are taken before the game starts, because the game may
                    // replace the file. When a folder stands in the file's place, File.Exists is
                    // false and the bytes are an empty array, so no whole-file loss is reported.
                    var damaged = File.Exists(path) ? File.ReadAllBytes(path) : Array.Empty<byte>();
                    var before = SaveFiles.ReadRows(path);
                    var outcome = GameSession.Play(folder, SaveFiles.SaveAtGarage(folder), intoStage: true);
                    // A hung game may still be running on its background thread, so its folder is
                    // not compared; a crashed one still is.
                    if (!outcome.Hung)
                    {
                        SaveFiles.CheckNothingDroppedUnkept(damaged, before, folder, outcome);
                    }

                    section.Count(name + ", " + what, outcome);
                }
            }
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    private static IEnumerable<(string, Action<string>)> Cases(byte[] save)
    {
        // Seeding with the length gives the same offsets and noise again for a save of the same
        // size.
        var random = new Random(save.Length);
        // The fixed cuts sit around the ends of SQLite's 16-byte magic, its 100-byte header and
        // the first page. The set drops lengths that the loops below add again.
        var cuts = new SortedSet<int> { 0, 1, 2, 15, 16, 50, 99, 100, 101, 1000, PageSize - 1, PageSize, PageSize + 1 };
        for (var at = 512; at < save.Length; at += 1024)
        {
            cuts.Add(at);
        }

        // Takes 1, 410, 819 and so on up to 4091 bytes off the end, so the save must be at least
        // 4091 bytes long.
        for (var back = 1; back < PageSize; back += 409)
        {
            cuts.Add(save.Length - back);
        }

        foreach (var cut in cuts)
        {
            // A cut beyond the end, such as 4097 on a 4096-byte save, leaves the file whole
            // instead of throwing.
            yield return ("cut to " + cut + " bytes", p => File.WriteAllBytes(p, save[..Math.Min(cut, save.Length)]));
        }

        for (var page = 0; page * PageSize < save.Length; page++)
        {
            var start = page * PageSize;
            yield return ("page " + page + " zeroed", p => File.WriteAllBytes(p, With(save, start, new byte[PageSize])));
            var noise = new byte[PageSize];
            random.NextBytes(noise);
            yield return ("page " + page + " noise", p => File.WriteAllBytes(p, With(save, start, noise)));
        }

        for (var at = 0; at < 100; at += 3)
        {
            // A for loop's variable is shared by the lambdas made in it; the copy ties each action
            // to its own offset.
            var offset = at;
            // XOR with 0xFF inverts all eight bits, so the byte is sure to change: 0x53 becomes
            // 0xAC.
            yield return ("header byte " + offset + " flipped", p => File.WriteAllBytes(p, With(save, offset, new[] { (byte)(save[offset] ^ 0xFF) })));
        }

        for (var i = 0; i < 60; i++)
        {
            // Starts at 100 because the loop above covers the header. The drawn value can equal
            // the byte already there, which leaves the save as it was.
            var offset = random.Next(100, save.Length);
            var value = (byte)random.Next(256);
            yield return ("byte " + offset + " set to " + value, p => File.WriteAllBytes(p, With(save, offset, new[] { value })));
        }

        yield return ("random garbage", p => File.WriteAllBytes(p, Noise(random, 20000)));
        yield return ("a text file", p => File.WriteAllText(p, "GameStart=1\nCoin=4321\n"));
        foreach (var (what, sql) in ForeignSchemas)
        {
            // The SQL runs on an intact save, so the result is a valid database whose layout or
            // values differ from the game's.
            yield return (what, p =>
            {
                File.WriteAllBytes(p, save);
                Sql(p, sql);
            }
            );
        }

        // In the cases with a file beside it, the save itself is whole, so its rows are what the
        // game is checked against.
        yield return ("a garbage journal beside it", p => Beside(p, save, "-journal", Noise(random, 3000)));
        yield return ("a journal header with no pages beside it", p => Beside(p, save, "-journal", JournalHeader()));
        yield return ("a half-written new file beside it", p => Beside(p, save, ".new", Noise(random, 5000)));
        yield return ("a garbage ready file beside it", p => Beside(p, save, ".ready", Noise(random, 5000)));
        yield return ("an empty ready file beside it", p => Beside(p, save, ".ready", Array.Empty<byte>()));
        yield return ("a folder in its place", p => Directory.CreateDirectory(p));
        yield return ("a folder in its journal's place", p =>
        {
            File.WriteAllBytes(p, save);
            Directory.CreateDirectory(p + "-journal");
        }
        );
    }

    /// <summary>
    /// CREATE TABLE ... AS SELECT copies rows but no constraints, which is what lets the later
    /// INSERTs add a NULL key or a second Coin.
    /// </summary>
    private static readonly (string, string)[] ForeignSchemas =
    {
        ("a table without the unique key", "CREATE TABLE t AS SELECT * FROM prefs; DROP TABLE prefs; ALTER TABLE t RENAME TO prefs"),
        ("a row with a NULL key", "CREATE TABLE t AS SELECT * FROM prefs; DROP TABLE prefs; ALTER TABLE t RENAME TO prefs; INSERT INTO prefs VALUES (NULL, 1, 5)"),
        ("a key saved twice", "CREATE TABLE t AS SELECT * FROM prefs; DROP TABLE prefs; ALTER TABLE t RENAME TO prefs; INSERT INTO prefs VALUES ('Coin', 1, 99)"),
        ("a kind written as text", "UPDATE prefs SET kind = 'int' WHERE key = 'Coin'"),
        ("an unknown kind", "UPDATE prefs SET kind = 7 WHERE key = 'Coin'"),
        ("a number beyond int", "UPDATE prefs SET value = 99999999999 WHERE key = 'Coin'"),
        ("a blob value", "UPDATE prefs SET value = X'00FF10' WHERE key = 'InventoryDatas'"),
        ("a NULL value", "UPDATE prefs SET value = NULL WHERE key = 'Coin'"),
        ("a text kind holding a number", "UPDATE prefs SET value = 5 WHERE key = 'DriverData'"),
        ("no prefs table", "ALTER TABLE prefs RENAME TO other"),
        ("an empty prefs table", "DELETE FROM prefs"),
        ("an extra column", "ALTER TABLE prefs ADD COLUMN extra TEXT"),
        ("a view named prefs", "ALTER TABLE prefs RENAME TO t; CREATE VIEW prefs AS SELECT * FROM t"),
        ("a write-ahead log file", "PRAGMA journal_mode = WAL"),
        ("a page size of 512", "PRAGMA page_size = 512; VACUUM"),
    };

    /// <summary>
    /// Works on a clone, since the same save array feeds the later cases. Bytes past the end are
    /// dropped and the length stays the same: a 4096-byte page put at 8192 in a 10000-byte save
    /// writes 1808 bytes.
    /// </summary>
    private static byte[] With(byte[] save, int at, byte[] bytes)
    {
        var copy = (byte[])save.Clone();
        Array.Copy(bytes, 0, copy, at, Math.Min(bytes.Length, copy.Length - at));
        return copy;
    }

    private static byte[] Noise(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    private static void Beside(string path, byte[] save, string suffix, byte[] bytes)
    {
        File.WriteAllBytes(path, save);
        File.WriteAllBytes(path + suffix, bytes);
    }

    // the magic of a rollback journal and nothing after it
    private static byte[] JournalHeader()
    {
        var journal = new byte[512];
        new byte[] { 0xd9, 0xd5, 0x05, 0xf9, 0x20, 0xa1, 0x63, 0xd7 }.CopyTo(journal, 0);
        return journal;
    }

    /// <summary>
    /// Runs all statements in the text on one connection. With pooling off, disposing it closes the
    /// file before the game opens it.
    /// </summary>
    private static void Sql(string path, string sql)
    {
        using var connection = new SqliteConnection("Data Source=" + path + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
