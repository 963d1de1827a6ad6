using System.Text.Json;
using System.Text.Json.Nodes;

namespace RamArena.Game.CrossPromo;

/// <summary>Reads of a server answer that take a value only when it has the expected kind.</summary>
internal static class Json
{
    public const int MaxText = 2048;

    /// <summary>Parses a body that must be one JSON object; null for anything else.</summary>
    public static JsonObject? parseObject(string body)
    {
        try
        {
            return JsonNode.Parse(body, documentOptions: new JsonDocumentOptions { MaxDepth = 32 }) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static int? integer(JsonObject json, string key)
    {
        if (json[key] is JsonValue whole && whole.GetValueKind() == JsonValueKind.Number && whole.TryGetValue<int>(out var exact))
        {
            return exact;
        }

        if (json[key] is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<double>(out var number)
            && double.IsFinite(number) && number >= int.MinValue && number <= int.MaxValue && number == System.Math.Floor(number))
        {
            return (int)number;
        }

        return null;
    }

    /// <summary>A string no longer than <paramref name="maxLength"/>; null otherwise.</summary>
    public static string? text(JsonObject json, string key, int maxLength = MaxText) =>
        json[key] is JsonValue value && value.GetValueKind() == JsonValueKind.String && value.GetValue<string>() is { } s && s.Length <= maxLength ? s : null;

    public static JsonArray? array(JsonObject json, string key) => json[key] as JsonArray;

    public static JsonObject? obj(JsonObject json, string key) => json[key] as JsonObject;
}
