using System.IO;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Garage;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Screens;

public class TutorialTests
{
    private static GarageTutorials Tutorials => GameObject.FindObjectOfType<GarageTutorials>()!;

    private static int Counter => DataManager.Instance!.tutorialCount;

    private static void Press(GameHost game, System.Func<Button?> button, string what)
    {
        game.Host.RunUntil(() => button() is { } b && b.IsInteractable(), 3f, what);
        game.TapButtonAt(button()!);
        game.Host.Step();
    }

    [Fact]
    public void ANewPlayerIsWalkedThroughTheFiveTutorialsInOrderOnceEach()
    {
        using var game = new GameHost(newPlayer: true);
        game.RunUntilScene(SceneNames.CarSetting);
        game.Host.Step();
        Assert.True(Tutorials.tutorial1!.showing);
        Assert.Equal(1, Counter);

        // the lit button does what the garage's own does: the world select opens with the second tutorial
        Press(game, () => Tutorials.tutorial1!.endButton, "tutorial 1");
        Assert.False(Tutorials.tutorial1!.showing);
        Assert.True(Tutorials.tutorial2!.showing);
        Assert.Equal(2, Counter);
        Press(game, () => Tutorials.tutorial2!.endButton, "tutorial 2");
        game.RunUntilScene(SceneNames.Game);
        game.Host.Step(2);

        var stage = GameObject.FindObjectOfType<GameScene>()!;
        var t3 = stage.tutorial3!;
        Assert.Equal((true, true, 3), (stage.tutorialState, t3.showing, Counter));
        game.Host.RunFor(1.2f);
        Assert.Equal(1, t3.page);
        game.Host.Tap(200, 600);
        game.Host.RunFor(1.2f);
        Assert.Equal((2, 0f), (t3.page, Time.TimeScale));

        // neither the pause key nor a return of the window's focus starts the game under the page
        game.Host.Focus(false);
        game.Host.Step();
        game.Host.Focus(true);
        game.Host.Key(Microsoft.Xna.Framework.Input.Keys.Escape, true);
        game.Host.Step();
        game.Host.Key(Microsoft.Xna.Framework.Input.Keys.Escape, false);
        game.Host.Step();
        Assert.Equal((2, 0f), (t3.page, Time.TimeScale));
        Press(game, () => t3.endButton, "steering page");
        Assert.Equal(3, t3.page);
        Press(game, () => t3.endButton2, "ramming page");
        Assert.Equal((false, 1f), (t3.showing, Time.TimeScale));

        // the first kill of the run drops a thorn whatever the dice say
        var thorns = DataManager.Instance!.getItemCardCount(ItemType.TYPE_THORN, ItemRank.RANK_NORMAL);
        game.Host.RunUntil(() => stage.killCount > 0 || EnemyManager.Instance!.getActiveEnemys().Count > 0, 10f, "an enemy");
        var enemy = EnemyManager.Instance!.getActiveEnemys()[0];
        enemy.activeDamage(CrashDirection.CRASH_LEFT, enemy.getMaxHP() * 10, false);
        game.Host.RunUntil(() => stage.killCount > 0, 5f, "the kill");
        Assert.Equal((4, thorns + 1), (Counter, DataManager.Instance.getItemCardCount(ItemType.TYPE_THORN, ItemRank.RANK_NORMAL)));

        stage.sceneOut(0);
        game.RunUntilScene(SceneNames.CarSetting);
        game.Host.Step();
        var t4 = Tutorials.tutorial4!;
        Assert.Equal((true, 5), (t4.showing, Counter));
        Press(game, () => t4.endButton, "slots page");
        Press(game, () => t4.tutorialFrontButton2, "front slot");
        var t5 = Tutorials.tutorial5!;
        Assert.Equal((false, true, 6), (t4.showing, t5.showing, Counter));
        Press(game, () => t5.endButton, "strip page");
        Press(game, () => t5.tutorialInventoryItem?.touch, "the item");
        Press(game, () => t5.tutorialInventoryItem!.buttonSelect, "select");
        var front = DataManager.Instance!.getSelectFrontItem();
        Assert.Equal(ItemType.TYPE_THORN, front!.getItemType());
        Press(game, () => t5.buttonBack, "back");
        Assert.False(t5.showing);

        // a second start shows none of them
        SceneChangeManager.Instance!.sceneChangeCarSetting(0);
        game.RunUntilScene(SceneNames.Loading);
        game.RunUntilScene(SceneNames.CarSetting);
        game.Host.Step();
        Assert.False(Tutorials.showing);
        game.StartRun();
        game.Host.Step(2);
        Assert.False(GameObject.FindObjectOfType<GameScene>()!.tutorial3!.showing);
    }

    [Fact]
    public void TheEquipTutorialStartsOnTheFrontSlotOnlyAndEndsAtOnceWithNothingToEquip()
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        DataManager.Instance!.tutorialCount = 5;
        var garage = GameObject.FindObjectOfType<CarSettingScene>()!;
        garage.onItemCustom(1);
        garage.onItemCustom(4);
        Assert.Equal((5, false), (Counter, Tutorials.showing));

        // a new save has no front item with a card: the tutorial ends without a page in the way
        Assert.Empty(garage.frontInventory());
        garage.onItemCustom(0);
        Assert.Equal((6, false), (Counter, Tutorials.showing));
    }

    [Fact]
    public void LeavingTheGameInTheMiddleOfATutorialGoesOnWithTheNextAfterARestart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ramarena-tutorial-" + System.Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new GameHost(newPlayer: true, dataPath: folder))
            {
                first.RunUntilScene(SceneNames.CarSetting);
                first.Host.Step();
                Assert.True(Tutorials.tutorial1!.showing);
            }

            using var again = new GameHost(newPlayer: true, dataPath: folder);
            again.RunUntilScene(SceneNames.CarSetting);
            again.Host.Step();
            Assert.False(Tutorials.showing);
            again.TapButtonAt(again.GarageStartButton);
            Assert.True(Tutorials.tutorial2!.showing);
            Assert.Equal(2, Counter);
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }
}
