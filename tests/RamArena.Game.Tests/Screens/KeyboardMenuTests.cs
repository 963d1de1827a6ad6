using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Screens;

/// <summary>The menus walked by keys alone: from the garage into a run and back, no pointer at all.</summary>
public class KeyboardMenuTests
{
    private static void Press(GameHost game, Keys key) => Press(game.Host, key);

    private static void Press(Engine.Hosting.HeadlessHost host, Keys key)
    {
        host.Key(key, true);
        host.Step();
        host.Key(key, false);
        host.Step();
    }

    private static Button? Focused(GameHost game) => game.Host.Runtime.Events.Focused;

    [Fact]
    public void EnterStartsARunFromTheGarageTheArrowsSteerAndThePausePopupLeadsHome()
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        game.Host.RunFor(0.5f);

        // the garage's focus starts on its start button, and the world select's on its own
        Press(game, Keys.Enter);
        var select = game.WorldSelect;
        game.Host.RunUntil(() => select.shown && select.buttonStart!.IsInteractable() && Focused(game) == select.buttonStart, 3f, "world select focused");
        Press(game, Keys.Enter);
        game.RunUntilScene(SceneNames.Game);
        var stage = GameObject.FindObjectOfType<GameScene>()!;
        game.Host.RunFor(1.5f);

        Assert.True(game.Host.Runtime.Events.CursorWanted);
        game.Host.Key(Keys.Left, true);
        game.Host.Step(20);
        Assert.Equal((true, -1f), (stage.gameStart, stage.moveDirection));
        Assert.False(game.Host.Runtime.Events.CursorWanted);
        game.Host.Key(Keys.Left, false);
        game.Host.Step();

        // the mouse brings the cursor back at once, and it stays while the stage runs on
        game.Host.PointerMove(300, 200);
        game.Host.Step(10);
        Assert.True(game.Host.Runtime.Events.CursorWanted);

        Press(game, Keys.Escape);
        var pause = (UIPause)stage.gameUI!.uiPause!;
        game.Host.RunUntil(pause.canClose, 3f, "pause popup answers");

        // the first key shows the focus on playing on, and the arrows walk the popup although the stage reads them too
        Press(game, Keys.Left);
        Assert.Same(pause.close, Focused(game));
        Press(game, Keys.Left);
        Assert.Same(pause.restart, Focused(game));
        for (var i = 0; i < 6 && Focused(game) != pause.home; i++)
        {
            Press(game, Keys.Tab);
        }

        Assert.Same(pause.home, Focused(game));
        Press(game, Keys.Enter);
        game.RunUntilScene(SceneNames.CarSetting, 15f);
        game.Host.RunFor(0.5f);
        var start = Focused(game);
        Assert.Same(GameObject.FindObjectOfType<RamArena.Game.Garage.CarSettingScene>()!.uiCarSettingButtonComponent!.startButton, start);
        Press(game, Keys.Up);
        var above = Focused(game);
        Assert.NotSame(start, above);
        Assert.True(above!.GameObject.RectTransform!.ScreenRect.Center.Y > start!.GameObject.RectTransform!.ScreenRect.Center.Y);
    }

    [Fact]
    public void OnAPopupTheFocusStartsOnYesAndEscapeStillSaysNo()
    {
        using var rig = new ScreenRig();
        var popup = UIPopup.Create(rig.Root);
        var answers = new System.Collections.Generic.List<string>();
        popup.onPopup("sure?", () => answers.Add("yes"), () => answers.Add("no"));
        rig.Host.RunFor(0.6f);
        Press(rig.Host, Keys.Right);
        Assert.Same(popup.buttonYes, rig.Host.Runtime.Events.Focused);
        Press(rig.Host, Keys.Escape);
        rig.Host.RunFor(0.6f);

        popup.onPopup("sure?", () => answers.Add("yes"), () => answers.Add("no"));
        rig.Host.RunFor(0.6f);
        Press(rig.Host, Keys.Space);
        rig.Host.RunFor(0.6f);
        Assert.Equal(new[] { "no", "yes" }, answers);
    }
}
