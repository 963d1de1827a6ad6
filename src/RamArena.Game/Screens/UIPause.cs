/*
 * Shows the run's abilities while the stage is paused and passes the player's choice back to the
 * caller. onPopup stores the three callbacks, refreshes the slot icons and opens the frame that
 * Create supplied. Each button handler invokes its callback first; resume then closes the window,
 * while home and restart leave it in place but unresponsive.
 */
using System;
using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using RamArena.Game.Stage;

namespace RamArena.Game.Screens;

/// <summary>The stage's pause popup: the run's abilities as icons, and home, restart and resume.</summary>
public sealed partial class UIPause : Behaviour, IPausePopup
{
    public Text? textTitle;
    public List<Image> listAbilitys = new();
    public Button? home;
    public Button? restart;
    public Button? close;
    public AssetManager? assetManager;
    public TextDataManager? textDataManager;
    public Action? homeCallback;
    public Action? restartCallback;
    public Action? closeCallback;
    public Image? panel;
    public Transform? baseObject;

    private PopupFrame? frame;

    public void onPopup(IReadOnlyList<AbilityType> list, Action h, Action r, Action c)
    {
        homeCallback = h;
        restartCallback = r;
        closeCallback = c;
        // Runs at the first opening only; the null field doubles as the marker, so the title text
        // is not applied again later.
        if (textDataManager == null)
        {
            assetManager = AssetManager.Instance;
            textDataManager = TextDataManager.Instance;
            if (textTitle != null)
            {
                textDataManager!.apply(textTitle, "UI_TEXT_CURRENT_ABILITY");
            }
        }

        // Walks the slots, not the abilities, so icons from an earlier opening are cleared. With 4
        // abilities, slots 0 to 3 are filled and 4 to 14 switched off; abilities past the last
        // slot are left out.
        for (var i = 0; i < listAbilitys.Count; i++)
        {
            var slot = listAbilitys[i];
            var sprite = i < list.Count ? AbilityIcons.getSprite(list[i]) : null;
            slot.Sprite = sprite;
            // An ability for which no sprite is found leaves its slot empty, without moving the
            // later ones up.
            slot.GameObject.SetActive(sprite != null);
        }

        // the pause buttons answer at once, even while the window is still growing
        frame!.open(1f, answerAtOnce: true);
    }

    public void onHome()
    {
        homeCallback?.Invoke();
        // The window stays open, so its buttons go dead to keep a second press from starting
        // another exit or restart.
        frame!.Group.Interactable = false;
    }

    public void onRestart()
    {
        restartCallback?.Invoke();
        frame!.Group.Interactable = false;
    }

    public void onClose()
    {
        closeCallback?.Invoke();
        frame!.close();
    }

    /// <summary>
    /// False until Create has supplied the frame, and whenever the frame is not answering input.
    /// </summary>
    public bool canClose() => frame != null && frame.Answering;

    /// <summary>The slots that show an ability now.</summary>
    public int shownCount()
    {
        var n = 0;
        foreach (var slot in listAbilitys)
        {
            // Counts icons switched on by onPopup, so abilities without a sprite or past the last
            // slot are not included.
            n += slot.GameObject.ActiveSelf ? 1 : 0;
        }

        return n;
    }
}
