/*
 * Builds the widgets a mini-game display needs under a given canvas root and stores them in the
 * fields of its MiniGameUIBase. buildCommon makes the touch lock, title card, count and place
 * picture, then hands over to buildRewards for the card panel. Everything but the touch lock
 * starts inactive, and the base class's sequences switch the parts on and off. The reward
 * constants are shared with showRewards, which lays the panel out again for the cards won.
 */
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.MiniGames;

/// <summary>Builds the parts every mini-game display shares on its canvas.</summary>
public static class MiniGameUIKit
{
    public const int REWARD_SLOTS = 3;
    public const float REWARD_HEIGHT = 250f;
    public const float REWARD_EMPTY_HEIGHT = 96f;
    public const float REWARD_TITLE_Y = 84f;
    /// <summary>
    /// Distance between card centres: showRewards puts two cards at x -80 and 80, three at -160, 0
    /// and 160.
    /// </summary>
    public const float REWARD_STEP = 160f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void buildCommon(MiniGameUIBase ui, Transform root)
    {
        ScreenSprites.Register(Resources.Registry);

        // catches every touch while the title, the count and the result play
        var lockPanel = UiKit.Fill(root, "TouchLock", new Color(0, 0, 0, 0));
        lockPanel.RaycastTarget = true;
        ui.touchLockPanel = lockPanel.GameObject;

        ui.titleImage = UiKit.Panel(root, "Title", new Vector2(0, 330), new Vector2(640, 150), new Color(30, 36, 78, 240));
        ui.titleImage.RaycastTarget = false;
        UiKit.Picture(ui.titleImage.Transform, "Stripe", UiSprites.Pill, new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(300, 10), Palette.Orange).RaycastTarget = false;
        ui.textTitle = UiKit.Label(ui.titleImage.Transform, "TextTitle", string.Empty, 52, new Vector2(0, -4), new Vector2(600, 120), Palette.Yellow);
        // Shares the card and the spot with textTitle, so only one may be active; resultSequence
        // hides the title before showing this.
        ui.textResult = UiKit.Label(ui.titleImage.Transform, "TextResult", string.Empty, 64, new Vector2(0, -4), new Vector2(600, 120), Palette.Yellow);
        ui.textResult.GameObject.SetActive(false);
        ui.titleImage.GameObject.SetActive(false);

        // the count stands where the title stood, clear of the cars on the grid in the middle
        ui.textCount = UiKit.Label(root, "Count", string.Empty, 190, new Vector2(0, 380), new Vector2(600, 260), Palette.Yellow);
        ui.textCount.Wrap = false;
        ui.textCount.GameObject.SetActive(false);

        // Indexed by place - 1; a place past the end gets a null sprite, while the label still
        // shows its number.
        ui.resourceCounts = MiniGameSprites.places();
        var place = UiKit.Rect(root, "ImageResult", Middle, new Vector2(0, 90), new Vector2(260, 260));
        ui.imageResult = place.GameObject.AddComponent<Image>();
        ui.imageResult.RaycastTarget = false;
        ui.imageResultLabel = UiKit.Label(place, "Place", "1", 150, new Vector2(0, 6), new Vector2(240, 220), Palette.Cream);
        ui.imageResultLabel.Wrap = false;
        place.GameObject.SetActive(false);

        buildRewards(ui, root);
    }

    private static void buildRewards(MiniGameUIBase ui, Transform root)
    {
        var panel = UiKit.Panel(root, "Rewards", new Vector2(0, -200), new Vector2(560, REWARD_HEIGHT), new Color(30, 36, 78, 235));
        panel.RaycastTarget = false;
        ui.rewardPanel = panel.GameObject;
        ui.rewardTitle = UiKit.Label(panel.Transform, "Title", string.Empty, 36, new Vector2(0, REWARD_TITLE_Y), new Vector2(520, 60), Palette.Cream);
        for (var i = 0; i < REWARD_SLOTS; i++)
        {
            // Centres exactly three slots; showRewards later replaces x but keeps the y given
            // here.
            var x = (i - 1) * REWARD_STEP;
            var rim = UiKit.Picture(panel.Transform, "Card" + i, UiSprites.Panel, Middle, new Vector2(x, -26), new Vector2(136, 136), Color.White);
            rim.RaycastTarget = false;
            var icon = UiKit.Picture(rim.Transform, "Icon", UiSprites.Round, Middle, Vector2.Zero, new Vector2(104, 104), Color.White);
            icon.RaycastTarget = false;
            // Rims and icons must stay paired by index, as showRewards walks both lists with one
            // counter.
            ui.rewardRims.Add(rim);
            ui.rewardIcons.Add(icon);
            // The icon is the rim's child, so switching the rim hides or shows both.
            rim.GameObject.SetActive(false);
        }

        panel.GameObject.SetActive(false);
    }
}
