using Xunit;

namespace RamArena.Game.Tests.CrossPromo;

/// <summary>The tests that share one stand-in server (its world is changed under a lock).</summary>
[CollectionDefinition(Name)]
public sealed class PromoServerCollection : ICollectionFixture<PromoServerFixture>
{
    public const string Name = "promotion server";
}
