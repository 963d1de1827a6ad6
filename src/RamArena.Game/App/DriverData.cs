using System.Text.Json.Nodes;
using RamArena.Engine;

namespace RamArena.Game.App;

/// <summary>The looks of the driver figure: a head and a body, each 1 to 9.</summary>
public sealed class DriverData : ToJson
{
    public int head;
    public int body;

    /// <summary>A driver with a random look.</summary>
    public DriverData()
    {
        refreshDirver();
    }

    /// <summary>A driver with a given look.</summary>
    public DriverData(int head, int body)
    {
        this.head = head;
        this.body = body;
    }

    /// <summary>A driver read back from the save.</summary>
    public DriverData(JsonObject json)
    {
        head = JsonRead.Int(json, "head");
        body = JsonRead.Int(json, "body");
    }

    public int getHead() => head;

    public int getBody() => body;

    public void refreshDirver()
    {
        head = Dice.Range(1, 10);
        body = Dice.Range(1, 10);
    }

    public override JsonObject getJson() => new()
    {
        ["head"] = head,
        ["body"] = body,
    };
}
