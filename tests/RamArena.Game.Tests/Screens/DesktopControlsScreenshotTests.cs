using Microsoft.Xna.Framework.Input;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Screens;

/// <summary>The controls page in both languages, and the keys' focus on the garage and a popup, to be looked at.</summary>
public class DesktopControlsScreenshotTests
{
    [Theory]
    [InlineData(TextState.TEXT_ENGLISH, "en")]
    [InlineData(TextState.TEXT_KOREAN, "ko")]
    public void TheControlsPageIsDrawnWithTheFocusOnItsFirstKey(TextState language, string tag)
    {
        using var rig = new ScreenRig(drawing: true);
        TextDataManager.Instance!.changeTextState(language);
        var page = UIControls.Create(rig.Root);
        page.onPopup();
        rig.Host.RunFor(0.7f);
        rig.Host.Key(Keys.Down, true);
        rig.Host.Step();
        rig.Host.Key(Keys.Down, false);
        rig.Host.Step();
        Assert.Same(page.buttonLeft, rig.Host.Runtime.Events.Focused);
        rig.Shot("controls-" + tag);
        page.waitForKey(1);
        rig.Host.Step();
        rig.Shot("controls-waiting-" + tag);
    }

    [Fact]
    public void TheGarageShowsTheFocusOnItsStartButton()
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        game.Host.EnableDrawing();
        game.Host.RunFor(0.5f);
        game.Host.Key(Keys.Tab, true);
        game.Host.Step();
        game.Host.Key(Keys.Tab, false);
        game.Host.Step(2);
        game.Host.Screenshot().SavePng("screens/focus-garage.png");
        Assert.True(game.Host.Runtime.Events.FocusShown);
    }
}
