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
}
