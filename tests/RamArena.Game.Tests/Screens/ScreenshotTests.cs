using System.Collections.Generic;
using RamArena.Game.Abilities;
using RamArena.Game.Screens;
using Xunit;

namespace RamArena.Game.Tests.Screens;

public class ScreenshotTests
{
    [Fact]
    public void ThePausePopupShowsTheRunsAbilities()
    {
        using var rig = new ScreenRig(drawing: true);
        var pause = UIPause.Create(rig.Root);
        var list = new List<AbilityType> { AbilityType.POWER_UP, AbilityType.CRITICAL_UP, AbilityType.HEAL_UP, AbilityType.HP_UP, AbilityType.FRONT_CRASH_POISON, AbilityType.CIRCLE_SHIELD, AbilityType.SMASH_THUNDER, AbilityType.FIRE_DAMAGE, AbilityType.GUN_SIZE_UP, AbilityType.HARPOON_SIDE_SHOT, AbilityType.DROP_STONE };
        pause.onPopup(list, () => { }, () => { }, () => { });
        rig.Host.RunFor(0.7f);
        rig.Shot("pause");
        Assert.Equal(list.Count, pause.shownCount());
    }

    [Fact]
    public void TheOtherScreensAreDrawn()
    {
        using var rig = new ScreenRig(drawing: true);
        var offer = UIOneMore.Create(rig.Root);
        offer.onPopup(() => { }, () => { });
        rig.Host.RunFor(1.8f);
        rig.Shot("one-more");
        offer.offPopup();
        rig.Host.RunFor(0.6f);

        var result = UIGameOver.Create(rig.Root);
        var counters = new int[60];
        counters[2] = 2;
        counters[7] = 1;
        counters[0] = 1;
        result.onPopup(12, 15, 490, counters, () => { });
        rig.Host.RunFor(6f);
        rig.Shot("result");
        result.GameObject.SetActive(false);

        var open = UIWorldOpen.Create(rig.Root);
        open.openView(2, () => { });
        rig.Host.RunFor(1.6f);
        rig.Shot("world-open");
        open.GameObject.SetActive(false);

        var popup = UIPopup.Create(rig.Root);
        popup.onPopup(RamArena.Game.App.TextDataManager.Instance!.getText("RATE_US"), () => { }, () => { });
        rig.Host.RunFor(0.7f);
        rig.Shot("message");
        popup.GameObject.SetActive(false);

        var setting = UISetting.Create(rig.Root);
        setting.onPopup(null);
        rig.Host.RunFor(0.7f);
        rig.Shot("settings");
        setting.GameObject.SetActive(false);

        var compass = UICompassPopup.Create(rig.Root);
        compass.onPopup();
        rig.Host.RunFor(0.7f);
        rig.Shot("compass");
        Assert.True(compass.GameObject.ActiveSelf);
    }
}
