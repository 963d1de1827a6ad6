using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Stage;

/// <summary>Clicks quicker than one update, as a mouse gives on the desktop.</summary>
public class QuickTapTests
{
    [Fact]
    public void AClickInsideOneFramePressesTheGarageButtonsThenStartsTheStageAndLetsGoOfTheWheel()
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        game.TapButtonAt(game.GarageStartButton, withinFrame: true);
        var select = game.WorldSelect;
        game.Host.RunUntil(() => select.shown && select.buttonStart!.Interactable, 3f, "world select open");
        game.TapButtonAt(select.buttonStart!, withinFrame: true);
        game.RunUntilScene(SceneNames.Game);
        var stage = GameObject.FindObjectOfType<GameScene>()!;
        game.Host.RunFor(1.5f);

        game.Host.PointerDown(100, 400);
        game.Host.PointerUp();
        game.Host.Step();
        Assert.Equal((true, -1f), (stage.gameStart, stage.moveDirection));

        // the release follows, so the car does not keep turning
        game.Host.Step();
        Assert.Equal(0f, stage.moveDirection);
    }
}
