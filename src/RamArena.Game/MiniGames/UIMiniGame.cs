/*
 * Shows the mini-game popup and runs its opening and closing. onPopup refreshes labels and locks,
 * disables the buttons and grows the windows; when the last window finishes, openState is set and
 * the buttons come back. offPopup and onPlay do nothing before that. The lists run in parallel, so
 * one panel index picks the title, lock, open part and window of one mini-game.
 */
using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.MiniGames;

/// <summary>
/// The garage's mini-game popup: one panel per mini-game, open or locked with what opens it;
/// an open panel's button starts its game through the garage.
/// </summary>
public sealed class UIMiniGame : Behaviour
{
    /// <summary>
    /// This is the panel order, and clearBuildingCheck and MiniGameState take the same index;
    /// SceneIndex translates it for the scene switch.
    /// </summary>
    public static readonly string[] TitleKeys = { "UI_TEXT_MINIGAME_RACE", "UI_TEXT_MINIGAME_SURVIVOR", "UI_TEXT_MINIGAME_CHOICE" };

    /// <summary>The scene-switch index of each panel's mini-game: race 0, choice 1, survivor 2.</summary>
    public static readonly int[] SceneIndex = { 0, 2, 1 };

    public SceneChangeManager? sceneChangeManager;
    public List<Transform> listBaseUI = new();
    public Image? panel;
    public List<Text> listTextTitle = new();
    public List<GameObject> listMiniGameLock = new();
    public List<GameObject> listMiniGameOpen = new();
    public List<Text> listLockText = new();
    public List<Button> listPlayButtons = new();
    public Button? buttonClose;
    /// <summary>
    /// True from the end of the growing until offPopup begins, so it is false during both
    /// animations.
    /// </summary>
    public bool openState;

    /// <summary>Runs a panel's mini-game by its scene-switch index; the garage binds its own step here.</summary>
    public Action<int>? onChangeMiniGameScene;

    public void onPopup()
    {
        sceneChangeManager ??= SceneChangeManager.Instance;
        GameObject.SetActive(true);
        openState = false;
        var texts = TextDataManager.Instance!;
        var data = DataManager.Instance!;
        for (var i = 0; i < listTextTitle.Count; i++)
        {
            if (i < TitleKeys.Length)
            {
                texts.apply(listTextTitle[i], TitleKeys[i]);
            }
            else
            {
                listTextTitle[i].Value = string.Empty;
            }

            // Exactly one of the two parts is switched on. The open, lock and lock text lists need
            // an entry for each title, or the indexing here throws.
            var open = data.clearBuildingCheck(i);
            listMiniGameOpen[i].SetActive(open);
            listMiniGameLock[i].SetActive(!open);
            texts.apply(listLockText[i], MiniGameRules.lockTextKey((MiniGameState)i));
        }

        // the labels follow the language of the moment, which the settings may have changed
        foreach (var play in listPlayButtons)
        {
            texts.apply(play.GameObject.GetComponentInChildren<Text>(true)!, "UI_TEXT_START");
        }

        if (buttonClose != null)
        {
            texts.apply(buttonClose.GameObject.GetComponentInChildren<Text>(true)!, "UI_TEXT_BACKBUTTON");
        }

        setButtons(false);
        for (var i = 0; i < listBaseUI.Count; i++)
        {
            var window = listBaseUI[i];
            // Stops a closing shrink still under way, whose completion would otherwise switch the
            // popup off after it reopened.
            window.DOKill();
            window.LocalScale = Vector3.Zero;
            var grow = window.DOScale(1f, ScreenKit.PopSeconds).SetEase(Ease.OutBack).SetUpdate(true);
            // All windows take the same time, so one callback on the last is enough. With no
            // windows in the list openState would stay false.
            if (i == listBaseUI.Count - 1)
            {
                grow.OnComplete(() =>
                {
                    openState = true;
                    setButtons(true);
                });
            }
        }

        if (panel != null)
        {
            panel.DOKill();
            panel.Color = new Color(Color.Black, 0f);
            panel.DOFade(ScreenKit.DimAlpha, ScreenKit.PopSeconds).SetUpdate(true);
        }
    }

    public void offPopup()
    {
        // This also drops a second close while the windows are shrinking.
        if (!openState)
        {
            return;
        }

        openState = false;
        setButtons(false);
        panel?.DOKill();
        panel?.DOFade(0f, ScreenKit.PopSeconds).SetUpdate(true);
        for (var i = 0; i < listBaseUI.Count; i++)
        {
            var window = listBaseUI[i];
            window.DOKill();
            var shrink = window.DOScale(0f, ScreenKit.PopSeconds).SetEase(Ease.InBack).SetUpdate(true);
            if (i == listBaseUI.Count - 1)
            {
                // The object is switched off only after the shrink, since doing it earlier would
                // hide the animation.
                shrink.OnComplete(() => GameObject.SetActive(false));
            }
        }
    }

    /// <summary>A panel's play button: only an open mini-game starts, and only once the popup has opened.</summary>
    public void onPlay(int panelIndex)
    {
        if (!openState || !DataManager.Instance!.clearBuildingCheck(panelIndex))
        {
            return;
        }

        // The buttons go off before the callback, so a second click cannot start another scene
        // change. Panel 1, the survivor, passes 2.
        setButtons(false);
        onChangeMiniGameScene?.Invoke(SceneIndex[panelIndex]);
    }

    private void setButtons(bool state)
    {
        foreach (var button in listPlayButtons)
        {
            button.Interactable = state;
        }

        if (buttonClose != null)
        {
            buttonClose.Interactable = state;
        }
    }
}
