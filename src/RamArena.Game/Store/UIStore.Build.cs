/*
 * Builds the store's window once, hidden rows and panels included, and wires each button to the
 * store's handlers. Create lays the offers out from top to bottom in a scrolling list: a running y
 * starts just under the content's top edge, and each helper takes it by reference, places its
 * piece below it and moves it further down, so the order of the calls is the order on screen. The
 * final y gives the content its height. The odds guide, the drawing and the purchase dialog are
 * then built outside the list, and CreateForGarage adds the garage's callbacks to the finished
 * store.
 */
using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using RamArena.Game.Weapons;

namespace RamArena.Game.Store;

public sealed partial class UIStore
{
    /// <summary>
    /// The measures the builders share. Row heights and Gap also drive the running y, so a changed
    /// height moves all that follows it. The price button is centred 195 right of the row's middle
    /// and is 170 wide, so it ends at 280, 15 short of the row's edge at 295.
    /// </summary>
    private static class At
    {
        public static readonly Vector2 Window = new(660, 1180);
        public static readonly Vector2 List = new(620, 900);
        public const float ListY = -60f;
        public const float Row = 120f;
        public const float CarRow = 200f;
        public const float BoxRow = 160f;
        public const float Gap = 12f;
        public const float Title = 64f;
        public const float RowWidth = 590f;
        public static readonly Vector2 Price = new(170, 80);
        public const float PriceX = 195f;
    }

    /// <summary>Builds the hidden store and its purchase dialog under the canvas.</summary>
    public static UIStore Create(Transform canvasRoot)
    {
        // Comes first, since the pictures and buttons below ask for these sprites by name.
        ScreenSprites.Register(Resources.Registry);
        var frame = PopupFrame.Create(canvasRoot, "UIStore", At.Window);
        // an opaque window: the garage's figures must not show through the offers
        frame.Window.Color = new Color(Palette.Window, 1f);
        var store = frame.Root.GameObject.AddComponent<UIStore>();
        store.frame = frame;
        var window = frame.Window.Transform;
        frame.ribbon("UI_TEXT_STORE", Palette.Orange, new Vector2(420, 100), 48f);
        store.closeButton = ScreenKit.IconButton(window, "Close", ScreenSprites.Close, new Vector2(280, 540), new Vector2(84, 84), Palette.Red, store.onClose);
        store.coinUI = CoinUI.Build(window, new Vector2(0f, 1f), new Vector2(30, -120));

        // The viewport is the fixed 620 by 900 opening; the content inside it is the part that
        // moves.
        var viewport = UiKit.Panel(window, "List", new Vector2(0, At.ListY), At.List, Palette.WindowInner).RectTransform;
        // Clips the rows to the opening; without it, those scrolled out would show over the rest
        // of the window.
        viewport.GameObject.AddComponent<Mask>().ShowMaskGraphic = true;
        // Anchor and pivot are both at the top centre, so the content hangs from the viewport's
        // top edge and grows downwards. The height of 100 only holds until the rows are counted.
        var content = UiKit.Rect(viewport, "Content", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(At.List.X, 100), new Vector2(0.5f, 1f));
        store.scrollRect = viewport.GameObject.AddComponent<ScrollRect>();
        store.scrollRect.Content = content;
        store.scrollRect.Viewport = viewport;
        store.scrollRect.Horizontal = false;
        store.scrollRect.MovementType = ScrollMovementType.Clamped;
        // a wheel notch moves about half an offer row
        store.scrollRect.ScrollSensitivity = 70f;
        store.scrollViewContain = content;

        // The top margin. Values below the top edge are negative: the first title takes y from -16
        // to -80, and the first row from there to -212.
        var y = -16f;
        section(content, "UI_TEXT_STORE_TITLE_NOADS", ref y);
        (store.buttonNoads, store.textNoadsPrice) = row(content, ref y, ScreenSprites.Film, Palette.Red, "UI_TEXT_STORE_NOADS_TEXT", NOADS_PRICE, store.onNoAds);

        section(content, "UI_TEXT_STORE_TITLE_CAR", ref y);
        for (var i = 0; i < 3; i++)
        {
            // A copy for each turn: the lambda keeps the variable and not its value, so with i
            // itself all three buttons would ask for size 3 once the loop has ended.
            var size = i;
            store.carButtons[i] = carRow(store, content, ref y, i, () => store.onCar(size));
        }

        section(content, "UI_TEXT_STORE_TITLE_GOLD", ref y);
        // One row for each entry of CoinAmounts; CoinPrices is read at the same index and needs at
        // least as many entries.
        for (var i = 0; i < CoinAmounts.Length; i++)
        {
            // Copied for the same reason as the car's size. The price text is dropped here, as
            // only the button is kept.
            var pack = i;
            (store.coinButtons[i], _) = row(content, ref y, HudSprites.Coin, Palette.Yellow, null, CoinPrices[i], () => store.onCoin(pack), CoinAmounts[i].ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        section(content, "UI_TEXT_STORE_TITLE_PACK", ref y);
        // Must move y on by its own height, as the other helpers do, or the box section would lie
        // over it.
        buildPack(store, content, ref y);

        section(content, "UI_TEXT_STORE_TITLE_BOX", ref y);
        (store.buttonBoxNormal, store.textNoramlRandomItemBoxGold, store.randomBoxObjectNormal) = boxRow(store, content, ref y, true);
        (store.buttonBoxUnique, store.textUniqueRandomItemBoxGold, store.randomBoxObjectUnique) = boxRow(store, content, ref y, false);
        // The button is 70 high and centred 40 below y, so it spans y - 5 to y - 75; the step of
        // 100 after it leaves 25 free.
        var odds = UiKit.Button(content, "OddsButton", string.Empty, new Vector2(0, y - 40), new Vector2(220, 70), Palette.NightLight, store.onoffRandomBoxPercentGuide, new Vector2(0.5f, 1f));
        TextDataManager.Instance!.apply(odds.GameObject.GetComponentInChildren<Text>(includeInactive: true)!, "UI_TEXT_STORE_ODDS");
        y -= 100f;
        // y is negative by now, so -y is the height used, and 20 more make the bottom margin. A
        // row added after this line would lie outside the scroll range.
        content.SizeDelta = new Vector2(At.List.X, -y + 20f);

        // These belong to the window and not to the content, so they stay in place while the list
        // scrolls.
        store.randomBoxPercentGuide = buildOdds(store, window);
        buildDrawPanel(store, window);
        store.textNotGold = ScreenKit.Caption(window, "NotGold", "UI_TEXT_MORE_COIN", 40f, new Vector2(0, 220), new Vector2(500, 80));
        // Starts transparent and not inactive; notGoldUI gives it its colour when it is needed.
        store.textNotGold.Color = new Color(255, 255, 255, 0);
        // Hangs under the canvas beside the store's own frame, as a popup of its own with its own
        // opening and closing.
        store.purchase = UIPurchase.Create(canvasRoot);
        return store;
    }

    /// <summary>The garage's store: its boxes draw through the garage, its close goes back through it.</summary>
    public static Garage.IGarageStore CreateForGarage(Transform popups, Garage.CarSettingScene garage)
    {
        // The callbacks can be set after the build because the box buttons read drawItem when
        // pressed, not when made. The view is initialised last, when the garage's callbacks are in
        // place.
        var store = Create(popups);
        store.drawItem = garage.onGetRandomItem;
        store.closeRequested = garage.offStore;
        store.getRefreshCoinCallback(garage.refreshCoins);
        store.initView();
        return store;
    }

    /// <summary>
    /// Adds a heading and moves y down by its height, with no gap of its own. The anchors are moved
    /// to the content's top centre so that the title's y counts from the same edge as the rows'.
    /// </summary>
    private static void section(RectTransform content, string key, ref float y)
    {
        var title = ScreenKit.Caption(content, "Section", key, 36f, new Vector2(0, y - At.Title / 2), new Vector2(At.RowWidth, At.Title), Palette.Yellow);
        title.RectTransform.AnchorMin = title.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        title.Wrap = false;
        y -= At.Title;
    }

    /// <summary>
    /// Adds a plain offer: icon, name and price button. With a key the name is a translated
    /// caption; with a null key the value is shown as it stands, larger and in yellow, as the coin
    /// amounts are. Returns the button with its text, so that a caller can rewrite the price later.
    /// From y = -80 the row is centred at -140 and the next begins at -212.
    /// </summary>
    private static (Button button, Text price) row(RectTransform content, ref float y, string icon, Color colour, string? key, string price, Action buy, string? value = null)
    {
        var back = UiKit.Picture(content, "Row", UiSprites.Panel, new Vector2(0.5f, 1f), new Vector2(0, y - At.Row / 2), new Vector2(At.RowWidth, At.Row), Palette.Slot);
        // Only the button takes the pointer; the row's back and icon let it through.
        back.RaycastTarget = false;
        UiKit.Picture(back.Transform, "Icon", icon, new Vector2(0.5f, 0.5f), new Vector2(-230, 0), new Vector2(84, 84), colour).RaycastTarget = false;
        var label = key != null
            ? ScreenKit.Caption(back.Transform, "Name", key, 30f, new Vector2(-40, 0), new Vector2(270, At.Row - 16))
            : UiKit.Label(back.Transform, "Name", value ?? string.Empty, 44f, new Vector2(-40, 0), new Vector2(270, At.Row - 16), Palette.Yellow);
        label.Alignment = TextAnchor.MiddleLeft;
        var button = UiKit.Button(back.Transform, "Buy", price, new Vector2(At.PriceX, 0), At.Price, Palette.Green, buy);
        y -= At.Row + At.Gap;
        return (button, button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!);
    }
    /// <summary>
    /// Adds a legendary car's offer. The size picks the picture, the name's key and the slot in
    /// carAcquired, so it has to stay within 0 to 2.
    /// </summary>
    private static Button carRow(UIStore store, RectTransform content, ref float y, int size, Action buy)
    {
        var back = UiKit.Picture(content, "Car" + size, UiSprites.Panel, new Vector2(0.5f, 1f), new Vector2(0, y - (At.CarRow / 2)), new Vector2(At.RowWidth, At.CarRow), Palette.Slot);
        back.RaycastTarget = false;
        var glow = UiKit.Picture(back.Transform, "Glow", ScreenSprites.Glow, new Vector2(0.5f, 0.5f), new Vector2(-185, 0), new Vector2(230, 200), new Color(GarageLook.Legendary, 0.45f));
        glow.RaycastTarget = false;
        var picture = UiKit.Picture(back.Transform, "Picture", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(-185, 0), new Vector2(190, 190), Color.White);
        picture.Sprite = StorePictures.car(size);
        picture.RaycastTarget = false;
        var title = ScreenKit.Caption(back.Transform, "Title", "UI_TEXT_STORE_LEGENDARY_CAR", 26f, new Vector2(10, 26), new Vector2(200, 44), Palette.Yellow);
        title.Alignment = TextAnchor.MiddleLeft;
        title.Wrap = false;
        var name = ScreenKit.Caption(back.Transform, "Name", CarSizeKeys[size], 38f, new Vector2(10, -22), new Vector2(200, 56));
        name.Alignment = TextAnchor.MiddleLeft;
        name.Wrap = false;
        var button = UiKit.Button(back.Transform, "Buy", CAR_PRICE, new Vector2(At.PriceX, 0), At.Price, Palette.Green, buy);
        // Lies on the very spot of the price button and starts hidden. Whoever shows it has to
        // hide the button, or the two overlap.
        var owned = ScreenKit.Caption(back.Transform, "Acquired", "UI_TEXT_STORE_ACQUIRED", 32f, new Vector2(At.PriceX, 0), At.Price, Palette.Green);
        owned.Wrap = false;
        owned.GameObject.SetActive(false);
        store.carAcquired[size] = owned.GameObject;
        y -= At.CarRow + At.Gap;
        return button;
    }

    /// <summary>
    /// Adds an item box's offer and returns its button, price text and picture. The normal flag
    /// picks the name, title, key colour, price and drawing together, so one row cannot mix the two
    /// boxes.
    /// </summary>
    private static (Button button, Text price, Image box) boxRow(UIStore store, RectTransform content, ref float y, bool normal)
    {
        var back = UiKit.Picture(content, normal ? "BoxNormal" : "BoxUnique", UiSprites.Panel, new Vector2(0.5f, 1f), new Vector2(0, y - (At.BoxRow / 2)), new Vector2(At.RowWidth, At.BoxRow), Palette.Slot);
        back.RaycastTarget = false;
        var box = UiKit.Picture(back.Transform, "Box", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(-205, 0), new Vector2(140, 140), Color.White);
        box.Sprite = StorePictures.box(normal);
        box.RaycastTarget = false;
        var title = ScreenKit.Caption(back.Transform, "Title", normal ? "UI_TEXT_TITLE_NORMAL_RANDOM" : "UI_TEXT_TITLE_UNIQUE_RANDOM", 28f, new Vector2(-5, 28), new Vector2(230, 50));
        title.Alignment = TextAnchor.MiddleLeft;
        title.Wrap = false;
        // a key is spent first; without one the coins on the button
        UiKit.Picture(back.Transform, "Key", HudSprites.Key, new Vector2(0.5f, 0.5f), new Vector2(-100, -28), new Vector2(44, 44), normal ? Palette.Teal : Palette.Orange).RaycastTarget = false;
        var keys = UiKit.Label(back.Transform, "Keys", "x1", 30f, new Vector2(-30, -28), new Vector2(90, 44));
        keys.Alignment = TextAnchor.MiddleLeft;
        keys.Wrap = false;
        // The same balance values that pay flies off in the drawing, so the price on the button
        // and the price taken off agree.
        var price = (normal ? ItemBalance.randomDrawItemCoin_byNormal : ItemBalance.randomDrawItemCoin_byUnique).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // drawItem is looked up at the press; while it is null the press does nothing.
        var button = UiKit.Button(back.Transform, "Buy", price, new Vector2(At.PriceX, 0), At.Price, Palette.Orange, () => store.drawItem?.Invoke(normal));
        var label = button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        // Moves the number 20 to the right to make room for the coin, which is centred 52 left of
        // the button's middle.
        label.RectTransform.AnchoredPosition = new Vector2(20, 4);
        UiKit.Picture(button.Transform, "Coin", HudSprites.Coin, new Vector2(0.5f, 0.5f), new Vector2(-52, 4), new Vector2(36, 36), Color.White).RaycastTarget = false;
        y -= At.BoxRow + At.Gap;
        return (button, label, box);
    }
}
