using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.CrossPromo;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using RamArena.Game.Weapons;

namespace RamArena.Game.Garage;

/// <summary>A plain garage with two choices: start a run of world 1, or open a mini-game.</summary>
public sealed class CarSettingStandIn : Behaviour
{
    public void startRun()
    {
        var scenes = SceneChangeManager.Instance!;
        var world = scenes.WorldIndex <= 0 ? 1 : scenes.WorldIndex;
        scenes.WorldIndex = world;
        scenes.StageIndex = 1;
        PlayerDataManager.Instance!.initPlayerData(0, ItemBalance.getMapByStage(world), ItemBalance.getMapByStageFixed(world));
        scenes.sceneChangeGame();
    }

    public void openMiniGame(int index) => SceneChangeManager.Instance!.sceneChangeMiniGame(index);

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
            new StandInScreen.Choice("RACE", Palette.Teal, () => garage.openMiniGame(0)),
            new StandInScreen.Choice("BET RACE", Palette.Teal, () => garage.openMiniGame(1)),
            new StandInScreen.Choice("SURVIVOR", Palette.Teal, () => garage.openMiniGame(2)),
        }, new StandInScreen.Layout(Backdrop: false, CardY: 290f, ButtonsTop: -190f, ButtonStep: 112f));
        var badgeCanvas = UiKit.Screen("GarageBadge", 10);
        CrossPromoGarage.placeBadge(badgeCanvas.Transform, new Microsoft.Xna.Framework.Vector2(0f, 1f), new Microsoft.Xna.Framework.Vector2(90, -170));
        CrossPromoGarage.onGarageStart();
    }
}
