using System.Collections.Generic;

namespace RamArena.Engine.Tests.UI;

/// <summary>Records which buttons were clicked, in order.</summary>
internal sealed class ClickCounter
{
    public List<string> Clicks { get; } = new();

    public void Add(string name) => Clicks.Add(name);
}
