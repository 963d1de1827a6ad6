using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using RamArena.Game.Screens;

namespace RamArena.Game.Stage;

/// <summary>Builds "GameScene": the stage camera, the head-up display, the fade overlay and the player's car.</summary>
public static class GameSceneBuilder
{
    /// <summary>Pairs of shapes with overlapping boxes the stage's physics holds ready: a hundred armed cars in a pack came to 1,767.</summary>
    public const int ArenaContacts = 2048;

    /// <summary>Solid touches of one step the stage's physics has room for: a hundred cars in a pack came to 211.</summary>
    public const int ArenaTouches = 256;

    public static void Build(Scene scene)
    {
        // a full arena's cars, shots and walls in overlapping pairs and in touch, with room to
        // spare: a hundred armed cars packing together and firing take no new contact from the heap
        scene.Physics.ReserveForCrowds(ArenaContacts, ArenaTouches);
        var world = SceneChangeManager.Instance!.WorldIndex;

        var cameraObject = new GameObject("MainCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.Orthographic = true;
        camera.BackgroundColor = WorldTheme.Of(world).Sky;
        camera.FarClip = 200f;
        // 15 up and 15 back, looking down the arena at 45 degrees
        cameraObject.Transform.LocalEulerAngles = new Vector3(45f, 0f, 0f);
        cameraObject.Transform.Position = CameraSetting.FollowOffset;
        var cameraSetting = cameraObject.AddComponent<CameraSetting>();
        cameraSetting.mainCamera = camera;

        // made before the display so that it starts first: the display copies the start heading
        // the stage sets and the joystick switch of the save the stage has just loaded
        var stage = new GameObject("GameScene").AddComponent<GameScene>();

        var gameUI = GameUI.Build();
        var popups = UiKit.Screen("StagePopups", 50).Transform;
        gameUI.uiOneMore = UIOneMore.Create(popups);
        gameUI.uiGameOver = UIGameOver.Create(popups);
        gameUI.uiPause = UIPause.Create(popups);
        gameUI.uiNewAbility = UINewAbility.Create(popups);
        gameUI.uiWorldOpen = UIWorldOpen.Create(popups);
        stage.tutorial3 = Tutorial3.Create(UiKit.Screen("StageTutorial", 60).Transform);
        _ = UISaveFailed.Instance;

        var overlayCanvas = UiKit.Screen("StageOverlay", 100);
        var overlay = new GameObject("SceneOutUI", overlayCanvas.Transform, rect: true);
        overlay.RectTransform!.Stretch();
        var black = UiKit.Fill(overlay.Transform, "SceneOutBlack", Color.Black);
        black.RaycastTarget = false;

        var player = GameObject.Instantiate(DriverTemplates.PLAYER_KEY);
        player.Name = "Player";
        var playerComponent = player.GetComponent<Player>()!;
        cameraSetting.target = player.Transform;
        if (playerComponent.hpUIComponent != null)
        {
            playerComponent.hpUIComponent.cameraSetting = cameraSetting;
        }

        var abilityRoot = new GameObject("AbilityRoot", player.Transform);

        // the door-opening effect waits hidden just inside the door until the stage is cleared
        var clearEffect = EffectTemplates.doorOpen(null);
        clearEffect.Transform.Position = new Vector3(0f, 0f, ArenaBounds.HalfLength - 2f);
        clearEffect.SetActive(false);

        stage.mainCamera = camera;
        stage.cameraObject = cameraObject;
        stage.cameraSettingComponent = cameraSetting;
        stage.gameUI = gameUI;
        stage.playerObject = player;
        stage.playerComponent = playerComponent;
        stage.AbilityRootObject = abilityRoot.Transform;
        stage.claerParticle = clearEffect;
        stage.sceneOutUI = overlay;
        stage.sceneOutBlack = black;
        gameUI.pauseCallback = stage.onPause;
    }
}
