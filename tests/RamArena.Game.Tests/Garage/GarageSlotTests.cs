/*
 * Covers the equipment slots: which cells a strip shows, how touching, equipping and removing an
 * item reach the car and the save, and how the camera moves. A slot is opened with OpenSlot, a
 * cell is chosen with Touch, and a tap on the cell's panel commits the choice. Touching alone
 * changes only the car on show, and the return button leaves the slot. Slots 0, 1 and 4 are used
 * here, 0 being the front and 4 the sound slot.
 */
using RamArena.Game.App;
using RamArena.Game.Garage;
using Xunit;

namespace RamArena.Game.Tests.Garage;

public sealed class GarageSlotTests
{
    /// <summary>
    /// Takes the save as a parameter because it is also called inside the rig's callback, before
    /// the rig variable is assigned.
    /// </summary>
    private static ItemData Record(DataManager data, ItemType type, ItemRank rank) =>
        data.listInventoryItemDatas[DataManager.itemCardIndex(type, rank)];

    [Fact]
    public void AFreshSaveShowsEveryStripEmptyWithItsTextAndTheSmallCarOfIndexOne()
    {
        using var rig = new GarageRig();
        var car = rig.Data.getSelectCarData()!;
        Assert.Equal((CarType.TYPE_SMALL, 1), (car.getCarType(), car.getCarIndex()));
        foreach (var slot in new[] { 0, 1, 4 })
        {
            rig.OpenSlot(slot);
            // Cells may exist while inactive, so an empty strip means no active cell rather than
            // an empty list.
            Assert.DoesNotContain(rig.Scene.listInventoryItems, cell => cell.GameObject.ActiveSelf);
            Assert.True(rig.View.textInventoryEmpty!.GameObject.ActiveInHierarchy);
            Assert.Equal(TextDataManager.Instance!.getText("UI_TEXT_INVENTORY_EMPTY"), rig.View.textInventoryEmpty.Value);
            rig.Tap(rig.View.returnButton!);
            // Lets the camera and panels settle, so that the next slot is opened from the main
            // view.
            rig.Game.Host.RunFor(1.1f);
            Assert.False(rig.View.scrollPanel!.ActiveSelf);
        }
    }

    [Fact]
    public void EquippingAndTakingOffAreSavedAtOnceAndShowOnTheCar()
    {
        using var rig = new GarageRig(data => data.addItemCard(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL, 1));
        var tire = Record(rig.Data, ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL);
        rig.OpenSlot(0);
        var cell = rig.Touch(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL);
        Assert.True(cell.panel!.GameObject.ActiveSelf);
        Assert.Equal("Select", cell.textSelect!.Value);

        // The panel tap is what equips; the touch before it only raised the cell and showed its
        // Select word.
        rig.Tap(cell.panel);
        Assert.Equal(tire.getObjectIndex(), (int)rig.Data.selectFrontItemIndex);
        Assert.Equal(ItemType.TYPE_TIRE, rig.Scene.playerComponent!.itemFront?.getItemType());
        // Loading again discards the values in memory, so the index can only come from what the
        // tap saved.
        rig.Data.loadData();
        Assert.Equal(tire.getObjectIndex(), (int)rig.Data.selectFrontItemIndex);

        // the equipped item offers to come off, and off it comes from the car at once
        rig.Game.Host.RunFor(0.6f);
        rig.Scene.activeClickItem();
        Assert.Equal("Remove", cell.textSelect.Value);
        rig.Tap(cell.panel);
        // -1 stands for an empty slot.
        Assert.Equal(-1, (int)rig.Data.selectFrontItemIndex);
        Assert.Null(rig.Scene.playerComponent.itemFront);
    }

    [Fact]
    public void TheCellsSelectAndRemoveWordsFollowALanguageSwitchMadeAfterTheStripWasBuilt()
    {
        using var rig = new GarageRig(data =>
        {
            data.addItemCard(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL, 1);
            // Equipped from the start, so the cell offers the remove word instead of Select.
            data.selectFrontItemIndex = Record(data, ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL).getObjectIndex();
        });
        // Opening and closing once builds the strip while the language is still English; without
        // this the words would be Korean from the beginning and the switch would go untested.
        rig.OpenSlot(0);
        rig.Tap(rig.View.returnButton!);
        rig.Game.Host.RunFor(1.1f);

        rig.Scene.uiCredit!.setLanguage(TextState.TEXT_KOREAN);
        rig.OpenSlot(0);
        var cell = rig.Touch(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL);
        Assert.Equal(TextDataManager.Instance!.getText("UI_TEXT_UNSELECT"), cell.textSelect!.Value);
        // The literal guards the check above it, which would also pass if the text table itself
        // had stayed in English.
        Assert.Equal("해제", cell.textSelect.Value);
    }

    [Fact]
    public void LeavingASlotWithoutChoosingPutsTheSavedEquipmentBackOnTheCar()
    {
        using var rig = new GarageRig(data =>
        {
            data.addItemCard(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL, 1);
            data.addItemCard(ItemType.TYPE_BLADE, ItemRank.RANK_EPIC, 1);
            data.selectFrontItemIndex = Record(data, ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL).getObjectIndex();
        });
        rig.OpenSlot(0);
        // Only touched, never confirmed: the blade appears on the car while the save still names
        // the tyre.
        rig.Touch(ItemType.TYPE_BLADE, ItemRank.RANK_EPIC);
        Assert.Equal(ItemType.TYPE_BLADE, rig.Scene.playerComponent!.itemFront?.getItemType());
        rig.Tap(rig.View.returnButton!);
        // Checked straight after the tap, without waiting for the camera, so the saved item must
        // return at once.
        Assert.Equal(ItemType.TYPE_TIRE, rig.Scene.playerComponent.itemFront?.getItemType());
        Assert.Equal(Record(rig.Data, ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL).getObjectIndex(), (int)rig.Data.selectFrontItemIndex);
    }

    [Fact]
    public void EachSlotShowsOnlyItsOwnTypesAndTheSoundSlotShowsTheBuff()
    {
        using var rig = new GarageRig(data =>
        {
            data.addItemCard(ItemType.TYPE_SOUND_HP, ItemRank.RANK_NORMAL, 1);
            data.addItemCard(ItemType.TYPE_GUN, ItemRank.RANK_NORMAL, 1);
            // The gun is equipped at the back as well as owned, and neither may make it appear in
            // the front strip.
            data.selectBackItemIndex = Record(data, ItemType.TYPE_GUN, ItemRank.RANK_NORMAL).getObjectIndex();
        });

        // the front strip hides the back slot's gun and every sound item
        rig.OpenSlot(0);
        Assert.True(rig.View.textInventoryEmpty!.GameObject.ActiveInHierarchy);
        rig.Tap(rig.View.returnButton!);
        rig.Game.Host.RunFor(1.1f);
        rig.OpenSlot(4);
        var sound = rig.Touch(ItemType.TYPE_SOUND_HP, ItemRank.RANK_NORMAL);
        Assert.True(sound.panel!.GameObject.ActiveSelf);
        // One normal HP sound card gives 3.0, shown with one decimal.
        Assert.Equal("HP +% : 3.0", rig.View.textSoundBuff!.Value);
    }

    [Fact]
    public void TheCameraZoomsToTheSlotAndBackToTheMainView()
    {
        using var rig = new GarageRig();
        rig.OpenSlot(0);
        // Vector3Near is passed as the comparer for the position, as the camera gets there by
        // moving over time.
        Assert.Equal(CarSettingScene.getCameraPosition(CarType.TYPE_SMALL, 0), rig.Scene.cameraObject!.Transform.Position, new Vector3Near());
        // The expected size is the zoom constant times ViewScale, compared to three decimals.
        Assert.Equal(CarSettingScene.ZoomIn * CarSettingScene.ViewScale, rig.Scene.cameraComponent!.OrthographicSize, 3);
        rig.Tap(rig.View.returnButton!);
        rig.Game.Host.RunFor(1.2f);
        Assert.Equal(CarSettingScene.MainViewPosition, rig.Scene.cameraObject.Transform.Position, new Vector3Near());
        Assert.Equal(CarSettingScene.ZoomOut * CarSettingScene.ViewScale, rig.Scene.cameraComponent.OrthographicSize, 3);
    }
}
