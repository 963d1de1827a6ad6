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

    public void onPopup(IReadOnlyList<AbilityType> list, Action h, Action r, Action c)
    {
        homeCallback = h;
        restartCallback = r;
        closeCallback = c;
        if (textDataManager == null)
        {
            assetManager = AssetManager.Instance;
            textDataManager = TextDataManager.Instance;
            if (textTitle != null)
            {
                textDataManager!.apply(textTitle, "UI_TEXT_CURRENT_ABILITY");
            }
        }

        for (var i = 0; i < listAbilitys.Count; i++)
        {
            var slot = listAbilitys[i];
            var sprite = i < list.Count ? AbilityIcons.getSprite(list[i]) : null;
            slot.Sprite = sprite;
            slot.GameObject.SetActive(sprite != null);
        }

        GameObject.SetActive(true);
        if (baseObject != null)
        {
            ScreenKit.PopIn(baseObject, panel, 1f, ScreenKit.DimAlpha, null);
        }

        // the pause buttons answer at once, even while the window is still growing
        ScreenKit.SetButtons(true, home, restart, close);
    }

    public void onHome()
    {
        homeCallback?.Invoke();
        ScreenKit.SetButtons(false, home, restart, close);
    }

    public void onRestart()
    {
        restartCallback?.Invoke();
        ScreenKit.SetButtons(false, home, restart, close);
    }

    public void onClose()
    {
        closeCallback?.Invoke();
        ScreenKit.SetButtons(false, home, restart, close);
        if (baseObject != null)
        {
            ScreenKit.PopOut(baseObject, panel, GameObject);
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    public bool canClose() => GameObject.ActiveInHierarchy && close != null && close.Interactable;

    /// <summary>The slots that show an ability now.</summary>
    public int shownCount()
    {
        var n = 0;
        foreach (var slot in listAbilitys)
        {
            n += slot.GameObject.ActiveSelf ? 1 : 0;
        }

        return n;
    }
}
