using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.CrossPromo;
using RamArena.Game.MiniGames;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using RamArena.Game.Weapons;

namespace RamArena.Game.Garage;

/// <summary>A plain garage with two choices: start a run of world 1, or open the mini-game popup.</summary>
public sealed class CarSettingStandIn : Behaviour
{
    public const string MINI_GAMES_LABEL = "MINI GAMES";

    public UIMiniGame? uiMiniGame;
    public GameObject? sceneOutUI;
    public Image? sceneOutBlack;

    public void startRun()
    {
        var scenes = SceneChangeManager.Instance!;
        var world = scenes.WorldIndex <= 0 ? 1 : scenes.WorldIndex;
        scenes.WorldIndex = world;
        scenes.StageIndex = 1;
        PlayerDataManager.Instance!.initPlayerData(0, ItemBalance.getMapByStage(world), ItemBalance.getMapByStageFixed(world));
        scenes.sceneChangeGame();
    }

    /// <summary>Opens the mini-game popup.</summary>
    public void onMiniGame() => uiMiniGame?.onPopup();

    /// <summary>Fades to black, then goes to mini-game index (0 race, 1 bet race, 2 survivor).</summary>
    public void onChangeMiniGameScene(int index)
    {
        DataManager.Instance!.saveData();
        if (sceneOutUI == null || sceneOutBlack == null)
        {
            SceneChangeManager.Instance!.sceneChangeMiniGame(index);
            return;
        }

        sceneOutUI.SetActive(true);
        sceneOutBlack.Color = new Color(0, 0, 0, 0);
        sceneOutBlack.DOFade(1f, 0.2f).OnComplete(() => SceneChangeManager.Instance!.sceneChangeMiniGame(index));
    }

    public static void Build(Scene scene)
    {
        _ = scene;
        var garage = new GameObject("CarSettingScene").AddComponent<CarSettingStandIn>();
        SoundManager.Instance!.playBGM("bgm_title");
        // the first save of a new game happens at the intro; a failure there is told here
        _ = UISaveFailed.Instance;
        GarageShowcase.Build(DataManager.Instance!.getSelectCarData());
        StandInScreen.Build("GARAGE", "Pick a road", Palette.Yellow, new[]
        {
            new StandInScreen.Choice("START RUN", Palette.Orange, garage.startRun),
            new StandInScreen.Choice(MINI_GAMES_LABEL, Palette.Teal, garage.onMiniGame),
        }, new StandInScreen.Layout(Backdrop: false, CardY: 290f, ButtonsTop: -190f, ButtonStep: 112f));
        var badgeCanvas = UiKit.Screen("GarageBadge", 10);
        CrossPromoGarage.placeBadge(badgeCanvas.Transform, new Vector2(0f, 1f), new Vector2(90, -170));
        CrossPromoGarage.onGarageStart();

        var popups = UiKit.Screen("GaragePopups", 50);
        garage.uiMiniGame = UIMiniGameBuilder.Create(popups.Transform, garage.onChangeMiniGameScene);
        var overlay = new GameObject("SceneOutUI", UiKit.Screen("GarageOverlay", 100).Transform, rect: true);
        overlay.RectTransform!.Stretch();
        garage.sceneOutBlack = UiKit.Fill(overlay.Transform, "SceneOutBlack", Color.Black);
        garage.sceneOutBlack.RaycastTarget = false;
        garage.sceneOutUI = overlay;
        overlay.SetActive(false);
    }
}
