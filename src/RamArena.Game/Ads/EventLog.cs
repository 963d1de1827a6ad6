using System;
using System.Globalization;
using System.IO;
using System.Text.Json.Nodes;
using RamArena.Engine;

namespace RamArena.Game.Ads;

/// <summary>
/// The desktop game's attribution and analytics: every named event is one JSON line in a file of
/// the data folder, so a player's play can be read back without anything leaving the machine.
/// </summary>
public static class EventLog
{
    public const string FILE_NAME = "events.jsonl";

    public static string path => Path.Combine(Application.PersistentDataPath, FILE_NAME);

    /// <summary>An attribution event: a single name.</summary>
    public static void attribution(string name) => write(new JsonObject { ["kind"] = "attribution", ["name"] = name });

    /// <summary>An analytics event: category, action, label and value.</summary>
    public static void analytics(string category, string action, string label, int value) => write(new JsonObject
    {
        ["kind"] = "analytics",
        ["category"] = category,
        ["action"] = action,
        ["label"] = label,
        ["value"] = value,
    });

    /// <summary>The social network's start-up activation.</summary>
    public static void activation() => write(new JsonObject { ["kind"] = "activation", ["name"] = "ACTIVATE_APP" });

    private static void write(JsonObject line)
    {
        line["time"] = Application.Now.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);
        var text = line.ToJsonString();
        Debug.Log("event " + text);
        try
        {
            Directory.CreateDirectory(Application.PersistentDataPath);
            File.AppendAllText(path, text + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // a full or locked disk loses the line, never the game
            Debug.LogWarning("event log not written: " + error.Message);
        }
    }
}
