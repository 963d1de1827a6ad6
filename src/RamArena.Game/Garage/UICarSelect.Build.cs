using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;

namespace RamArena.Game.Garage;

public sealed partial class UICarSelect
{
    public const float BgTile = 160f;

    /// <summary>The carousel's world spot, in front of the car-view camera.</summary>
    public static readonly Vector3 CarouselAt = new(0f, 0f, 12f);

    /// <summary>Builds the carousel's models in the world and its buttons on the canvas.</summary>
    public static UICarSelect Create(Transform canvasRoot, CarSettingScene scene)
    {
        var root = ScreenKit.Root(canvasRoot, "UICarSelect");
        var view = root.GameObject.AddComponent<UICarSelect>();
        for (var i = 0; i < 6; i++)
        {
            var tile = UiKit.Picture(root, "MoveBG" + i, ScreenSprites.Gear, new Vector2(0.5f, 0.5f), new Vector2(-300 + (i * 180), -200 + (i % 3 * 260)), new Vector2(120, 120), new Color(255, 255, 255, 18));
            tile.RaycastTarget = false;
            view.listMoveBGs.Add(tile);
        }

        view.coinUI = CoinUI.Build(root, new Vector2(0f, 1f), new Vector2(24, -24));
        var title = UiKit.Label(root, "Title", string.Empty, 48f, new Vector2(0, 480), new Vector2(640, 70), Palette.Yellow);
        TextDataManager.Instance!.apply(title, "UI_TEXT_CARLIST");
        view.textName = UiKit.Label(root, "Name", string.Empty, 40f, new Vector2(0, 380), new Vector2(640, 60), Palette.Cream);
        view.textRank = UiKit.Label(root, "Rank", string.Empty, 32f, new Vector2(0, 320), new Vector2(640, 50), Color.White);
        view.textLegendarySmall = hint(root, "UI_TEXT_LEGENDARY_SMALL");
        view.textLegendaryMiddle = hint(root, "UI_TEXT_LEGENDARY_MIDDLE");
        view.textLegendaryBig = hint(root, "UI_TEXT_LEGENDARY_BIG");

        view.buttonLeft = ScreenKit.IconButton(root, "Left", ScreenSprites.Arrow, new Vector2(-290, 0), new Vector2(96, 96), Palette.Teal, view.onLeft);
        view.buttonLeft.Transform.Find("Icon")!.LocalEulerAngles = new Vector3(0, 0, 90);
        view.buttonRight = ScreenKit.IconButton(root, "Right", ScreenSprites.Arrow, new Vector2(290, 0), new Vector2(96, 96), Palette.Teal, view.onRight);
        view.buttonRight.Transform.Find("Icon")!.LocalEulerAngles = new Vector3(0, 0, -90);
        view.selectButton = UiKit.Button(root, "Select", string.Empty, new Vector2(0, -330), new Vector2(360, 104), Palette.Green, scene.onSelectCar);
        view.textSelect = caption(view.selectButton, "UI_TEXT_SELECT");
        view.buttonDraw = UiKit.Button(root, "Draw", string.Empty, new Vector2(150, -470), new Vector2(280, 96), Palette.Orange, scene.onRandomCarBox);
        view.textDraw = caption(view.buttonDraw, "UI_TEXT_CARSELECT_DRAW");
        view.buttonBack = UiKit.Button(root, "Back", string.Empty, new Vector2(-190, -470), new Vector2(200, 96), Palette.Red, scene.offCarSelectView);
        view.textBack = caption(view.buttonBack, "UI_TEXT_BACKBUTTON");

        var carousel = new GameObject("Carousel");
        carousel.Transform.Position = CarouselAt;
        carousel.Transform.EulerAngles = new Vector3(-24f, 0f, 0f);
        view.carouselRoot = carousel.Transform;
        for (var p = 0; p < MODEL_COUNT; p++)
        {
            var type = (CarType)(p / 10);
            var holder = new GameObject("Car" + p, carousel.Transform);
            var model = new GameObject("Model", holder.Transform).AddComponent<MeshRenderer>();
            model.Outline = true;
            model.LoadMesh(CarUtils.getCarPath(type, (p % 10) + 1, BossType.BOSS_NONE));
            model.Material = new Material();
            var length = model.Mesh == null ? 1.3f : Math.Max(model.Mesh.Bounds.Max.X - model.Mesh.Bounds.Min.X, 0.5f);
            model.Transform.LocalScale = new Vector3(Math.Min(1f, 1.55f / length));
            model.Transform.LocalEulerAngles = new Vector3(0f, 145f, 0f);
            view.listModels.Add(model);
            var mark = UiKit.Label(root, "NotFound" + p, "?", 110f, new Vector2(0, -190), new Vector2(160, 160), Palette.Cream);
            mark.GameObject.SetActive(false);
            view.listNotFound.Add(mark.GameObject);
        }

        root.GameObject.SetActive(false);
        return view;
    }

    private static Text hint(Transform parent, string key)
    {
        var text = UiKit.Label(parent, key, string.Empty, 28f, new Vector2(0, 250), new Vector2(620, 80), GarageLook.Legendary);
        TextDataManager.Instance!.apply(text, key);
        text.GameObject.SetActive(false);
        return text;
    }

    private static Text caption(Button button, string key)
    {
        var text = button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        TextDataManager.Instance!.apply(text, key);
        return text;
    }
}
