using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

public sealed partial class UIWorldOpen
{
    public const int WORLD_PICTURES = 10;

    /// <summary>Builds the hidden screen under the canvas, with one postcard per world.</summary>
    public static UIWorldOpen Create(Transform canvasRoot)
    {
        var root = ScreenKit.Root(canvasRoot, "UIWorldOpen");
        var screen = root.GameObject.AddComponent<UIWorldOpen>();
        var back = UiKit.Fill(root, "Panel", new Color(8, 10, 26, 240));
        screen.exit = back.GameObject.AddComponent<Button>();
        screen.exit.OnClick.AddListener(screen.onTouchExit);
        UiKit.Picture(root, "Rays", ScreenSprites.Glow, new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(900, 900), new Color(255, 208, 40, 90)).RaycastTarget = false;

        var ribbon = UiKit.Picture(root, "Ribbon", UiSprites.Button, new Vector2(0.5f, 0.5f), new Vector2(0, 470), new Vector2(620, 120), Palette.Orange);
        screen.textTitle = UiKit.Label(ribbon.Transform, "Title", string.Empty, 52, new Vector2(0, 6), new Vector2(590, 100));
        screen.textTitle.Wrap = false;
        for (var i = 0; i < WORLD_PICTURES; i++)
        {
            screen.listWorldImages.Add(WorldPostcard.Create(root, i, new Vector2(0, 110)));
        }

        screen.textWorldName = UiKit.Label(root, "WorldName", string.Empty, 68, new Vector2(0, -250), new Vector2(680, 90));
        screen.textWorldCount = UiKit.Label(root, "WorldCount", string.Empty, 36, new Vector2(0, -330), new Vector2(600, 56));
        screen.textTouchToExit = UiKit.Label(root, "Touch", string.Empty, 38, new Vector2(0, -560), new Vector2(600, 60), Palette.Cream);
        screen.touchColor = Palette.Cream;
        foreach (var graphic in root.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.RaycastTarget = graphic == back;
        }

        root.GameObject.SetActive(false);
        return screen;
    }
}
