using Microsoft.Xna.Framework.Input;
using RamArena.Game.Screens;
using Xunit;

namespace RamArena.Game.Tests.Screens;

public class PopupKeyTests
{
    private static void Press(ScreenRig rig, Keys key)
    {
        rig.Host.Key(key, true);
        rig.Host.Step();
        rig.Host.Key(key, false);
        rig.Host.Step();
    }

    [Theory]
    [InlineData(Keys.Enter, true, 1, 0)]
    [InlineData(Keys.Escape, true, 0, 1)]
    [InlineData(Keys.Escape, false, 1, 0)]
    public void EnterPressesYesAndEscapeNoOrTheOnlyButtonButNotWhileTheMessageGrows(Keys key, bool withNo, int yes, int no)
    {
        using var rig = new ScreenRig();
        var popup = UIPopup.Create(rig.Root);
        int yeses = 0, noes = 0;
        popup.onPopup("sure?", () => yeses++, withNo ? () => noes++ : null);
        Press(rig, key);
        Assert.Equal((0, 0), (yeses, noes));
        rig.Host.RunFor(0.6f);
        Press(rig, key);
        Press(rig, key);
        Assert.Equal((yes, no), (yeses, noes));
        rig.Host.RunFor(0.6f);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void EscapeClosesOnlyTheTopmostPopup()
    {
        using var rig = new ScreenRig();
        var setting = UISetting.Create(rig.Root);
        var popup = UIPopup.Create(rig.Root);
        setting.onPopup(null);
        rig.Host.RunFor(0.6f);
        var answered = 0;
        popup.onPopup("on top", () => answered++, () => answered++);
        rig.Host.RunFor(0.6f);
        Press(rig, Keys.Escape);
        rig.Host.RunFor(0.6f);
        Assert.Equal((1, false, true), (answered, popup.GameObject.ActiveSelf, setting.GameObject.ActiveSelf));
        Press(rig, Keys.Escape);
        rig.Host.RunFor(0.6f);
        Assert.False(setting.GameObject.ActiveSelf);
    }

    [Fact]
    public void EscapeDeclinesTheContinueOfferOnce()
    {
        using var rig = new ScreenRig();
        var offer = UIOneMore.Create(rig.Root);
        var close = 0;
        offer.onPopup(() => { }, () => close++);
        rig.Host.RunFor(0.6f);
        Press(rig, Keys.Escape);
        Press(rig, Keys.Escape);
        rig.Host.RunFor(5f);
        Assert.Equal(1, close);
    }
}
