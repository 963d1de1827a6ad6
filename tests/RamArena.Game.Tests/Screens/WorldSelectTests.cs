using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Screens;

public class WorldSelectTests
{
    private static bool Locked(UIWorldSelect select, int world) => select.listWorldLockImages[world - 1].ActiveSelf;

    private static void Page(GameHost game, UIWorldSelect select, int step)
    {
        game.TapButtonAt(step < 0 ? select.buttonLeft! : select.buttonRight!);
        game.Host.Step();
    }

    private static bool Clicked() => SoundManager.Instance!.isPlaying("listButtonClick");

    [Fact]
    public void ANewSaveOpensOnWorldOneAloneOpenAndPagingPastEitherEndDoesNothing()
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        var select = game.OpenWorldSelect();
        Assert.Equal((1, "Scrap Yard", "World 1 of 10"), (select.selectWorld, select.textWorldTitle!.Value, select.textWorldCount!.Value));
        Assert.True(select.buttonStart!.GameObject.ActiveSelf);
        Assert.False(Locked(select, 1));

        Page(game, select, -1);
        Assert.Equal((1, false), (select.selectWorld, Clicked()));

        Page(game, select, +1);
        Assert.Equal((2, true), (select.selectWorld, Clicked()));
        Assert.Equal("Locked: clear the previous world first", select.textWorldTitle.Value);
        Assert.False(select.buttonStart.GameObject.ActiveSelf);
        Assert.True(Locked(select, 2));

        for (var w = 3; w <= 10; w++)
        {
            game.Host.RunFor(0.6f);
            Page(game, select, +1);
        }

        game.Host.RunFor(1f);
        Page(game, select, +1);
        Assert.Equal((10, false), (select.selectWorld, Clicked()));
        Assert.Equal(-9 * UIWorldSelect.STRIP_STEP, select.listWorldImages[0].RectTransform!.AnchoredPosition.X, 1f);
    }

    [Theory]
    [InlineData(3, 4, "Coming soon")]
    [InlineData(9, 10, "Coming soon")]
    [InlineData(1, 3, "Locked: clear the previous world first")]
    public void WorldsWithoutStagesStayClosedHoweverFarThePlayerHasCome(int cleared, int world, string title)
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        DataManager.Instance!.clearMaxWorld = cleared;
        DataManager.Instance.selectMaxWorld = world;
        var select = game.OpenWorldSelect();
        Assert.Equal((world, title), (select.selectWorld, select.textWorldTitle!.Value));
        Assert.False(select.buttonStart!.GameObject.ActiveSelf);
        Assert.True(Locked(select, world));
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(3, 2, false)]
    public void ClearingAWorldOpensTheNextOnlyTheFirstTimeAndNeverPastTheThird(int world, int clearedBefore, bool opening)
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        DataManager.Instance!.clearMaxWorld = clearedBefore;
        var stage = game.StartRun(world);
        SceneChangeManager.Instance!.StageIndex = 20;
        stage.sceneOut(-2);
        game.RunUntilScene(SceneNames.Loading);
        game.RunUntilScene(SceneNames.Game);
        game.Host.Step(2);
        stage = GameObject.FindObjectOfType<GameScene>()!;
        stage.doorOpenState = true;
        stage.playerObject!.Transform.Position = new Vector3(0, 0, 32);
        game.Host.Step(2);
        Assert.Equal(System.Math.Max(world, clearedBefore), (int)DataManager.Instance!.clearMaxWorld);

        var result = (UIGameOver)stage.gameUI!.uiGameOver!;
        game.Host.RunFor(3.5f);
        game.TapButtonAt(result.panel!);
        game.TapButtonAt(result.panel!);
        game.Host.Step(2);
        var open = (UIWorldOpen)stage.gameUI.uiWorldOpen!;
        Assert.Equal(opening, open.GameObject.ActiveSelf);
        if (opening)
        {
            Assert.Equal("Dust Canyon", open.textWorldName!.Value);
            game.Host.RunFor(1.2f);
            game.TapButtonAt(open.exit!);
        }

        game.RunUntilScene(SceneNames.CarSetting);
        var select = game.OpenWorldSelect();
        Assert.Equal(opening ? 2 : world, select.selectWorld);
        Assert.Equal(opening ? "Dust Canyon" : null, opening ? select.textWorldTitle!.Value : null);
        Assert.False(Locked(select, 2));
        Assert.True(Locked(select, 4));
    }
}
