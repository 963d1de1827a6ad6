using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using RamArena.Game.Stage;

namespace RamArena.Game.MiniGames;

/// <summary>The pieces every mini-game scene is built from: the following camera, the black cover and the player's car.</summary>
public static class MiniGameSceneKit
{
    /// <summary>Reloads the save and readies the managers a mini-game's cars use: effects, wrecks and damage numbers.</summary>
    public static (DataManager data, ParticleManager particles, DieObjectManager wrecks) initManagers()
    {
        var data = DataManager.Instance!;
        data.initDropItemList();
        data.loadData();
        var particles = ParticleManager.Instance!;
        particles.initGameSceneParticles();
        var wrecks = DieObjectManager.Instance!;
        wrecks.initManager();
        DamageUIManager.Instance!.initManager();
        return (data, particles, wrecks);
    }

    public static CameraSetting camera(Color background)
    {
        var cameraObject = new GameObject("MainCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.Orthographic = true;
        camera.BackgroundColor = background;
        camera.FarClip = 200f;
        cameraObject.Transform.LocalEulerAngles = new Vector3(45f, 0f, 0f);
        cameraObject.Transform.Position = CameraSetting.FollowOffset;
        var setting = cameraObject.AddComponent<CameraSetting>();
        setting.mainCamera = camera;
        return setting;
    }

    /// <summary>The black cover over everything, shown at the start and faded away.</summary>
    public static Image cover(out GameObject overlay)
    {
        var canvas = UiKit.Screen("SceneOut", 100);
        overlay = new GameObject("SceneOutUI", canvas.Transform, rect: true);
        overlay.RectTransform!.Stretch();
        var black = UiKit.Fill(overlay.Transform, "SceneOutBlack", Color.Black);
        black.RaycastTarget = false;
        return black;
    }

    public static Player player(CameraSetting camera)
    {
        var player = GameObject.Instantiate(DriverTemplates.PLAYER_KEY).GetComponent<Player>()!;
        player.GameObject.Name = "Player";
        camera.target = player.Transform;
        if (player.hpUIComponent != null)
        {
            player.hpUIComponent.cameraSetting = camera;
        }

        return player;
    }

    /// <summary>The selected car with copies of its four mounted items and no sound item.</summary>
    public static void buildPlayer(Player player, DataManager data) =>
        player.initObjectData(
            data.getSelectCarData()!,
            copy(data.getSelectLeftItem()),
            copy(data.getSelectRightItem()),
            copy(data.getSelectFrontItem()),
            copy(data.getSelectBackItem()),
            null);

    public static void fadeIn(GameObject? overlay, Image? black)
    {
        if (overlay == null || black == null)
        {
            return;
        }

        overlay.SetActive(true);
        black.Color = Color.Black;
        black.DOFade(0f, 0.2f).OnComplete(() => overlay.SetActive(false));
    }

    public static void fadeOut(GameObject? overlay, Image? black, Action done)
    {
        if (overlay == null || black == null)
        {
            done();
            return;
        }

        overlay.SetActive(true);
        black.Color = new Color(0, 0, 0, 0);
        black.DOFade(1f, 0.2f).OnComplete(done);
    }

    /// <summary>Back to the garage with the home index the scene flow carries.</summary>
    public static void backToGarage()
    {
        var scenes = SceneChangeManager.Instance!;
        scenes.sceneChangeCarSetting(scenes.getHomeIndex());
    }

    private static ItemData? copy(ItemData? item) => item == null ? null : new ItemData(item);
}
