/*
 * Builds the random car box view in two separate trees: the widgets under the canvas, and the box
 * and car as 3D objects under a world root. Draw and Back call the scene, while OK calls the
 * view's own onDrawEnded. Parts that appear only during a draw start hidden. After Create,
 * initView must run: it fills in the prices, stores the box's rest position and hides the world
 * tree.
 */
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;

namespace RamArena.Game.Garage;

public sealed partial class UIRandomCarBox
{
    /// <summary>The box's world spot, in front of the box-view camera.</summary>
    public static readonly Vector3 BoxAt = new(0f, 20f, 12f);

    /// <summary>
    /// Needs TextDataManager.Instance to exist already, as the labels take their texts from it at
    /// once. The light is kept because the view turns it when a car is revealed.
    /// </summary>
    public static UIRandomCarBox Create(Transform canvasRoot, CarSettingScene scene, DirectionalLight light)
    {
        var root = ScreenKit.Root(canvasRoot, "UIRandomCarBox");
        var view = root.GameObject.AddComponent<UIRandomCarBox>();
        view.lightObject = light;
        view.coinUI = CoinUI.Build(root, new Vector2(0f, 1f), new Vector2(24, -24));
        // Both fields point to the same label, so hiding title also hides textTitle.
        view.title = view.textTitle = UiKit.Label(root, "Title", string.Empty, 52f, new Vector2(0, 440), new Vector2(660, 80), Palette.Yellow);
        TextDataManager.Instance!.apply(view.textTitle, "UI_TEXT_RANDOMBOX_TITLE");

        view.buttonDraw = UiKit.Button(root, "Draw", string.Empty, new Vector2(130, -460), new Vector2(300, 110), Palette.Orange, scene.onGetRandomCar);
        view.textButtonCoin = view.buttonDraw.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        // Moves the price to the right to make room for the coin picture at its left. The text
        // stays empty until initView writes the price.
        view.textButtonCoin.RectTransform.AnchoredPosition = new Vector2(22, 4);
        var coin = UiKit.Picture(view.buttonDraw.Transform, "Coin", HudSprites.Coin, new Vector2(0.5f, 0.5f), new Vector2(-86, 4), new Vector2(44, 44), Color.White);
        coin.RaycastTarget = false;
        // Starts at the same spot that drawAction resets it to before each fall.
        view.textMinusCoin = UiKit.Label(view.buttonDraw.Transform, "Minus", string.Empty, 38f, new Vector2(134, -32), new Vector2(200, 50), Palette.Red);
        view.textMinusCoin.GameObject.SetActive(false);
        view.buttonBack = UiKit.Button(root, "Back", string.Empty, new Vector2(-200, -460), new Vector2(200, 110), Palette.Red, scene.offRandomCarBox);
        view.textBack = view.buttonBack.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        TextDataManager.Instance.apply(view.textBack, "UI_TEXT_BACKBUTTON");
        view.textNotGold = UiKit.Label(root, "NotGold", string.Empty, 38f, new Vector2(0, 220), new Vector2(660, 56), Color.White);
        TextDataManager.Instance.apply(view.textNotGold, "UI_TEXT_MORE_COIN");
        // Made clear instead of inactive; notGoldUI sets the colour back to white each time it
        // shows the line.
        view.textNotGold.Color = new Color(255, 255, 255, 0);

        // The flash is 160 units wide and is scaled up to 10 in a draw, reaching 1600.
        view.openCircle = UiKit.Picture(root, "Flash", ScreenSprites.Glow, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 160), Color.White);
        view.openCircle.RaycastTarget = false;
        view.openCircle.GameObject.SetActive(false);
        // Shares its place with the title, which is why reveal hides the title when it shows the
        // rank.
        view.textRank = UiKit.Label(root, "Rank", string.Empty, 52f, new Vector2(0, 440), new Vector2(640, 70), Color.White);
        view.textRank.GameObject.SetActive(false);
        view.textOwned = UiKit.Label(root, "Owned", string.Empty, 32f, new Vector2(0, -300), new Vector2(640, 56), Palette.Cream);
        TextDataManager.Instance.apply(view.textOwned, "UI_TEXT_CAR_OWNED");
        view.textOwned.GameObject.SetActive(false);
        view.buttonOK = UiKit.Button(root, "OK", string.Empty, new Vector2(0, -460), new Vector2(320, 110), Palette.Green, view.onDrawEnded);
        view.textOk = view.buttonOK.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        TextDataManager.Instance.apply(view.textOk, "UI_TEXT_RANDOMBOX_GOTIT");
        view.buttonOK.GameObject.SetActive(false);

        // Has no parent, so hiding the canvas root does not hide it. The view must switch both
        // roots together.
        var world = new GameObject("RandomBox");
        world.Transform.Position = BoxAt;
        world.Transform.EulerAngles = new Vector3(-24f, 0f, 0f);
        view.worldRoot = world.Transform;
        // The box and the car are siblings, so the box can shake and disappear without affecting
        // the car that replaces it.
        var box = new GameObject("Box", world.Transform).AddComponent<MeshRenderer>();
        box.Mesh = MeshBuilder.BevelBox(new Vector3(1.1f, 1.1f, 1.1f), 0.08f, Palette.Orange, Palette.OrangeDark, Palette.Orange, Palette.OrangeDark, Palette.Yellow, Palette.YellowDark);
        box.OwnsMesh = true;
        box.Outline = true;
        box.Transform.LocalEulerAngles = new Vector3(0f, 35f, 0f);
        var ribbon = new GameObject("Ribbon", box.Transform).AddComponent<MeshRenderer>();
        // At 1.14 against the box's 1.1 the ribbon stands out by 0.02 on each side; at equal size
        // the faces would lie in one plane and flicker. As a child of the box it shakes and hides
        // with it.
        ribbon.Mesh = MeshBuilder.Box(new Vector3(1.14f, 1.14f, 0.22f), Palette.Teal);
        ribbon.OwnsMesh = true;
        var ribbon2 = new GameObject("Ribbon2", box.Transform).AddComponent<MeshRenderer>();
        ribbon2.Mesh = MeshBuilder.Box(new Vector3(0.22f, 1.14f, 1.14f), Palette.Teal);
        ribbon2.OwnsMesh = true;
        view.randomBoxObject = box.Transform;
        // Left without a mesh, because the model is known only after a draw; reveal loads it.
        var car = new GameObject("GetCar", world.Transform).AddComponent<MeshRenderer>();
        car.Outline = true;
        car.Transform.LocalEulerAngles = new Vector3(0f, 145f, 0f);
        car.GameObject.SetActive(false);
        view.getCarModel = car;
        root.GameObject.SetActive(false);
        return view;
    }
}
