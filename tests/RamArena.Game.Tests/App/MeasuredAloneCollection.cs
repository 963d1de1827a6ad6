using Xunit;

namespace RamArena.Game.Tests.App;

/// <summary>
/// Benchmarks that count the main thread's garbage or time its frames run with no other test
/// class beside them, whatever the filter picks: run next to other classes, steady armed play
/// read 2.5 KB a frame that it does not make when it runs alone.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAloneCollection
{
    public const string Name = "measured alone";
}
