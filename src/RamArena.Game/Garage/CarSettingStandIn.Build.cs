/*
 * Builds a plainer garage screen around CarSettingStandIn: the saved car on show, buttons for the
 * run and the mini games, three slot buttons, the settings, the world select and the tutorials.
 * Build creates the garage object first, since the button callbacks call into it, then stores the
 * views in its fields.
 */
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.CrossPromo;
using RamArena.Game.Screens;

namespace RamArena.Game.Garage;

public sealed partial class CarSettingStandIn
{
    public static void Build(Scene scene)
    {
        _ = scene;
        var garage = new GameObject("CarSettingScene").AddComponent<CarSettingStandIn>();
        SoundManager.Instance!.playBGM("bgm_title");
        // the first save of a new game happens at the intro; a failure there is told here
        _ = UISaveFailed.Instance;
        GarageShowcase.Build(DataManager.Instance!.getSelectCarData());
        var buttons = StandInScreen.Build("GARAGE", "Pick a road", Palette.Yellow, new[]
        {
            new StandInScreen.Choice("START RUN", Palette.Orange, garage.onNext),
            new StandInScreen.Choice("RACE", Palette.Teal, () => garage.openMiniGame(0)),
            new StandInScreen.Choice("BET RACE", Palette.Teal, () => garage.openMiniGame(1)),
            new StandInScreen.Choice("SURVIVOR", Palette.Teal, () => garage.openMiniGame(2)),
        }, new StandInScreen.Layout(Backdrop: false, CardY: 290f, ButtonsTop: -190f, ButtonStep: 112f));
        // The buttons are used in the order of the choices, so index 0 is START RUN; putting
        // another choice first would change what buttonNext points to.
        garage.buttonNext = buttons[0];

        // The slot buttons join the canvas that already holds the menu, found by climbing from its
        // first button.
        var main = buttons[0].GameObject.GetComponentInParent<RamArena.Engine.UI.Canvas>()!.Transform;
        ScreenSprites.Register(Resources.Registry);
        garage.slotButtons[0] = slot(main, "UI_TEXT_FRONT", -220f, () => garage.onItemCustom(0));
        garage.slotButtons[1] = slot(main, "UI_TEXT_BACK", 0f, () => garage.onItemCustom(1));
        // The array is indexed by slot number, so sound goes in at 4, and 2 and 3 are not filled
        // here.
        garage.slotButtons[4] = slot(main, "UI_TEXT_SLOT_SOUND", 220f, () => garage.onItemCustom(4));
        garage.buttonSetting = ScreenKit.IconButton(main, "Setting", ScreenSprites.Gear, new Vector2(290, 560), new Vector2(96, 96), Palette.Teal, garage.onSetting);

        var panels = UiKit.Screen("GaragePanels", 10).Transform;
        garage.worldSelect = UIWorldSelect.Create(panels);
        garage.worldSelect.buttonBack!.OnClick.AddListener(garage.onReturnCar);
        garage.worldSelect.buttonStart!.OnClick.AddListener(garage.onStart);
        var popups = UiKit.Screen("GaragePopups", 50).Transform;
        garage.setting = UISetting.Create(popups);
        garage.tutorials = GarageTutorials.Create(garage);
        var badgeCanvas = UiKit.Screen("GarageBadge", 10);
        CrossPromoGarage.placeBadge(badgeCanvas.Transform, new Vector2(0f, 1f), new Vector2(90, -170));
        CrossPromoGarage.onGarageStart();
    }

    private static RamArena.Engine.UI.Button slot(Transform parent, string key, float x, System.Action open)
    {
        var button = UiKit.Button(parent, key, string.Empty, new Vector2(x, -80), new Vector2(190, 76), Palette.NightLight, open);
        // The button is made with an empty caption, and apply then ties its text to the key.
        // includeInactive finds the Text even while its object is switched off.
        TextDataManager.Instance!.apply(button.GameObject.GetComponentInChildren<RamArena.Engine.UI.Text>(includeInactive: true)!, key);
        return button;
    }
}
