using System.Collections.Generic;
using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.Abilities;
using RamArena.Game.Screens;
using Xunit;

namespace RamArena.Game.Tests.Screens;

public class PopupTests
{
    [Fact]
    public void AMessageWithoutANoStepShowsOneCentredYesAndWithOneYesRightNoLeft()
    {
        using var rig = new ScreenRig();
        var popup = UIPopup.Create(rig.Root);
        popup.onPopup("hello", () => { }, null);
        Assert.Equal(new Vector2(0, -60), popup.buttonYesRectTransform!.AnchoredPosition);
        Assert.False(popup.buttonNo!.GameObject.ActiveSelf);
        rig.Host.RunFor(1.2f);

        popup.onPopup("hello", () => { }, () => { });
        Assert.Equal(new Vector2(70, -60), popup.buttonYesRectTransform.AnchoredPosition);
        Assert.Equal(new Vector2(-70, -60), popup.buttonNoRectTransform!.AnchoredPosition);
        Assert.True(popup.buttonNo.GameObject.ActiveSelf);
        Assert.Equal("Yes", popup.textYes!.Value);
    }

    [Fact]
    public void PressingYesWhileThePopupGrowsDoesNothingAndAfterwardsAnswersOnce()
    {
        using var rig = new ScreenRig();
        var popup = UIPopup.Create(rig.Root);
        var yes = 0;
        popup.onPopup("sure?", () => yes++, () => { });
        rig.Host.RunFor(0.2f);
        rig.Tap(popup.buttonYes!);
        Assert.Equal(0, yes);
        rig.Host.RunFor(0.5f);
        rig.Tap(popup.buttonYes!);
        rig.Tap(popup.buttonYes!);
        Assert.Equal(1, yes);
        rig.Host.RunFor(0.7f);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(20, 15)]
    [InlineData(4, 4)]
    [InlineData(0, 0)]
    public void ThePauseShowsTheFirstAbilitiesAndHidesTheEmptySlots(int abilities, int shown)
    {
        using var rig = new ScreenRig();
        var pause = UIPause.Create(rig.Root);
        var list = Enumerable.Range(0, abilities).Select(i => (AbilityType)(i % 43)).ToList();
        pause.onPopup(list, () => { }, () => { }, () => { });
        Assert.Equal(shown, pause.shownCount());
        for (var i = 0; i < pause.listAbilitys.Count; i++)
        {
            Assert.Equal(i < shown, pause.listAbilitys[i].GameObject.ActiveSelf);
        }

        // the slots are refilled, not appended to, on the next opening
        pause.onPopup(list.Take(2).ToList(), () => { }, () => { }, () => { });
        Assert.Equal(System.Math.Min(2, shown), pause.shownCount());
    }

    [Theory]
    [InlineData("home")]
    [InlineData("restart")]
    [InlineData("close")]
    public void EachPauseButtonRunsItsStepOnceEvenWhileTheGameClockStands(string which)
    {
        using var rig = new ScreenRig();
        var pause = UIPause.Create(rig.Root);
        var calls = new Dictionary<string, int> { ["home"] = 0, ["restart"] = 0, ["close"] = 0 };
        Time.TimeScale = 0f;
        pause.onPopup(new List<AbilityType>(), () => calls["home"]++, () => calls["restart"]++, () => calls["close"]++);
        var button = which switch { "home" => pause.home!, "restart" => pause.restart!, _ => pause.close! };
        rig.Host.Step();
        rig.Tap(button);
        rig.Tap(button);
        Assert.Equal(1, calls[which]);
        Assert.Equal(1, calls.Values.Sum());
        rig.Host.RunFor(0.7f);
        Assert.Equal(which != "close", pause.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheToggleFlipsItsLookAndCallsTheStepOfItsNewState()
    {
        using var rig = new ScreenRig();
        var toggle = OptionToggleButton.Create(rig.Root, "T", Vector2.Zero, new Vector2(200, 90));
        var seen = new List<string>();
        toggle.initButton(() => seen.Add("on"), () => seen.Add("off"), true);
        Assert.True(toggle.buttonOn!.GameObject.ActiveSelf);
        Assert.False(toggle.buttonOff!.GameObject.ActiveSelf);
        rig.Host.Step();
        rig.Tap(toggle.buttonOn);
        Assert.False(toggle.buttonState);
        Assert.True(toggle.buttonOff.GameObject.ActiveSelf);
        rig.Tap(toggle.buttonOff);
        Assert.Equal(new[] { "off", "on" }, seen);
    }
}
