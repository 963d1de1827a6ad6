using Xunit;

namespace RamArena.Engine.Tests.Rendering;

/// <summary>Drawing tests share one offscreen device; they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DrawingCollection
{
    public const string Name = "Offscreen drawing";
}
