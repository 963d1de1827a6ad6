using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Stage;

/// <summary>The desktop keys while the pause popup is open: they steer nothing, and Escape or P closes it.</summary>
public class PauseKeyTests
{
    private static GameScene StartStage(GameHost game)
    {
        game.RunUntilScene(SceneNames.CarSetting);
        var stage = game.StartRun();
        game.Host.Step(2);

        // past the black overlay, so touch is on
        game.Host.RunFor(1.5f);
        return stage;
    }

    private static void Press(GameHost game, Keys key)
    {
        game.Host.Key(key, true);
        game.Host.Step();
        game.Host.Key(key, false);
        game.Host.Step();
    }

    [Theory]
    [InlineData(Keys.Left)]
    [InlineData(Keys.Right)]
    [InlineData(Keys.A)]
    [InlineData(Keys.D)]
    public void ASteeringKeyPressedUnderThePausePopupNeitherStartsNorSteersTheStage(Keys key)
    {
        using var game = new GameHost();
        var stage = StartStage(game);
        var pause = (UIPause)stage.gameUI!.uiPause!;
        stage.onPause();
        game.Host.Step();

        game.Host.Key(key, true);
        game.Host.Step(10);
        Assert.Equal((false, 0f), (stage.gameStart, stage.moveDirection));
        game.Host.Key(key, false);
        game.Host.Step();

        pause.onClose();
        game.Host.RunFor(3f);
        Assert.Equal((false, 0f, 0), (stage.gameStart, stage.moveDirection, stage.createCount));
    }

    [Fact]
    public void AKeyHeldWhenThePopupClosesSteersOnceThePopupIsGone()
    {
        using var game = new GameHost();
        var stage = StartStage(game);
        stage.onPause();
        game.Host.Key(Keys.Left, true);
        game.Host.Step(5);
        ((UIPause)stage.gameUI!.uiPause!).onClose();
        game.Host.RunFor(1f);
        Assert.Equal((true, -1f), (stage.gameStart, stage.moveDirection));
        game.Host.Key(Keys.Left, false);
        game.Host.Step();
        Assert.Equal(0f, stage.moveDirection);
    }

    [Theory]
    [InlineData(Keys.Escape)]
    [InlineData(Keys.P)]
    public void TheKeyThatOpensThePausePopupClosesItAsItsCloseButtonDoes(Keys key)
    {
        using var game = new GameHost();
        var stage = StartStage(game);
        var ui = stage.gameUI!;
        var pause = (UIPause)ui.uiPause!;

        Press(game, key);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(pause.GameObject.ActiveInHierarchy);
        Assert.False(ui.getPauseButtonState());

        Press(game, key);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(ui.getPauseButtonState());
        game.Host.RunFor(0.7f);
        Assert.False(pause.GameObject.ActiveInHierarchy);

        // and it pauses again after that
        Press(game, key);
        Assert.Equal(0f, Time.TimeScale);
    }
}
