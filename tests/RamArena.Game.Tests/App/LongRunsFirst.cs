using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("RamArena.Game.Tests.App.LongRunsFirst", "RamArena.Game.Tests")]

namespace RamArena.Game.Tests.App;

/// <summary>
/// Marks a test class that takes far longer than the rest (a whole run played, hundreds of real
/// timeouts waited out): the runner starts it among the first, so it does not end the suite alone.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LongRunAttribute : Attribute
{
}

/// <summary>Starts the collections of the classes marked <see cref="LongRunAttribute"/> first and keeps the runner's order otherwise.</summary>
public sealed class LongRunsFirst : ITestCollectionOrderer
{
    // a class without a collection of its own gets one named after it
    private const string ClassCollection = "Test collection for ";

    private readonly DefaultTestCollectionOrderer runnerOrder = new();

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        runnerOrder.OrderTestCollections(testCollections).OrderBy(c => IsLong(c) ? 0 : 1).ToList();

    private static bool IsLong(ITestCollection collection)
    {
        if (collection.CollectionDefinition is { } definition)
        {
            return definition.GetCustomAttributes(typeof(LongRunAttribute)).Any();
        }

        var name = collection.DisplayName;
        return name.StartsWith(ClassCollection, StringComparison.Ordinal)
            && typeof(LongRunsFirst).Assembly.GetType(name[ClassCollection.Length..]) is { } type
            && type.IsDefined(typeof(LongRunAttribute), false);
    }
}
