/*
 * Plays the drawing of an item box and builds the panels it uses. The card is already decided when
 * drawAction is called: pay sends the price off, then one sequence of timed callbacks shakes the
 * box, grows a flash over it, has showCard fill and open the item view, and clears up. The drawing
 * panel and the item view are separate, so the card stays after the panel has gone, until
 * onDrawEnded hides it. The drawing flag spans the whole sequence and holds that button back. The
 * build methods have to run first, as they fill the fields used here.
 */
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using RamArena.Game.Weapons;

namespace RamArena.Game.Store;

// The item boxes' side of the store: the shortage line and the drawing of a card.
public sealed partial class UIStore
{
    /// <summary>From the press to the card on show: the price flies off, the box shakes, bursts open, the card comes.</summary>
    public const float DRAW_SECONDS = 4.5f;

    /// <summary>
    /// This and the next two are seconds from the start of the drawing, not from the step before.
    /// They must keep their order and stay below DRAW_SECONDS.
    /// </summary>
    private const float ShakeAt = 1.5f;
    private const float FlashAt = 2.5f;
    private const float CardAt = 3.5f;
    /// <summary>
    /// Equal to the width of a star's picture, so neighbouring stars one step apart just touch.
    /// </summary>
    private const float StarStep = 34f;
    /// <summary>
    /// The middle of the drawing. The box, the flash and the start of the price are all placed from
    /// it, so moving it moves them together.
    /// </summary>
    private static readonly Vector2 BoxAt = new(0, 60);

    public Text? textNotGold;
    public GameObject? randomDrawPanel;
    /// <summary>
    /// This picture and the next are the ones in the offer rows; drawBox is the separate, larger
    /// one that shakes and bursts.
    /// </summary>
    public Image? randomBoxObjectNormal;
    public Image? randomBoxObjectUnique;
    public Image? drawBox;
    public Text? textDrawTitle;
    public Image? openCircle;
    public Text? textMinusCoin;
    /// <summary>
    /// A picture in spite of its name; the "-1" beside it is textMinusKeyValue, its child, which
    /// moves along with it but has to be faded by itself.
    /// </summary>
    public Image? textMinusKey;
    public Text? textMinusKeyValue;
    public GameObject? itemView;
    public Image? itemIcon;
    public Image? imageRank;
    public Text? textItemName;
    public Text? textItemRank;
    public Text? textItemBuff;
    public Button? buttonDrawEnded;
    /// <summary>
    /// Filled once by buildItemView; showCard then only places, shows and hides these stars.
    /// </summary>
    public readonly List<Image> listStarImages = new();

    /// <summary>A drawing is playing; the store takes no other press until its card is on show.</summary>
    public bool drawing { get; private set; }

    /// <summary>The garage's answer to a box pressed without a key or the coins for it.</summary>
    public void notGoldUI()
    {
        // Both tweens below carry the line as their target, so this one kill stops the move and
        // the fade. A second press therefore starts afresh instead of being faded out by the
        // first.
        var line = textNotGold!;
        Tweens.Kill(line);
        line.RectTransform.AnchoredPosition = new Vector2(0, 220);
        line.Color = Color.White;
        line.GameObject.SetActive(true);
        // The line stands still for one second, then rises from 220 to 310 while it fades, and is
        // gone two seconds after the press.
        line.RectTransform.DOAnchorPosY(310f, 1f).SetDelay(1f).SetUpdate(true).SetTarget(line);
        line.DOFade(0f, 1f).SetDelay(1f).SetUpdate(true).SetTarget(line);
    }

    /// <summary>Plays the drawing of a card the garage drew; <paramref name="keyState"/> tells whether a key paid for it.</summary>
    public void drawAction(bool keyState, bool normal, ItemType item, ItemRank rank)
    {
        // Stops the sequence of an earlier drawing, which has this store as its target; otherwise
        // its late callbacks could close the panel in the middle of the new one.
        Tweens.Kill(this);
        // The single moves and fades have no target set, so they are stopped through the object
        // each runs on. That is why both the graphics, for fades, and their transforms, for moves
        // and scaling, are listed. A new tween on another object needs its entry here.
        foreach (var flying in new object[] { textMinusCoin!, textMinusKey!, textMinusKeyValue!, openCircle!, drawBox!.Transform, textMinusCoin!.RectTransform, textMinusKey!.RectTransform, openCircle!.Transform })
        {
            Tweens.Kill(flying);
        }

        // Set before anything is shown and cleared only by the last callback.
        drawing = true;
        itemView!.SetActive(false);
        randomDrawPanel!.SetActive(true);
        TextDataManager.Instance!.apply(textDrawTitle!, normal ? "UI_TEXT_TITLE_NORMAL_RANDOM" : "UI_TEXT_TITLE_UNIQUE_RANDOM");
        var box = drawBox!;
        box.Sprite = StorePictures.box(normal);
        // Undoes showCard, which left the box transparent after the last drawing; the place and
        // scale are put back as well.
        box.Color = Color.White;
        box.RectTransform.AnchoredPosition = BoxAt;
        box.RectTransform.LocalScale = Vector3.One;
        openCircle!.GameObject.SetActive(false);
        pay(keyState, normal);
        // Writes the counts anew as the price leaves, from what the data manager holds now;
        // without one the shown numbers stay as they are.
        if (dataManager != null)
        {
            refreshCoin(dataManager.coin, dataManager.keyNormal, dataManager.keyUnique);
        }

        var sound = SoundManager.Instance;
        // The callbacks sit at fixed times: shake at 1.5, flash at 2.5, card at 3.5, end at 4.5
        // seconds. The sequence takes the store as its target so that the kill at the top can find
        // it.
        Tweens.Sequence()
            .InsertCallback(ShakeAt, () =>
            {
                // Runs for 1.5 seconds, from 1.5 to 3.0, and so goes on beneath the growing flash.
                box.Transform.DOShakePosition(1.5f, 7f, 20, 90f).SetUpdate(true);
                sound?.playSound("gotcha_0");
            })
            .InsertCallback(FlashAt, () =>
            {
                box.RectTransform.AnchoredPosition = BoxAt;
                var flash = openCircle!;
                flash.GameObject.SetActive(true);
                flash.Color = Color.White;
                flash.RectTransform.AnchoredPosition = BoxAt;
                // Grows from nothing to ten times its size in half a second: 160 becomes 1600,
                // more than the window's 660 by 1180, by second 3.0.
                flash.Transform.LocalScale = Vector3.Zero;
                flash.Transform.DOScale(10f, 0.5f).SetUpdate(true);
                sound?.playSound("gotcha_1");
            })
            .InsertCallback(CardAt, () =>
            {
                showCard(item, rank);
                // Takes one second, from 3.5 to 4.5, and so ends just as the last callback hides
                // the circle. Changing CardAt or DRAW_SECONDS needs this length to follow.
                openCircle!.DOFade(0f, 1f).SetUpdate(true);
                sound?.playSound("gotcha_2");
            })
            .InsertCallback(DRAW_SECONDS, () =>
            {
                openCircle!.GameObject.SetActive(false);
                randomDrawPanel!.SetActive(false);
                // From here the card's button answers. The card has been on show for a second by
                // then, since CardAt comes that much earlier.
                drawing = false;
            })
            .SetUpdate(true).SetTarget(this);
    }

    /// <summary>The card's button: the store is back.</summary>
    public void onDrawEnded()
    {
        // A press during the flash's last second is ignored, so the card cannot be put away while
        // the sequence is still running.
        if (!drawing)
        {
            itemView?.SetActive(false);
        }
    }

    // the price leaves: a key of the box's colour, or the coins
    private void pay(bool keyState, bool normal)
    {
        var coin = textMinusCoin!;
        var key = textMinusKey!;
        // Just one of the two is shown, and both are set each time, because the last drawing may
        // have been paid the other way.
        coin.GameObject.SetActive(!keyState);
        key.GameObject.SetActive(keyState);
        if (keyState)
        {
            // Sets the colour for this box and also brings back the opacity that the last fade
            // took away.
            key.Color = normal ? Palette.Teal : Palette.Orange;
            key.RectTransform.AnchoredPosition = BoxAt + new Vector2(0, 190);
            // Rises from 250 to 300 in half a second, then fades for another half, so the price is
            // gone at 1.0, before the shake begins.
            key.RectTransform.DOAnchorPosY(BoxAt.Y + 240, 0.5f).SetUpdate(true);
            key.DOFade(0f, 0.5f).SetDelay(0.5f).SetUpdate(true);
            // Reset and faded on its own, since fading the key's picture does not change the
            // colour of its child.
            textMinusKeyValue!.Color = Color.White;
            textMinusKeyValue.DOFade(0f, 0.5f).SetDelay(0.5f).SetUpdate(true);
            return;
        }

        coin.Value = "-" + (normal ? ItemBalance.randomDrawItemCoin_byNormal : ItemBalance.randomDrawItemCoin_byUnique).ToString(System.Globalization.CultureInfo.InvariantCulture);
        coin.Color = Color.White;
        coin.RectTransform.AnchoredPosition = BoxAt + new Vector2(0, 190);
        // The coins sink from 250 to 195, towards the box, where the key rises; the timing is the
        // same.
        coin.RectTransform.DOAnchorPosY(BoxAt.Y + 135, 0.5f).SetUpdate(true);
        coin.DOFade(0f, 0.5f).SetDelay(0.5f).SetUpdate(true);
    }

    /// <summary>
    /// Fills the card for the drawn item and opens it. The view is switched on at the very end, so
    /// it never appears with the last card's texts or stars.
    /// </summary>
    private void showCard(ItemType item, ItemRank rank)
    {
        var texts = TextDataManager.Instance!;
        // Makes the box invisible but leaves it active; drawAction turns it white again.
        drawBox!.Color = new Color(255, 255, 255, 0);
        itemIcon!.Sprite = StorePictures.item(item, rank);
        var colour = GarageLook.rankColor(rank, true);
        // Rank colours are used at full opacity here, whatever alpha rankColor returns.
        imageRank!.Color = new Color(colour, 1f);
        textItemRank!.Color = new Color(colour, 1f);
        texts.apply(textItemRank, GarageLook.rankKey(rank));
        texts.apply(textItemName!, GarageLook.getItemName(item));

        // every sound item shares a name: its buff tells them apart
        var buff = GarageLook.soundBuffKey(item);
        // An empty key means the item has no such buff, and its line is hidden so that no text of
        // an earlier card remains.
        textItemBuff!.GameObject.SetActive(buff.Length > 0);
        if (buff.Length > 0)
        {
            // A passing ItemData, made only to work out the percentage for this type and rank; it
            // is not stored or given to the player here.
            var per = new ItemData(item, rank).getBuffPer();
            textItemBuff.Value = texts.getText(buff) + " : " + per.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
            // The text is put together here and not set through apply, so its font has to be
            // applied separately.
            texts.applyFont(textItemBuff);
        }
        // The rank decides how many positions come back, and each gets one star. With two
        // positions the first two stars are placed and shown and the other two hidden; positions
        // beyond the number of pictures would get no star.
        var xs = GarageLook.getStarPositions(rank, StarStep);
        for (var i = 0; i < listStarImages.Count; i++)
        {
            var star = listStarImages[i];
            star.GameObject.SetActive(i < xs.Count);
            if (i < xs.Count)
            {
                star.RectTransform.AnchoredPosition = new Vector2(xs[i], 0) + new Vector2(0, -52);
            }
        }

        itemView!.SetActive(true);
    }

    /// <summary>
    /// Builds the drawing's panel, hidden until drawAction shows it. The pictures on it take no
    /// presses themselves, which leaves them to the panel behind.
    /// </summary>
    private static void buildDrawPanel(UIStore store, Transform window)
    {
        // the drawing covers the whole window and takes every press under it
        var panel = UiKit.Panel(window, "RandomDraw", Vector2.Zero, At.Window, new Color(10, 12, 32, 235));
        store.randomDrawPanel = panel.GameObject;
        store.textDrawTitle = UiKit.Label(panel.Transform, "Title", string.Empty, 46f, new Vector2(0, 380), new Vector2(600, 70), Palette.Yellow);
        store.textDrawTitle.Wrap = false;
        store.drawBox = UiKit.Picture(panel.Transform, "Box", UiSprites.Round, new Vector2(0.5f, 0.5f), BoxAt, new Vector2(300, 300), Color.White);
        store.drawBox.RaycastTarget = false;
        store.openCircle = UiKit.Picture(panel.Transform, "Flash", ScreenSprites.Glow, new Vector2(0.5f, 0.5f), BoxAt, new Vector2(160, 160), Color.White);
        store.openCircle.RaycastTarget = false;
        // Starts 190 above the box's middle. The box is 300 high, so its top edge is at 150 and
        // this label, 70 high, begins at 155, just clear of it.
        store.textMinusCoin = UiKit.Label(panel.Transform, "MinusCoin", string.Empty, 52f, BoxAt + new Vector2(0, 190), new Vector2(300, 70), Palette.Red);
        store.textMinusCoin.Wrap = false;
        store.textMinusKey = UiKit.Picture(panel.Transform, "MinusKey", HudSprites.Key, new Vector2(0.5f, 0.5f), BoxAt + new Vector2(0, 190), new Vector2(80, 80), Palette.Teal);
        store.textMinusKey.RaycastTarget = false;
        store.textMinusKeyValue = UiKit.Label(store.textMinusKey.Transform, "Value", "-1", 44f, new Vector2(80, 0), new Vector2(90, 60), Color.White);
        store.textMinusKeyValue.Wrap = false;
        panel.GameObject.SetActive(false);
        // Built after the drawing's panel and beside it in the window, not inside it: hiding that
        // panel must not take the card away.
        buildItemView(store, window);
    }

    /// <summary>
    /// Builds the card's view, empty and hidden; showCard supplies its picture, texts and colours.
    /// The full-window panel behind the card takes the presses that miss the button.
    /// </summary>
    private static void buildItemView(UIStore store, Transform window)
    {
        var view = UiKit.Panel(window, "ItemView", Vector2.Zero, At.Window, new Color(10, 12, 32, 235));
        var card = UiKit.Panel(view.Transform, "Card", new Vector2(0, 0), new Vector2(520, 640), Palette.Window);
        card.RaycastTarget = false;
        store.imageRank = UiKit.Picture(card.Transform, "Rank", ScreenSprites.Glow, new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(380, 380), Color.White);
        store.imageRank.RaycastTarget = false;
        store.itemIcon = UiKit.Picture(card.Transform, "Item", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(240, 240), Color.White);
        store.itemIcon.RaycastTarget = false;
        var stars = UiKit.Rect(card.Transform, "Stars", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(200, 40));
        // Four is the most stars a card can show. All start at the same spot, as their places
        // depend on the rank.
        for (var i = 0; i < 4; i++)
        {
            var star = UiKit.Picture(stars, "Star" + i, ScreenSprites.Star, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34, 34), Palette.Yellow);
            star.RaycastTarget = false;
            store.listStarImages.Add(star);
        }

        store.textItemName = UiKit.Label(card.Transform, "Name", string.Empty, 44f, new Vector2(0, -110), new Vector2(480, 60));
        store.textItemName.Wrap = false;
        store.textItemRank = UiKit.Label(card.Transform, "RankName", string.Empty, 34f, new Vector2(0, -165), new Vector2(480, 50));
        store.textItemRank.Wrap = false;
        store.textItemBuff = UiKit.Label(card.Transform, "Buff", string.Empty, 26f, new Vector2(0, -198), new Vector2(480, 40), Palette.Teal);
        store.textItemBuff.Wrap = false;
        store.buttonDrawEnded = UiKit.Button(card.Transform, "GotIt", string.Empty, new Vector2(0, -262), new Vector2(260, 80), Palette.Teal, store.onDrawEnded);
        store.buttonDrawEnded.DefaultFocus = true;
        TextDataManager.Instance!.apply(store.buttonDrawEnded.GameObject.GetComponentInChildren<Text>(includeInactive: true)!, "UI_TEXT_RANDOMBOX_GOTIT");
        store.itemView = view.GameObject;
        view.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the guide to the odds, hidden at first. Its OK button calls the same toggle as the
    /// button in the list, so one method both opens and closes it.
    /// </summary>
    private static GameObject buildOdds(UIStore store, Transform window)
    {
        var guide = UiKit.Panel(window, "OddsPanel", Vector2.Zero, At.Window, new Color(10, 12, 32, 220));
        var card = UiKit.Panel(guide.Transform, "Card", new Vector2(0, -20), new Vector2(580, 560), Palette.Window);
        ScreenKit.Caption(card.Transform, "Title", "UI_TEXT_STORE_ODDS", 44f, new Vector2(0, 225), new Vector2(520, 64), Palette.Yellow).Wrap = false;
        // Each column adds up to 100: 73 + 25 + 2 here and 83 + 15 + 2 below. The figures are
        // typed in for display only, so a change to how the garage draws does not reach them.
        oddsColumn(card.Transform, -140f, "UI_TEXT_TITLE_NORMAL_RANDOM", true, new[] { (ItemRank.RANK_NORMAL, 73), (ItemRank.RANK_UNIQUE, 25), (ItemRank.RANK_EPIC, 2) });
        oddsColumn(card.Transform, 140f, "UI_TEXT_TITLE_UNIQUE_RANDOM", false, new[] { (ItemRank.RANK_UNIQUE, 83), (ItemRank.RANK_EPIC, 15), (ItemRank.RANK_LEGENDARY, 2) });
        var ok = UiKit.Button(card.Transform, "OK", string.Empty, new Vector2(0, -215), new Vector2(220, 80), Palette.Teal, store.onoffRandomBoxPercentGuide);
        ok.DefaultFocus = true;
        TextDataManager.Instance!.apply(ok.GameObject.GetComponentInChildren<Text>(includeInactive: true)!, "UI_TEXT_RANDOMBOX_GOTIT");
        guide.GameObject.SetActive(false);
        return guide.GameObject;
    }

    /// <summary>
    /// Adds one box's column around x: picture, name, then a line for each rank in the order given.
    /// </summary>
    private static void oddsColumn(Transform card, float x, string title, bool normal, (ItemRank rank, int percent)[] odds)
    {
        var box = UiKit.Picture(card, "Box", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(x, 110), new Vector2(120, 120), Color.White);
        box.Sprite = StorePictures.box(normal);
        box.RaycastTarget = false;
        var name = ScreenKit.Caption(card, "Name", title, 26f, new Vector2(x, 28), new Vector2(260, 44));
        name.Wrap = false;
        for (var i = 0; i < odds.Length; i++)
        {
            var (rank, percent) = odds[i];
            var colour = GarageLook.rankColor(rank, true);
            // Lines are 48 apart, starting at -30, so the third sits at -126. A fourth at -174
            // would run into the OK button, whose top edge is at -175.
            var row = new Vector2(x, -30 - (i * 48));
            var label = ScreenKit.Caption(card, "Rank", GarageLook.rankKey(rank), 28f, row + new Vector2(-30, 0), new Vector2(150, 44), colour);
            label.Alignment = TextAnchor.MiddleLeft;
            label.Wrap = false;
            var value = UiKit.Label(card, "Percent", percent + "%", 30f, row + new Vector2(80, 0), new Vector2(80, 44), Palette.Cream, TextAnchor.MiddleRight);
            value.Wrap = false;
        }
    }
}
