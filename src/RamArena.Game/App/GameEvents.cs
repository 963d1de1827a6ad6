using System.Collections.Generic;
using System.Globalization;
using RamArena.Engine;

namespace RamArena.Game.App;

/// <summary>
/// The game's usage events (category, action, label, value). The desktop game has no analytics
/// service: they go to the debug log and a list the tests can read.
/// </summary>
public static class GameEvents
{
    private static readonly List<string> Recent = new();

    /// <summary>The last events reported in this process, newest last (at most 100).</summary>
    public static IReadOnlyList<string> recent => Recent;

    public static void report(string category, string action, string label, int value)
    {
        var line = category + "/" + action + "/" + label + "/" + value.ToString(CultureInfo.InvariantCulture);
        lock (Recent)
        {
            Recent.Add(line);
            if (Recent.Count > 100)
            {
                Recent.RemoveAt(0);
            }
        }

        Debug.Log("event " + line);
    }
}
