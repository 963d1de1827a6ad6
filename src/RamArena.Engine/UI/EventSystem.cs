namespace RamArena.Engine.UI;

/// <summary>Pointer events on interface widgets (placeholder until the interface lands).</summary>
public sealed class EventSystem
{
    private readonly EngineRuntime runtime;

    internal EventSystem(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    internal EngineRuntime Runtime => runtime;

    /// <summary>Whether the pointer is over a widget that takes pointer events.</summary>
    public bool IsPointerOverInterface { get; internal set; }

    internal void Process()
    {
    }
}
