using System.Linq;
using System.Text.Json.Nodes;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.App;

public class CarDataTests
{
    [Theory]
    [InlineData(CarType.TYPE_SMALL, "SMALL", 220, 4f, 55f, 1f, 0.13f)]
    [InlineData(CarType.TYPE_MIDDLE, "MIDDLE", 290, 6f, 45f, 0.8f, 0.104f)]
    [InlineData(CarType.TYPE_BIG, "BIG", 360, 2.5f, 35f, 0.6f, 0.065f)]
    public void ANewCarHasItsSizesStatsAndOneOfTheNineNamesOfItsSize(CarType type, string word, int hp, float handle, float speed, float accel, float brake)
    {
        using var save = new SaveFixture();
        var texts = TextDataManager.Instance!;
        for (var n = 1; n <= 9; n++)
        {
            texts.textDatas["NAME_CAR_" + word + n] = new[] { "NAME_CAR_" + word + n, word + " name " + n, "k" };
        }

        var car = new CarData(type, 3);
        Assert.Equal((type, 3, BossType.BOSS_NONE), (car.getCarType(), car.getCarIndex(), car.getBossType()));
        Assert.Equal((hp, handle, speed, accel, brake), (car.getHP(), car.getHandle(), car.getSpeed(), car.getAccel(), car.getBreak()));
        Assert.Matches("^" + word + " name [1-9]$", car.getCarName());
    }

    [Fact]
    public void ABossCarIsModelOneNamedBoss()
    {
        using var save = new SaveFixture();
        var boss = new CarData(CarType.TYPE_BIG, BossType.BOSS_TANK);
        Assert.Equal((1, BossType.BOSS_TANK, "BOSS", 360), (boss.getCarIndex(), boss.getBossType(), boss.getCarName(), boss.getHP()));
        Assert.Equal(save.Data.objectIndex.Value, boss.getObjectIndex());
    }

    [Fact]
    public void ACarIsStoredUnderItsKeysInOrderAndComesBackWithoutBossOrHiddenIndex()
    {
        using var save = new SaveFixture();
        var car = new CarData(CarType.TYPE_MIDDLE, BossType.BOSS_TRAIN) { name = "Ünï \"car\"" };
        car.setHiddenIndex(12);
        var json = car.getJson();
        Assert.Equal(new[] { "index", "carType", "carIndex", "hp", "handle", "speed", "accel", "break", "name" }, json.Select(p => p.Key));

        var back = new CarData(JsonNode.Parse(json.ToJsonString())!.AsObject());
        Assert.Equal(json.ToJsonString(), back.getJson().ToJsonString());
        Assert.Equal((BossType.BOSS_NONE, 0, "Ünï \"car\""), (back.getBossType(), back.getHiddenIndex(), back.getCarName()));
        Assert.Equal(0.104f, back.getBreak());
    }
}
