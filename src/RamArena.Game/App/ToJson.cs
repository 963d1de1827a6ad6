using System.Text.Json.Nodes;

namespace RamArena.Game.App;

/// <summary>Base of the records that go into the save as one JSON object each.</summary>
public class ToJson
{
    public virtual JsonObject getJson() => new();
}
