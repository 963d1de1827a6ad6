using System.Diagnostics;
using RamArena.Game.App;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.App;

public class SaveBenchmarkTests
{
    private readonly ITestOutputHelper output;

    public SaveBenchmarkTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    [Trait("Category", "Benchmark")]
    public void SavingAndLoadingAFullSave()
    {
        using var save = new SaveFixture();
        var data = save.Data;
        data.loadData();
        for (var i = data.listInventoryCarDatas.Count; i < 30; i++)
        {
            data.listInventoryCarDatas.Add(new CarData((CarType)(i % 3), (i / 3) + 1));
        }

        // warm up the JSON and SQLite paths once
        data.saveData();
        data.loadData();

        const int rounds = 50;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < rounds; i++)
        {
            data.coin = i;
            data.saveData();
            data.loadData();
        }

        watch.Stop();
        var perRound = watch.Elapsed.TotalMilliseconds / rounds;
        output.WriteLine($"saveData + loadData of {data.listInventoryCarDatas.Count} cars and {data.listInventoryItemDatas.Count} items: {perRound:F2} ms (target under 20 ms)");
        Assert.Equal(30, data.listInventoryCarDatas.Count);
    }
}
