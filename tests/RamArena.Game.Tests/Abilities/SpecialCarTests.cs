using System.Linq;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Abilities;

/// <summary>The three cars numbered 10 bring abilities of their own at every stage start, outside the run's list.</summary>
public class SpecialCarTests
{
    [Theory]
    [InlineData(CarType.TYPE_SMALL, new[] { AbilityType.CREATE_FIRE_WAY })]
    [InlineData(CarType.TYPE_MIDDLE, new[] { AbilityType.ALL_NOTDAMAGE_PERCENT_TIME })]
    [InlineData(CarType.TYPE_BIG, new[] { AbilityType.IMMUNITY_SLOW_DUMP, AbilityType.LEGENDARY_BIG })]
    public void ACarNumberedTenBringsItsOwnAbilities(CarType type, AbilityType[] own)
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        var save = DataManager.Instance!;
        var car = new CarData(type, GameScene.SPECIAL_CAR_INDEX);
        car.setObjectIndex(700);
        save.listInventoryCarDatas.Add(car);
        save.selectCarObjectIndex = 700;
        save.saveData();
        var stage = game.StartRun();
        game.Host.Step(2);

        Assert.Equal(own, stage.playerComponent!.listAbilitys.Select(a => a.type));
        Assert.Empty(PlayerDataManager.Instance!.getAbilityCurrent());
    }
}
