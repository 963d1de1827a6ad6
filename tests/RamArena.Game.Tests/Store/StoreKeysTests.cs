using System.Collections.Generic;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine.UI;
using RamArena.Game.Store;
using Xunit;

namespace RamArena.Game.Tests.Store;

/// <summary>The store without a pointer: the arrows and Tab reach every offer, Enter buys, the wheel scrolls.</summary>
public class StoreKeysTests
{
    private static void Press(StoreRig rig, Keys key)
    {
        rig.Game.Host.Key(key, true);
        rig.Game.Host.Step();
        rig.Game.Host.Key(key, false);
        // the list glides to the new focus before the next key
        rig.Game.Host.RunFor(0.25f);
    }

    private static Button? Focused(StoreRig rig) => rig.Game.Host.Runtime.Events.Focused;

    private static List<Button> Offers(UIStore store)
    {
        var offers = new List<Button> { store.buttonNoads! };
        offers.AddRange(store.carButtons!);
        offers.AddRange(store.coinButtons!);
        offers.Add(store.buttonPack!);
        offers.Add(store.buttonBoxNormal!);
        offers.Add(store.buttonBoxUnique!);
        return offers;
    }

    [Theory]
    [InlineData(Keys.Down)]
    [InlineData(Keys.Tab)]
    public void WalkingDownTheListFocusesEveryOfferInTurnAndScrollsItIntoView(Keys key)
    {
        using var rig = new StoreRig();
        var offers = Offers(rig.Store);
        var seen = new List<Button>();
        for (var i = 0; i < 40 && seen.Count < offers.Count; i++)
        {
            Press(rig, key);
            if (Focused(rig) is { } focused && offers.Contains(focused) && !seen.Contains(focused))
            {
                seen.Add(focused);

                // the focused offer lies inside the list's window, so a finger could press it too
                var viewport = rig.Store.scrollRect!.Viewport!.ScreenRect;
                var rect = focused.GameObject.RectTransform!.ScreenRect;
                Assert.True(rect.Y >= viewport.Y - 1f && rect.Y + rect.Height <= viewport.Y + viewport.Height + 1f, focused.GameObject.Name + " out of view");
            }
        }

        Assert.Equal(offers, seen);
        Assert.True(rig.Store.scrollViewContain!.AnchoredPosition.Y > 500f);

        // back up to the first offer: the list follows
        for (var i = 0; i < 40 && Focused(rig) != offers[0]; i++)
        {
            rig.Game.Host.Key(Keys.LeftShift, key == Keys.Tab);
            Press(rig, key == Keys.Tab ? Keys.Tab : Keys.Up);
        }

        rig.Game.Host.Key(Keys.LeftShift, false);
        Assert.Same(offers[0], Focused(rig));
        Assert.True(rig.Store.scrollViewContain.AnchoredPosition.Y < 200f);
    }

    [Fact]
    public void EnterBuysTheFocusedOfferThroughTheDialogAndEscapeLeavesTheStore()
    {
        using var rig = new StoreRig(before: data => data.coin = 0);
        for (var i = 0; i < 20 && Focused(rig) != rig.Store.coinButtons[0]; i++)
        {
            Press(rig, Keys.Down);
        }

        Assert.Same(rig.Store.coinButtons[0], Focused(rig));
        Press(rig, Keys.Enter);
        rig.Game.Host.RunUntil(() => rig.Purchase.answering, 2f, "purchase dialog");

        // Escape says no; asked again, Enter says yes
        Press(rig, Keys.Escape);
        rig.Game.Host.RunUntil(() => !rig.Purchase.isOpen, 2f, "dialog gone");
        Assert.Equal(0, (int)rig.Data.coin);
        Assert.True(rig.Store.shown);
        rig.Game.Host.RunFor(0.3f);
        Press(rig, Keys.Enter);
        rig.Game.Host.RunUntil(() => rig.Purchase.answering, 2f, "purchase dialog");
        Press(rig, Keys.Enter);
        rig.Game.Host.RunUntil(() => !rig.Purchase.isOpen, 2f, "dialog gone");
        Assert.Equal(UIStore.CoinAmounts[0], (int)rig.Data.coin);

        Press(rig, Keys.Escape);
        rig.Game.Host.RunFor(0.7f);
        Assert.False(rig.Store.GameObject.ActiveInHierarchy && rig.Store.shown);
        Assert.True(rig.Garage.uiCarSettingButtonComponent!.storeButton!.IsInteractable());
    }

    [Fact]
    public void TheWheelOverTheListScrollsItWithinItsEnds()
    {
        using var rig = new StoreRig();
        var host = rig.Game.Host;
        var viewport = rig.Store.scrollRect!.Viewport!;
        var canvas = viewport.GameObject.GetComponentInParent<Canvas>()!;
        var over = canvas.CanvasToScreen(viewport.ScreenRect.Center);
        host.Runtime.Input.SetPointer(over);
        host.Step();
        for (var i = 0; i < 5; i++)
        {
            host.Runtime.Input.AddScroll(-1f);
            host.Step();
        }

        var down = rig.Store.scrollViewContain!.AnchoredPosition.Y;
        Assert.InRange(down, 5 * 60f, 5 * 80f);
        for (var i = 0; i < 200; i++)
        {
            host.Runtime.Input.AddScroll(-1f);
            host.Step();
        }

        var end = rig.Store.scrollViewContain.AnchoredPosition.Y;
        Assert.Equal(rig.Store.scrollViewContain.SizeDelta.Y - viewport.SizeDelta.Y, end, 1f);
        host.Runtime.Input.AddScroll(1f);
        host.Step();
        Assert.True(rig.Store.scrollViewContain.AnchoredPosition.Y < end);
    }
}
