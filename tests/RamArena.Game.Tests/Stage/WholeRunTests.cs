using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.Stage;

// a class of its own: the longest play test runs beside every other class
public class WholeRunTests
{
    private readonly ITestOutputHelper output;

    public WholeRunTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void AScriptedDriverPlaysWorldOneToTheEndAndTheSaveReceivesTheRun()
    {
        using var game = new GameHost(seed: 1);
        game.RunUntilScene(SceneNames.CarSetting);
        var save = DataManager.Instance!;

        // the starter car on its own, with no abilities, does not last twenty stages (its nose
        // hurts an enemy once a ram, a shoving match grinds nobody down, and the later stages'
        // enemies shoot, burn and hammer it): this run drives a car tuned in the garage to twenty
        // times the starter's strength
        var car = save.getSelectCarData()!;
        car.hp = (int)car.hp * 20;
        save.saveData();
        var coinsBefore = (int)save.coin;
        var keysBefore = (int)save.keyNormal;
        game.StartRun();
        var driver = new ScriptedDriver(game.Host);
        var scenes = SceneChangeManager.Instance!;
        var run = PlayerDataManager.Instance!;
        var lastStage = 1;
        var deaths = 0;
        game.Host.RunUntil(() =>
        {
            var stage = GameObject.FindObjectOfType<GameScene>();
            if (stage != null && stage.gameOverState && stage.gameUI?.uiOneMore is RamArena.Game.Screens.UIOneMore offer && offer.GameObject.ActiveInHierarchy && offer.adbutton != null && offer.adbutton.Interactable)
            {
                // take the one continue, as a player would
                deaths++;
                offer.onAd();
            }

            if (scenes.StageIndex != lastStage)
            {
                output.WriteLine($"reached stage {scenes.StageIndex} at {game.Now:F0} s, level {run.getLevel()}, HP {run.getHP():P0}");
                lastStage = scenes.StageIndex;
            }

            if (stage != null && stage.gameUI?.uiGameOver is RamArena.Game.Screens.UIGameOver result && result.GameObject.ActiveInHierarchy)
            {
                return true;
            }

            driver.Drive();
            return false;
        }, 3000f, "the end of the run");

        var end = GameObject.FindObjectOfType<GameScene>()!;
        output.WriteLine($"run ended at stage {end.stageCount} after {game.Now:F0} s; coins {run.getCoinCount()}, keys {run.getKeyNormal()}, continues {deaths}");
        Assert.Equal(20, end.stageCount);
        Assert.Equal(1, (int)save.clearMaxWorld);
        Assert.Equal(20, (int)save.listTopScore[0]);
        Assert.Equal(coinsBefore + (run.getCoinCount() * 49), (int)save.coin);
        Assert.Equal(keysBefore + run.getKeyNormal(), (int)save.keyNormal);

        // result, the opening of world 2, then home
        var result = (RamArena.Game.Screens.UIGameOver)end.gameUI!.uiGameOver!;
        game.Host.RunFor(3.5f);
        result.onEndTouch();
        game.Host.Step();
        result.onEndTouch();
        game.Host.RunFor(1f);
        Assert.Equal(2, (int)save.selectMaxWorld);
        ((RamArena.Game.Screens.UIWorldOpen)end.gameUI.uiWorldOpen!).onTouchExit();
        game.RunUntilScene(SceneNames.Loading, 10f);
        game.RunUntilScene(SceneNames.CarSetting, 10f);
        Assert.Equal(1, (int)DataManager.Instance!.clearMaxWorld);
    }
}
