using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Stage;

namespace RamArena.Game.Screens;

public sealed partial class UIWorldSelect
{
    private static class At
    {
        public static readonly Vector2 Title = new(0, 500);
        public static readonly Vector2 Ribbon = new(560, 116);
        public const float StripY = 110f;
        public static readonly Vector2 Arrow = new(96, 150);
        public const float ArrowX = 304f;
        public static readonly Vector2 WorldTitle = new(0, -190);
        public static readonly Vector2 WorldCount = new(0, -262);
        public static readonly Vector2 Button = new(290, 116);
        public const float ButtonY = -430f;
        public const float ButtonX = 165f;
        public static readonly Vector2 Coins = new(24, -24);

        // big and small gears in the two bottom corners, meshing roughly
        public static readonly (Vector2 At, float Size)[] Gears =
        {
            (new Vector2(-330, -600), 170f), (new Vector2(-210, -640), 110f), (new Vector2(330, -590), 150f), (new Vector2(345, 380), 90f),
            (new Vector2(-345, 380), 90f), (new Vector2(230, -640), 100f),
        };
    }

    /// <summary>Builds the hidden panel on the garage's canvas; it rests off-screen to the right until first shown.</summary>
    public static UIWorldSelect Create(Transform canvasRoot)
    {
        var root = ScreenKit.Root(canvasRoot, "UIWorldSelect");
        var select = root.GameObject.AddComponent<UIWorldSelect>();
        var slide = UiKit.Rect(root, "Slide", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 1280));
        select.listChildes.Add(slide);
        UiKit.Backdrop(slide, Palette.NightLight, Palette.Night);
        // the panel swallows the touches meant for the garage under it
        UiKit.Fill(slide, "Blocker", new Color(0, 0, 0, 0)).RaycastTarget = true;
        foreach (var (at, size) in At.Gears)
        {
            var gear = UiKit.Picture(slide, "Gear", ScreenSprites.Gear, new Vector2(0.5f, 0.5f), at, new Vector2(size, size), new Color(96, 110, 200, 120));
            gear.RaycastTarget = false;
            select.listGears.Add(gear);
        }

        var ribbon = UiKit.Picture(slide, "Ribbon", UiSprites.Button, new Vector2(0.5f, 0.5f), At.Title, At.Ribbon, Palette.Orange);
        ribbon.RaycastTarget = false;
        select.textTitle = UiKit.Label(ribbon.Transform, "Title", string.Empty, 50, new Vector2(0, 6), At.Ribbon - new Vector2(30, 20));
        select.textTitle.Wrap = false;

        var strip = UiKit.Rect(slide, "Strip", new Vector2(0.5f, 0.5f), new Vector2(0, At.StripY), new Vector2(720, 440));
        for (var i = 0; i < WORLD_COUNT; i++)
        {
            var card = WorldPostcard.Create(strip, i, Vector2.Zero);
            card.SetActive(true);
            select.listWorldImages.Add(card);
            select.listWorldLockImages.Add(lockOver(card.Transform));
        }

        select.buttonLeft = arrow(slide, "Left", -1, select.onLeft);
        select.buttonRight = arrow(slide, "Right", +1, select.onRight);
        select.textWorldTitle = UiKit.Label(slide, "WorldTitle", string.Empty, 56, At.WorldTitle, new Vector2(660, 110), Palette.Yellow);
        select.textWorldCount = UiKit.Label(slide, "WorldCount", string.Empty, 34, At.WorldCount, new Vector2(600, 50), Palette.Cream);
        select.buttonBack = UiKit.Button(slide, "Back", string.Empty, new Vector2(-At.ButtonX, At.ButtonY), At.Button, Palette.Teal, () => { });
        select.buttonStart = UiKit.Button(slide, "Start", string.Empty, new Vector2(At.ButtonX, At.ButtonY), At.Button, Palette.Orange, () => { });
        select.textBack = select.buttonBack.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        select.textStart = select.buttonStart.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        select.coinUI = CoinUI.Build(root, new Vector2(0f, 1f), At.Coins);
        select.coinUI.GameObject.SetActive(false);
        root.GameObject.SetActive(false);
        return select;
    }

    private static GameObject lockOver(Transform card)
    {
        var cover = UiKit.Fill(card, "Lock", new Color(8, 10, 26, 200), Resources.Load<Sprite>(UiSprites.Panel));
        cover.RaycastTarget = false;
        var badge = UiKit.Picture(cover.Transform, "Badge", UiSprites.Round, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170, 170), Palette.NightLight);
        badge.RaycastTarget = false;
        UiKit.Picture(badge.Transform, "Icon", ScreenSprites.Lock, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(120, 120), Palette.Yellow).RaycastTarget = false;
        return cover.GameObject;
    }

    private static Button arrow(Transform parent, string name, int side, System.Action onClick)
    {
        var button = UiKit.Button(parent, name, string.Empty, new Vector2(side * At.ArrowX, At.StripY), At.Arrow, Palette.Orange, onClick);
        var icon = UiKit.Picture(button.Transform, "Arrow", ScreenSprites.Arrow, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(70, 70), Color.White);
        icon.RaycastTarget = false;
        icon.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, side * -90f);
        return button;
    }
}
