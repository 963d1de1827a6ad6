using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using RamArena.Engine.Hosting;
using RamArena.Game.App;

namespace RamArena.SaveReliability;

/// <summary>Save files read straight through SQLite, and the check that nothing was dropped without a copy.</summary>
internal static class SaveFiles
{
    public const string FileName = "prefs.db";

    /// <summary>The 33 keys of the save.</summary>
    public static readonly string[] Keys =
    {
        "FirstGamePlay", "GamePlayCount", "GameStart", "ObjectIndex", "InventoryDatas", "SelectCar", "SelectLeftItem",
        "SelectRightItem", "SelectFrontItem", "SelectBackItem", "SelectSound", "DriverData", "Coin", "HomeIndex",
        "ClearBuildingIndexs", "SoundState", "BGMState", "JoystickState", "IndexLanguage", "ClearMaxWorld", "NowMaxStage",
        "SelectMaxWorld", "NoAdsState", "TutorialCount", "KeyNormal", "KeyUnique", "PackIndex", "TimePackYear",
        "TimePackMonth", "TimePackDay", "TimeHour", "TimeMinute", "TimeSecond",
    };

    public static readonly string[] JsonKeys = { "InventoryDatas", "DriverData", "ClearBuildingIndexs" };

    // flags: any number but 0 reads as true and is written back as 1, which is the same flag
    private static readonly string[] FlagKeys = { "FirstGamePlay", "GameStart", "SoundState", "BGMState", "JoystickState" };

    // the save as the garage wrote it, before a stage changes it on purpose
    private const string GarageSnapshot = "garage.db";

    private static int scratchCount;

    /// <summary>What the game does at the garage in every case: save, and keep that save for the check.</summary>
    public static Action<DataManager> SaveAtGarage(string folder) => data =>
    {
        data.saveData();
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path))
        {
            File.Copy(path, Path.Combine(folder, GarageSnapshot), overwrite: true);
        }
    };

    public static string NewFolder(string root)
    {
        var folder = Path.Combine(root, "case-" + ++scratchCount);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>A save as the game writes it: new, or played for a while (more cars, cards, scores, selections).</summary>
    public static byte[] MakeSave(string root, bool played)
    {
        var folder = NewFolder(root);
        using (var host = new HeadlessHost(dataPath: folder))
        {
            var data = DataManager.Instance!;
            data.loadData();
            if (played)
            {
                data.coin = 4321;
                data.keyNormal = 7;
                data.keyUnique = 2;
                data.clearMaxWorld = 1;
                data.selectMaxWorld = 2;
                data.tutorialCount = 9;
                data.listTopScore.Add(20);
                data.listTopScore.Add(6);
                data.addClearBuilidngIndex(1);
                data.listGetHiddenItemIndex.Add(12);
                data.addItemCard(ItemType.TYPE_GUN, ItemRank.RANK_EPIC, 5);
                data.listInventoryCarDatas.Add(new CarData(CarType.TYPE_MIDDLE, 4));
                data.listInventoryCarDatas.Add(new CarData(CarType.TYPE_BIG, 10));
                data.selectFrontItemIndex = 4;
                data.selectBackItemIndex = 8;
                data.selectSoundItemIndex = 26;
                data.saveData();
            }
        }

        return File.ReadAllBytes(Path.Combine(folder, FileName));
    }

    /// <summary>The rows SQLite can read from a copy of the file (a journal beside it is rolled back in the copy), or null.</summary>
    public static Dictionary<string, object?>? ReadRows(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var scratch = Path.Combine(Path.GetTempPath(), "ramarena-read-" + Guid.NewGuid().ToString("N") + ".db");
        var rows = new Dictionary<string, object?>(StringComparer.Ordinal);
        var readable = false;
        try
        {
            File.Copy(path, scratch);
            if (File.Exists(path + "-journal"))
            {
                File.Copy(path + "-journal", scratch + "-journal");
            }

            using var connection = new SqliteConnection("Data Source=" + scratch + ";Pooling=False;Mode=ReadWrite");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, value FROM prefs";
            using var reader = command.ExecuteReader();
            readable = true;
            while (reader.Read())
            {
                if (reader.GetValue(0) is string key)
                {
                    rows[key] = reader.GetValue(1);
                }
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
        {
            // what was read before the error stands
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            File.Delete(scratch);
            File.Delete(scratch + "-journal");
        }

        return readable || rows.Count > 0 ? rows : null;
    }

    public static string Text(object? value) => value switch
    {
        long i => i.ToString(CultureInfo.InvariantCulture),
        double d => ((float)d).ToString("R", CultureInfo.InvariantCulture),
        string s => s,
        byte[] b => System.Text.Encoding.UTF8.GetString(b),
        null => "(null)",
        _ => value.ToString() ?? string.Empty,
    };

    /// <summary>
    /// Compares what the damaged file held with the save the game wrote after it started on it:
    /// every key whose value changed must be kept, in a copy of the file or under a ".damaged" key.
    /// </summary>
    public static void CheckNothingDroppedUnkept(byte[] damagedBytes, Dictionary<string, object?>? before, string folder, Outcome outcome)
    {
        var after = ReadRows(Path.Combine(folder, GarageSnapshot)) ?? new Dictionary<string, object?>();
        var copies = Directory.GetFiles(folder, FileName + ".damaged-*").Where(f => !f.EndsWith("journal", StringComparison.Ordinal)).ToList();
        var copyBytes = copies.Select(File.ReadAllBytes).ToList();
        var copyRows = copies.Select(ReadRows).ToList();
        outcome.KeptSomething |= copies.Count > 0 || after.Keys.Any(k => k.Contains(".damaged", StringComparison.Ordinal));
        if (before == null)
        {
            // nothing SQLite can read: only the bytes themselves can be kept
            if (damagedBytes.Length > 0 && !copyBytes.Any(c => c.AsSpan().SequenceEqual(damagedBytes)))
            {
                outcome.LostKeys.Add("the whole file");
            }

            return;
        }

        foreach (var key in Keys)
        {
            if (key == "IndexLanguage" || !before.TryGetValue(key, out var old))
            {
                continue;
            }

            var was = Text(old);
            if (after.TryGetValue(key, out var now) && (SameValue(was, Text(now)) || SameFlag(key, old, now)))
            {
                continue;
            }

            var kept = copyRows.Any(r => r != null && r.TryGetValue(key, out var c) && Text(c) == was)
                || after.Any(p => p.Key.StartsWith(key + ".damaged", StringComparison.Ordinal) && Text(p.Value) == was);
            if (!kept)
            {
                outcome.LostKeys.Add(key);
            }
        }
    }

    private static bool SameFlag(string key, object? a, object? b) =>
        FlagKeys.Contains(key) && a is long x && b is long y && (x != 0) == (y != 0);

    // JSON that says the same thing in other words (spacing, number spelling) is the same value
    private static bool SameValue(string a, string b)
    {
        if (a == b)
        {
            return true;
        }

        try
        {
            return JsonNode.DeepEquals(JsonNode.Parse(a), JsonNode.Parse(b));
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
