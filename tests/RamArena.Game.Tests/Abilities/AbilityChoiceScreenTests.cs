using System.Collections.Generic;
using System.Linq;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Tests.Screens;
using Xunit;

namespace RamArena.Game.Tests.Abilities;

public class AbilityChoiceScreenTests
{
    private static readonly List<AbilityType> deck = AbilityUtils.getAbilityBaseDeck();

    private static int[] Steps(UINewAbility screen) => screen.listRandomBoxs.Select(b => b.nowLoopCount).ToArray();

    private static bool Selectable(UINewAbility screen) => screen.listRandomBoxs.All(b => b.isSelectable());

    [Fact]
    public void TheBoxesSpinTenStepsOfAFifthOfASecondAndOnlyThenCanBeTaken()
    {
        using var rig = new ScreenRig();
        var screen = UINewAbility.Create(rig.Root);
        var chosen = new List<AbilityType>();
        var spins = 0;
        screen.onPopup(deck, chosen.Add);

        rig.Host.RunFor(1.45f);
        Assert.All(Steps(screen), n => Assert.Equal(0, n));
        screen.listRandomBoxs[0].rotateCallback = null;
        rig.Host.RunFor(0.1f);
        var first = screen.listRandomBoxs[0];
        var sound = first.rotateCallback!;
        first.setCallback(() => { spins++; sound(); });

        // 1.55 s in: the boxes started at 1.5 s; ten steps end at 3.5 s
        rig.Host.RunFor(1.9f);
        Assert.True(Steps(screen).All(n => n == 9), string.Join(",", Steps(screen)) + " at " + rig.Host.Runtime.Clock.RealtimeAsDouble);
        Assert.False(Selectable(screen));
        screen.onSelectAbility(1);
        Assert.Empty(chosen);

        rig.Host.RunFor(0.1f);
        Assert.All(Steps(screen), n => Assert.Equal(10, n));
        Assert.Equal(10, spins);
        Assert.True(Selectable(screen));
        rig.Host.RunFor(1f);
        Assert.All(Steps(screen), n => Assert.Equal(10, n));

        // a box stops on entry 10 of its own shuffle, and that is what it hands on
        var box = screen.listRandomBoxs[1];
        Assert.Equal(box.listRandomData[10 % deck.Count], box.getNowSelectIndex());
        screen.onSelectAbility(1);
        screen.onSelectAbility(1);
        Assert.Equal(new[] { box.getNowSelectIndex() }, chosen);
        Assert.False(Selectable(screen));
        rig.Host.RunFor(0.6f);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASecondOpeningWaitsForItsOwnTenSteps()
    {
        using var rig = new ScreenRig();
        var screen = UINewAbility.Create(rig.Root);
        var chosen = new List<AbilityType>();
        screen.onPopup(deck, chosen.Add);
        rig.Host.RunFor(3.6f);
        screen.onSelectAbility(0);

        rig.Host.RunFor(1f);
        screen.onPopup(deck, chosen.Add);
        rig.Host.RunFor(3.4f);
        Assert.False(Selectable(screen));
        screen.onSelectAbility(2);
        Assert.Single(chosen);
        rig.Host.RunFor(0.2f);
        Assert.True(Selectable(screen));
        rig.Host.Key(Microsoft.Xna.Framework.Input.Keys.D3, true);
        rig.Host.Step();
        rig.Host.Key(Microsoft.Xna.Framework.Input.Keys.D3, false);
        Assert.Equal(new[] { chosen[0], screen.listRandomBoxs[2].getNowSelectIndex() }, chosen);
    }

    [Fact]
    public void TheTouchLockHoldsUntilASecondAfterTheSpinStarts()
    {
        using var rig = new ScreenRig();
        var screen = UINewAbility.Create(rig.Root);
        screen.onPopup(deck, _ => { });
        rig.Host.RunFor(2.45f);
        Assert.True(screen.panelTouchLock!.GameObject.ActiveSelf);
        rig.Host.RunFor(0.1f);
        Assert.False(screen.panelTouchLock.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(TextState.TEXT_ENGLISH)]
    [InlineData(TextState.TEXT_KOREAN)]
    public void TheChoiceScreenIsDrawn(TextState language)
    {
        using var rig = new ScreenRig(drawing: true);
        TextDataManager.Instance!.changeTextState(language);
        var screen = UINewAbility.Create(rig.Root);
        var wide = new List<AbilityType>(deck) { AbilityType.FRONT_CRASH_BREAK_BACK_CREATE_MINE, AbilityType.SMASH_THUNDER, AbilityType.CREATE_FIRE_WAY };
        screen.onPopup(wide, _ => { });
        rig.Host.RunFor(3.7f);
        rig.Shot("ability-choice-" + language);
        foreach (var box in screen.listRandomBoxs)
        {
            Assert.NotEqual(string.Empty, box.textTitle!.Value);
            Assert.NotNull(box.icon1!.Sprite);
            Assert.True(box.textAccount!.PreferredHeight <= box.textAccount.GameObject.RectTransform!.SizeDelta.Y, box.textAccount.Value);
            Assert.True(box.textTitle.PreferredHeight <= box.textTitle.GameObject.RectTransform!.SizeDelta.Y, box.textTitle.Value);
        }
    }
}
