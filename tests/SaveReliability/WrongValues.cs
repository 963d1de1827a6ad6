using System;
using System.IO;
using System.Linq;
using RamArena.Engine.Services;

namespace RamArena.SaveReliability;

/// <summary>Every stored key given values of the wrong type, out of range, missing, or JSON that is not what the game wrote.</summary>
internal static class WrongValues
{
    private static readonly object?[] AnyKey =
    {
        null, 0, -1, 1, 3, 10, 61, 999, 1000000, int.MaxValue, int.MinValue, 2.5f, -0.5f, float.NaN,
        string.Empty, "abc", "7", "{}", new string('x', 100_000),
    };

    private static readonly string[] AnyJson =
    {
        "null", "[]", "5", "\"text\"", "{\"a\":1}", "{", new string('[', 5000) + new string(']', 5000),
        "{\"InventoryCars\":5,\"InventoryItems\":[],\"InventoryItemCardIndexs\":[]}",
        "{\"InventoryCars\":[],\"InventoryItems\":[],\"InventoryItemCardIndexs\":[]}",
        "{\"InventoryCars\":[{\"index\":\"one\",\"carType\":9,\"carIndex\":-4,\"hp\":null}],\"InventoryItems\":[{\"ItemType\":99,\"Rank\":-2}],\"InventoryItemCardIndexs\":[\"a\",1.5,-3]}",
        "{\"InventoryCars\":[{\"index\":1,\"carType\":0,\"carIndex\":1,\"index\":2}],\"InventoryItems\":[],\"InventoryItemCardIndexs\":[]}",
        "{\"IndexData\":[\"x\"],\"HiddenData\":{},\"TopScores\":[1e300,-1e300,0.5]}",
        "{\"IndexData\":[],\"HiddenData\":[],\"TopScores\":[99,99,99,99,99,99]}",
        "{\"head\":\"big\",\"body\":-5}",
        "{\"head\":1e40,\"body\":1.5}",
        new string('x', 10_000_000),
    };

    public static void Run(Section section)
    {
        var root = Path.Combine(Path.GetTempPath(), "ramarena-reliability-values-" + Guid.NewGuid().ToString("N"));
        try
        {
            var save = SaveFiles.MakeSave(root, played: true);
            foreach (var key in SaveFiles.Keys)
            {
                var values = AnyKey.AsEnumerable();
                if (SaveFiles.JsonKeys.Contains(key))
                {
                    values = values.Concat(AnyJson);
                }

                foreach (var value in values)
                {
                    var folder = SaveFiles.NewFolder(root);
                    var path = Path.Combine(folder, SaveFiles.FileName);
                    File.WriteAllBytes(path, save);
                    Write(path, key, value);
                    var written = File.ReadAllBytes(path);
                    var before = SaveFiles.ReadRows(path);
                    var outcome = GameSession.Play(folder, SaveFiles.SaveAtGarage(folder), intoStage: true);
                    if (!outcome.Hung)
                    {
                        SaveFiles.CheckNothingDroppedUnkept(written, before, folder, outcome);
                        CheckKeptOnce(folder, key, written.Length, outcome);
                    }

                    section.Count(key + " = " + Describe(value), outcome);
                }
            }
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    private static void Write(string path, string key, object? value)
    {
        using var store = new PlayerPrefsStore(path);
        switch (value)
        {
            case null: store.DeleteKey(key); break;
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            default: store.SetString(key, (string)value); break;
        }

        store.Save();
    }

    // the garage and the stage both load the save: a damaged value is kept once, not once per load
    private static void CheckKeptOnce(string folder, string key, long writtenLength, Outcome outcome)
    {
        // one kept copy and the space the replaced value leaves free; a copy at every load would be more
        var length = new FileInfo(Path.Combine(folder, SaveFiles.FileName)).Length;
        if (length > (writtenLength * 22 / 10) + 200_000)
        {
            outcome.LostKeys.Add(key + " grew the file from " + writtenLength + " to " + length + " bytes");
        }

        // after the stage's own loads and saves
        var rows = SaveFiles.ReadRows(Path.Combine(folder, SaveFiles.FileName));
        if (rows != null && rows.Keys.Count(k => k.StartsWith(key + ".damaged", StringComparison.Ordinal)) > 1)
        {
            outcome.LostKeys.Add(key + " kept more than once");
        }
    }

    private static string Describe(object? value) => value switch
    {
        null => "missing",
        string { Length: > 40 } s => "a text of " + s.Length + " characters",
        string s => "\"" + s + "\"",
        float f => f.ToString("R", System.Globalization.CultureInfo.InvariantCulture) + "f",
        _ => value.ToString() ?? string.Empty,
    };
}
