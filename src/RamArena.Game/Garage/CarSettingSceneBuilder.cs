/*
 * Puts the garage scene together in code. Build creates the CarSettingScene first, has
 * buildShowroom make the camera, light, stage and car, then adds the panels, popups and overlay,
 * storing them in the garage's fields and wiring buttons to its methods. The garage's Start reads
 * some of these fields without a null check, so they have to be filled before it runs. The
 * canvases are stacked by the number given to UiKit.Screen, from 0 for the main view to 200 for
 * the black cover.
 */
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.CrossPromo;
using RamArena.Game.MiniGames;
using RamArena.Game.Screens;

namespace RamArena.Game.Garage;

/// <summary>Builds the garage scene: the showroom, the garage car, the panels and popups, bound to the garage's operations.</summary>
public static class CarSettingSceneBuilder
{
    /// <summary>The store screen the garage opens; the store fills it in, and without one the store button stays quiet.</summary>
    public static System.Func<Transform, CarSettingScene, IGarageStore?> storeFactory { get; set; } = (_, _) => null;

    public static void Build(Scene scene)
    {
        _ = scene;
        var garage = new GameObject("CarSettingScene").AddComponent<CarSettingScene>();
        SoundManager.Instance!.playBGM("bgm_title");
        // the first save of a new game happens at the intro; a failure there is told here
        _ = UISaveFailed.Instance;
        ScreenSprites.Register(Resources.Registry);
        // Has to come before the screens: it sets lightObject, which UIRandomCarBox.Create is
        // given below.
        buildShowroom(garage);

        var captions = new GameObject("TextConvertCarSetting").AddComponent<TextConvertCarSetting>();
        var mainCanvas = UiKit.Screen("GarageCanvas", 0).Transform;
        var view = UICarSettingButton.Create(mainCanvas, garage, captions);
        view.homeIndex = 1;
        garage.uiCarSettingButtonComponent = view;
        garage.uiCarSelect = UICarSelect.Create(mainCanvas, garage);
        garage.uiRandomCarBox = UIRandomCarBox.Create(mainCanvas, garage, garage.lightObject!);

        var badgeCanvas = UiKit.Screen("GarageBadge", 10);
        CrossPromoGarage.placeBadge(badgeCanvas.Transform, new Vector2(0f, 1f), new Vector2(90, -170));

        // the world select covers the badge, the popups cover both
        var panels = UiKit.Screen("GaragePanels", 20).Transform;
        garage.uiWorldSelect = UIWorldSelect.Create(panels);
        garage.uiWorldSelect.buttonBack!.OnClick.AddListener(garage.onReturnCar);
        garage.uiWorldSelect.buttonStart!.OnClick.AddListener(garage.onStart);

        var popups = UiKit.Screen("GaragePopups", 50).Transform;
        // Null is a valid result, and the one the default factory gives. A store has to be set as
        // the factory before Build runs.
        garage.uiStore = storeFactory(popups, garage);
        garage.uiMiniGame = UIMiniGameBuilder.Create(popups, garage.onChangeMiniGameScene);
        garage.uiCredit = UISetting.Create(popups);
        garage.uiPopup = UIPopup.Create(popups);
        garage.corvaneTracker = garage.GameObject.AddComponent<RamArena.Game.CrossPromo.CorvaneTracker>();
        garage.uiGetItem = UIGetItem.Create(popups, garage);
        garage.tutorials = GarageTutorials.Create(garage);

        // The cover starts out black, hiding the garage until sceneIn, called from Start, fades it
        // out in 0.2 seconds.
        var overlayCanvas = UiKit.Screen("GarageOverlay", 200);
        var overlay = new GameObject("SceneOutUI", overlayCanvas.Transform, rect: true);
        overlay.RectTransform!.Stretch();
        var black = UiKit.Fill(overlay.Transform, "SceneOutBlack", Color.Black);
        // Taps pass through the cover, so it does not block the buttons below during a fade.
        black.RaycastTarget = false;
        garage.sceneOutUI = overlay;
        garage.sceneOutBlack = black;
    }

    private static void buildShowroom(CarSettingScene garage)
    {
        var cameraObject = new GameObject("GarageCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.Orthographic = true;
        camera.OrthographicSize = CarSettingScene.ZoomOut * CarSettingScene.ViewScale;
        camera.BackgroundColor = Palette.Night;
        // No position is set here: Start calls cameraMain and then stores where the camera stands
        // as cameraBasePos, to which onBack returns.
        garage.cameraObject = cameraObject;
        garage.cameraComponent = camera;

        var light = new GameObject("GarageLight").AddComponent<DirectionalLight>();
        garage.lightObject = light;

        var floor = new GameObject("Floor").AddComponent<MeshRenderer>();
        floor.Mesh = MeshBuilder.Plane(new Vector2(9, 9), new Color(44, 52, 104));
        floor.OwnsMesh = true;
        floor.Transform.LocalPosition = new Vector3(0, -0.12f, 0);
        var disc = new GameObject("Turntable").AddComponent<MeshRenderer>();
        disc.Mesh = MeshBuilder.Cylinder(1.35f, 0.12f, 32, new Color(62, 74, 146));
        disc.OwnsMesh = true;
        disc.Outline = true;
        // The turntable is 0.12 high with its centre at -0.06, so its top lies at y = 0, where the
        // car rests, and its bottom at -0.12, level with the floor.
        disc.Transform.LocalPosition = CarSettingScene.CarRestPosition + new Vector3(0, -0.06f, 0);
        var rim = new GameObject("Rim", disc.Transform).AddComponent<MeshRenderer>();
        rim.Mesh = MeshBuilder.Ring(1.35f, 0.06f, 32, 4, Palette.Yellow);
        rim.OwnsMesh = true;
        // Local to the disc: -0.06 + 0.06 puts the rim at y = 0, along the top edge.
        rim.Transform.LocalPosition = new Vector3(0, 0.06f, 0);

        var player = GameObject.Instantiate(DriverTemplates.PLAYER_KEY);
        player.Name = "Player";
        garage.playerObject = player;
        garage.playerComponent = player.GetComponent<Player>();

        // the garage car is a model on show: it neither drives nor fires
        if (garage.playerComponent != null)
        {
            garage.playerComponent.Enabled = false;
        }
    }
}
