using System.Text.Json;
using System.Text.Json.Nodes;

namespace RamArena.Game.App;

/// <summary>Lenient reads of numbers from a stored record: a missing or non-numeric value reads as 0.</summary>
internal static class JsonRead
{
    public static double Number(JsonObject json, string key) => Number(json[key]);

    public static double Number(JsonNode? node)
    {
        if (node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<double>(out var number) && double.IsFinite(number))
        {
            return number;
        }

        return 0;
    }

    // floats that become integers are truncated toward zero; out-of-range values clamp rather than wrap
    public static int Int(JsonObject json, string key) => ToInt(Number(json, key));

    public static int ToInt(double number) => number >= int.MaxValue ? int.MaxValue : number <= int.MinValue ? int.MinValue : (int)number;

    public static float Float(JsonObject json, string key) => (float)Number(json, key);

    public static string String(JsonObject json, string key) =>
        json[key] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : string.Empty;
}
