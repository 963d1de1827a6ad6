using System;
using System.Collections.Generic;
using System.Globalization;
using System.Runtime.CompilerServices;
using RamArena.Engine;

namespace RamArena.Game.App;

/// <summary>
/// The game's usage events (category, action, label, value). The desktop game has no analytics
/// service: they go to the debug log and a list the tests can read.
/// </summary>
public static class GameEvents
{
    // one list per running game, so hosts running side by side each read their own events
    private static readonly ConditionalWeakTable<EngineRuntime, List<string>> ByRuntime = new();

    /// <summary>The last events the running game reported, newest last (at most 100).</summary>
    public static IReadOnlyList<string> recent
    {
        get
        {
            if (!EngineRuntime.HasCurrent)
            {
                return Array.Empty<string>();
            }

            var list = ByRuntime.GetOrCreateValue(EngineRuntime.Current);
            lock (list)
            {
                return list.ToArray();
            }
        }
    }

    public static void report(string category, string action, string label, int value)
    {
        var line = category + "/" + action + "/" + label + "/" + value.ToString(CultureInfo.InvariantCulture);
        if (EngineRuntime.HasCurrent)
        {
            var list = ByRuntime.GetOrCreateValue(EngineRuntime.Current);
            lock (list)
            {
                list.Add(line);
                if (list.Count > 100)
                {
                    list.RemoveAt(0);
                }
            }
        }

        Ads.EventLog.analytics(category, action, label, value);
    }
}
