using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.CrossPromo;

/// <summary>
/// The tests that share one stand-in server (its world is changed under a lock). The hostile
/// answers among them wait out hundreds of real timeouts, so the collection starts first.
/// </summary>
[CollectionDefinition(Name)]
[LongRun]
public sealed class PromoServerCollection : ICollectionFixture<PromoServerFixture>
{
    public const string Name = "promotion server";
}
