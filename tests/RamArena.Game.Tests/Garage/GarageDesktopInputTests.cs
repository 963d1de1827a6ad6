using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Garage;
using Xunit;

namespace RamArena.Game.Tests.Garage;

/// <summary>The garage played with a mouse and keys: the wheel scrolls the strip and turns the carousel, arrows turn it, Escape closes what is open.</summary>
public sealed class GarageDesktopInputTests
{
    private static readonly ItemType[] FrontTypes = { ItemType.TYPE_TIRE, ItemType.TYPE_BLADE, ItemType.TYPE_HEMER };

    private static void Press(GarageRig rig, Keys key)
    {
        rig.Game.Host.Key(key, true);
        rig.Game.Host.Step();
        rig.Game.Host.Key(key, false);
        rig.Game.Host.Step();
    }

    // the wheel turned by some notches with the pointer over a widget
    private static void Wheel(GarageRig rig, RectTransform over, float notches)
    {
        var canvas = over.GameObject.GetComponentInParent<Canvas>()!;
        var at = canvas.CanvasToScreen(over.ScreenRect.Center);
        rig.Game.Host.PointerMove(at.X, at.Y);
        rig.Game.Host.Step();
        rig.Game.Host.Runtime.Input.AddScroll(notches);
        rig.Game.Host.Step();
    }

    [Fact]
    public void TheWheelOverTheStripScrollsItAndStopsAtItsStart()
    {
        using var rig = new GarageRig(data =>
        {
            foreach (var type in FrontTypes)
            {
                for (var rank = ItemRank.RANK_NORMAL; rank <= ItemRank.RANK_LEGENDARY; rank++)
                {
                    data.addItemCard(type, rank, 1);
                }
            }
        });
        rig.OpenSlot(0);
        var content = rig.Scene.scrollContent!;
        var strip = rig.View.scrollView!;
        Assert.True(content.SizeDelta.X > strip.SizeDelta.X, "twelve cells should not fit the strip");
        var start = content.AnchoredPosition.X;

        Wheel(rig, strip, 1f);
        Assert.Equal(start, content.AnchoredPosition.X);

        Wheel(rig, strip, -2f);
        var scrolled = content.AnchoredPosition.X;
        Assert.True(scrolled < start - 50f, "the wheel turned towards the player should show the cells further right");

        for (var i = 0; i < 40; i++)
        {
            Wheel(rig, strip, -1f);
        }

        // the last cell comes to the right edge and no further
        var end = content.AnchoredPosition.X;
        Assert.Equal(strip.SizeDelta.X - content.SizeDelta.X, end, 1);

        Wheel(rig, strip, 1f);
        Assert.True(content.AnchoredPosition.X > end);
    }

    [Fact]
    public void TheWheelAndTheArrowsTurnTheCarouselAndEscapeLeavesIt()
    {
        using var rig = new GarageRig();
        rig.Tap(rig.View.carSelectButton!);
        rig.Game.Host.RunFor(0.6f);
        var select = rig.Scene.uiCarSelect!;
        Assert.True(select.GameObject.ActiveSelf);

        Wheel(rig, select.GameObject.RectTransform!, -1f);
        Assert.Equal(1, select.nowIndex);
        Press(rig, Keys.Right);
        Assert.Equal(2, select.nowIndex);
        Press(rig, Keys.Left);
        Wheel(rig, select.GameObject.RectTransform!, 1f);
        Assert.Equal(0, select.nowIndex);

        // at the first car neither turns further
        Press(rig, Keys.Left);
        Wheel(rig, select.GameObject.RectTransform!, 1f);
        Assert.Equal(0, select.nowIndex);

        Press(rig, Keys.Escape);
        rig.Game.Host.RunFor(1f);
        Assert.False(select.GameObject.ActiveSelf);
        Assert.True(rig.View.mainRoot!.GameObject.ActiveSelf);
        Assert.True(rig.View.carSelectButton!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void EscapeClosesASlotEditorAsItsBackButtonDoesAndPutsTheSavedItemBack()
    {
        using var rig = new GarageRig(data =>
        {
            data.addItemCard(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL, 1);
            data.addItemCard(ItemType.TYPE_BLADE, ItemRank.RANK_EPIC, 1);
            data.selectFrontItemIndex = data.listInventoryItemDatas[DataManager.itemCardIndex(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL)].getObjectIndex();
        });
        rig.OpenSlot(0);
        rig.Touch(ItemType.TYPE_BLADE, ItemRank.RANK_EPIC);
        Assert.Equal(ItemType.TYPE_BLADE, rig.Scene.playerComponent!.itemFront?.getItemType());

        Press(rig, Keys.Escape);
        rig.Game.Host.RunFor(1.1f);
        Assert.Equal(ScrollInventoryType.INVENTORY_CAR, rig.Scene.inventoryType);
        Assert.False(rig.View.scrollPanel!.ActiveSelf);
        Assert.True(rig.View.startButton!.GameObject.ActiveInHierarchy);
        Assert.Equal(ItemType.TYPE_TIRE, rig.Scene.playerComponent.itemFront?.getItemType());
    }

    [Fact]
    public void EscapeAnswersTheNewItemPopupAndThenTheMessagePopupOverTheGarage()
    {
        using var rig = new GarageRig(data =>
        {
            data.initDropItemList();
            data.getDropItem(new ItemData(ItemType.TYPE_HEMER, ItemRank.RANK_EPIC), 0);
        });
        var popup = rig.Scene.uiGetItem!;
        Assert.True(popup.GameObject.ActiveSelf);
        rig.Game.Host.RunFor(1.6f);
        Press(rig, Keys.Escape);
        Assert.False(popup.GameObject.ActiveSelf);

        // a message over an open slot takes Escape itself: the slot under it stays open
        rig.OpenSlot(0);
        var no = 0;
        rig.Scene.uiPopup!.onPopup("?", () => { }, () => no++);
        rig.Game.Host.RunFor(0.7f);
        Press(rig, Keys.Escape);
        rig.Game.Host.RunFor(0.7f);
        Assert.Equal(1, no);
        Assert.False(rig.Scene.uiPopup.GameObject.ActiveSelf);
        Assert.Equal(ScrollInventoryType.INVENTORY_ITEM, rig.Scene.inventoryType);
    }
}
