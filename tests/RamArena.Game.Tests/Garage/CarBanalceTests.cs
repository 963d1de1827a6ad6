using System.Collections.Generic;
using System.Linq;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using RamArena.Game.Garage;
using Xunit;

namespace RamArena.Game.Tests.Garage;

public class CarBanalceTests
{
    [Fact]
    public void TheLegendaryBigCarAddsItsRankBonusesToTheBigBase()
    {
        var rank = CarBanalce.getModelRank(CarType.TYPE_BIG, 10);
        Assert.Equal(ItemRank.RANK_LEGENDARY, rank);
        Assert.Equal(660, CarBanalce.getCarHP(CarType.TYPE_BIG) + CarBanalce.getRankByCarHP(rank));
        Assert.Equal(40f, CarBanalce.getCarSpeed(CarType.TYPE_BIG) + CarBanalce.getRankByCarSpeed(rank));
        Assert.Equal(4.5f, CarBanalce.getCarHandle(CarType.TYPE_BIG) + CarBanalce.getRankByCarHandle(rank));
    }

    [Theory]
    [InlineData(ItemRank.RANK_NORMAL, 0, 0f, 0f)]
    [InlineData(ItemRank.RANK_UNIQUE, 60, 0f, 0f)]
    [InlineData(ItemRank.RANK_EPIC, 130, 0f, 0f)]
    [InlineData(ItemRank.RANK_LEGENDARY, 300, 5f, 2f)]
    public void OnlyLegendaryCarsGainSpeedAndHandling(ItemRank rank, int hp, float speed, float handle)
    {
        Assert.Equal((hp, speed, handle), (CarBanalce.getRankByCarHP(rank), CarBanalce.getRankByCarSpeed(rank), CarBanalce.getRankByCarHandle(rank)));
    }

    [Fact]
    public void AnUnknownSizeHasNoStats()
    {
        var other = (CarType)3;
        Assert.Equal((0, 0f, 0f, 0f, 0f), (CarBanalce.getCarHP(other), CarBanalce.getCarHandle(other), CarBanalce.getCarSpeed(other), CarBanalce.getCarAccel(other), CarBanalce.getCarBreak(other)));
        Assert.Equal(ItemRank.RANK_NORMAL, CarBanalce.getModelRank(CarType.TYPE_SMALL, 11));
    }

    [Theory]
    [InlineData(CarType.TYPE_SMALL)]
    [InlineData(CarType.TYPE_MIDDLE)]
    [InlineData(CarType.TYPE_BIG)]
    public void TheRandomCarBoxGivesEveryNonLegendaryModelAndMostlyNormalOnes(CarType type)
    {
        using var host = new HeadlessHost(seed: 7);
        var byRank = new Dictionary<ItemRank, int>();
        var seen = new HashSet<int>();
        for (var i = 0; i < 4000; i++)
        {
            var index = CarBanalce.getCarRandomIndex(type);
            seen.Add(index);
            var rank = CarBanalce.getModelRank(type, index);
            byRank[rank] = byRank.GetValueOrDefault(rank) + 1;
        }

        Assert.Equal(Enumerable.Range(1, 9), seen.Order());
        Assert.InRange(byRank[ItemRank.RANK_EPIC], 300, 500);
        Assert.InRange(byRank[ItemRank.RANK_UNIQUE], 650, 950);
        Assert.InRange(byRank[ItemRank.RANK_NORMAL], 2600, 3000);
    }
}
