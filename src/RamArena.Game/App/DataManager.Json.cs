using System;
using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Nodes;
using RamArena.Engine;

namespace RamArena.Game.App;

// The three stored JSON values, and what happens when one of them cannot be read.
public sealed partial class DataManager
{
    /// <summary>How much of a stored JSON value could be used.</summary>
    private enum JsonReadResult
    {
        Intact,
        Repaired,
        Unreadable,
    }

    private JsonObject inventoryJson() => new()
    {
        ["InventoryCars"] = recordArray(listInventoryCarDatas),
        ["InventoryItems"] = recordArray(listInventoryItemDatas),
        ["InventoryItemCardIndexs"] = numberArray(listInventoryItemCardIndexs),
    };

    private JsonObject unlocksJson() => new()
    {
        ["IndexData"] = numberArray(listClearBuildingIndex),
        ["HiddenData"] = numberArray(listGetHiddenItemIndex),
        ["TopScores"] = numberArray(listTopScore),
    };

    private static JsonArray recordArray<T>(List<T> records) where T : ToJson
    {
        var array = new JsonArray();
        foreach (var record in records)
        {
            array.Add(record.getJson());
        }

        return array;
    }

    private static JsonArray numberArray(List<ObscuredInt> numbers)
    {
        var array = new JsonArray();
        foreach (var n in numbers)
        {
            array.Add(n.Value);
        }

        return array;
    }

    /// <summary>
    /// Reads one stored JSON value; false when it is missing or cannot be used, so the caller
    /// falls back to the defaults. Whatever could not be read as it stood is first kept under a
    /// key of its own, so the next save does not overwrite the player's progress. A value that
    /// reads but would not be written back the same (a field missing or misspelt, a number where
    /// a whole number belongs) counts as partly damaged.
    /// </summary>
    private bool readJsonKey(string key, Func<JsonObject, JsonReadResult> read, Func<JsonObject> written)
    {
        if (!PlayerPrefs.HasKey(key))
        {
            Debug.LogWarning("the save has no " + key + "; using the defaults for it");
            return false;
        }

        // a number under the key is kept as the digits it was, not as an empty text
        var text = storedText(key);
        JsonReadResult result;
        try
        {
            var json = JsonNode.Parse(text) as JsonObject;
            result = json == null ? JsonReadResult.Unreadable : read(json);
            if (result == JsonReadResult.Intact && !JsonNode.DeepEquals(json, written()))
            {
                result = JsonReadResult.Repaired;
            }
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or FormatException)
        {
            // broken text, or an object with one property twice (found only when it is read)
            result = JsonReadResult.Unreadable;
        }

        if (result != JsonReadResult.Intact)
        {
            var kept = keepDamaged(key, text);
            Debug.LogWarning(result == JsonReadResult.Unreadable
                ? "the saved " + key + " could not be read; kept it as " + kept + " and used the defaults"
                : "the saved " + key + " was partly damaged; kept it as " + kept + " and repaired the rest");
        }

        return result != JsonReadResult.Unreadable;
    }

    private JsonReadResult readInventory(JsonObject json)
    {
        if (json["InventoryCars"] is not JsonArray cars
            || json["InventoryItems"] is not JsonArray items
            || json["InventoryItemCardIndexs"] is not JsonArray cards)
        {
            return JsonReadResult.Unreadable;
        }

        var intact = readRecords(cars, listInventoryCarDatas, static o => new CarData(o));
        intact &= readRecords(items, listInventoryItemDatas, static o => new ItemData(o));
        intact &= readNumbers(cards, listInventoryItemCardIndexs);

        // every card operation indexes this list by type and rank, so it must hold exactly one count each
        if (listInventoryItemCardIndexs.Count != ItemCardCount)
        {
            intact = false;
            while (listInventoryItemCardIndexs.Count < ItemCardCount)
            {
                listInventoryItemCardIndexs.Add(0);
            }

            listInventoryItemCardIndexs.RemoveRange(ItemCardCount, listInventoryItemCardIndexs.Count - ItemCardCount);
        }

        if (listInventoryCarDatas.Count == 0)
        {
            return JsonReadResult.Unreadable;
        }

        return intact ? JsonReadResult.Intact : JsonReadResult.Repaired;
    }

    private JsonReadResult readDriver(JsonObject json)
    {
        driverData = new DriverData(json);
        return JsonReadResult.Intact;
    }

    private JsonReadResult readUnlocks(JsonObject json)
    {
        if (json["IndexData"] is not JsonArray unlocks
            || json["HiddenData"] is not JsonArray hidden
            || json["TopScores"] is not JsonArray scores)
        {
            return JsonReadResult.Unreadable;
        }

        var intact = readNumbers(unlocks, listClearBuildingIndex);
        intact &= readNumbers(hidden, listGetHiddenItemIndex);
        intact &= readNumbers(scores, listTopScore);
        return intact ? JsonReadResult.Intact : JsonReadResult.Repaired;
    }

    private static bool readRecords<T>(JsonArray array, List<T> records, Func<JsonObject, T> make)
    {
        var intact = true;
        records.Clear();
        foreach (var node in array)
        {
            if (node is JsonObject o)
            {
                records.Add(make(o));
            }
            else
            {
                intact = false;
            }
        }

        return intact;
    }

    private static bool readNumbers(JsonArray array, List<ObscuredInt> numbers)
    {
        var intact = true;
        numbers.Clear();
        foreach (var node in array)
        {
            intact &= node is JsonValue v && v.GetValueKind() == JsonValueKind.Number;
            numbers.Add(JsonRead.ToInt(JsonRead.Number(node)));
        }

        return intact;
    }
}
