/*
 * Assembles the popup in panel order and returns it switched off. Each pass of the loop adds one
 * panel's parts to the popup's lists, so an index means the same panel in all of them, which
 * onPopup relies on. The caller's action is kept on the popup and is run by onPlay.
 */
using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.MiniGames;

/// <summary>Builds the hidden mini-game popup: three stacked panels, each with its title, its play button or its lock, and a close button.</summary>
public static class UIMiniGameBuilder
{
    /// <summary>
    /// One accent per entry of TitleKeys, whose length sets the number of panels; a fourth title
    /// needs a fourth accent or the loop throws.
    /// </summary>
    private static readonly Color[] Accents = { Palette.Teal, Palette.Red, Palette.Yellow };

    public static UIMiniGame Create(Transform canvasRoot, Action<int> onChangeMiniGameScene)
    {
        var root = ScreenKit.Root(canvasRoot, "UIMiniGame");
        var popup = root.GameObject.AddComponent<UIMiniGame>();
        popup.onChangeMiniGameScene = onChangeMiniGameScene;
        popup.panel = ScreenKit.Dimmer(root);
        for (var i = 0; i < UIMiniGame.TitleKeys.Length; i++)
        {
            // The lambda below captures the variable, not its value; with i itself every play
            // button would pass 3.
            var index = i;
            // The windows lie at 330, 50 and -230; at 250 high, that leaves 30 between them.
            var window = UiKit.Panel(root, "MiniGame" + i, new Vector2(0, 330 - (i * 280)), new Vector2(620, 250), new Color(30, 36, 78, 250));
            UiKit.Picture(window.Transform, "Stripe", UiSprites.Pill, new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(240, 10), Accents[i]).RaycastTarget = false;
            popup.listBaseUI.Add(window.Transform);
            popup.listTextTitle.Add(UiKit.Label(window.Transform, "Title", string.Empty, 46, new Vector2(0, 62), new Vector2(580, 70), Accents[i]));

            var open = new GameObject("Open", window.Transform, rect: true);
            open.RectTransform!.Stretch();
            var play = UiKit.Button(open.Transform, "Play", string.Empty, new Vector2(0, -40), new Vector2(300, 96), Palette.Green, () => popup.onPlay(index));
            TextDataManager.Instance!.apply(play.GameObject.GetComponentInChildren<Engine.UI.Text>()!, "UI_TEXT_START");
            popup.listPlayButtons.Add(play);
            popup.listMiniGameOpen.Add(open);

            // The lock part fills the same window as the open part; onPopup decides which of the
            // two shows.
            var locked = new GameObject("Lock", window.Transform, rect: true);
            locked.RectTransform!.Stretch();
            UiKit.Picture(locked.Transform, "Shade", UiSprites.Panel, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(560, 110), new Color(10, 12, 28, 200)).RaycastTarget = false;
            popup.listLockText.Add(UiKit.Label(locked.Transform, "Text", string.Empty, 30, new Vector2(0, -40), new Vector2(530, 100), Palette.Cream));
            popup.listMiniGameLock.Add(locked);
        }

        popup.buttonClose = UiKit.Button(root, "Close", string.Empty, new Vector2(0, -540), new Vector2(260, 90), Palette.Red, popup.offPopup);
        TextDataManager.Instance!.apply(popup.buttonClose.GameObject.GetComponentInChildren<Engine.UI.Text>()!, "UI_TEXT_BACKBUTTON");
        root.GameObject.SetActive(false);
        return popup;
    }
}
