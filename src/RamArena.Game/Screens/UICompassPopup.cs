using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Stage;

namespace RamArena.Game.Screens;

/// <summary>A question popup with a no and a yes button; the exit marker's icon drops in above it.</summary>
public sealed class UICompassPopup : Behaviour
{
    public static readonly Vector2 IconRest = new(0, 237);

    public RectTransform? canvasRect;
    public Image? panel;
    public Transform? baseObject;
    public RectTransform? icon;
    public Text? text;
    public Button? buttonX;
    public Button? buttonO;

    /// <summary>Builds the hidden popup; the buttons run the given steps (closing when none is given).</summary>
    public static UICompassPopup Create(Transform canvasRoot, Action? yes = null, Action? no = null)
    {
        var root = ScreenKit.Root(canvasRoot, "UICompassPopup");
        var popup = root.GameObject.AddComponent<UICompassPopup>();
        popup.canvasRect = canvasRoot as RectTransform;
        popup.panel = ScreenKit.Dimmer(root);
        var window = UiKit.Panel(root, "Base", new Vector2(0, -40), new Vector2(600, 380), new Color(30, 36, 78, 250));
        popup.baseObject = window.Transform;
        popup.text = UiKit.Label(window.Transform, "Text", string.Empty, 40, new Vector2(0, 60), new Vector2(540, 180));
        popup.buttonX = ScreenKit.IconButton(window.Transform, "X", ScreenSprites.Close, new Vector2(-130, -110), new Vector2(220, 110), Palette.Red, no ?? popup.offPopup);
        popup.buttonO = ScreenKit.IconButton(window.Transform, "O", ScreenSprites.Play, new Vector2(130, -110), new Vector2(220, 110), Palette.Green, yes ?? popup.offPopup);
        var badge = UiKit.Picture(root, "Icon", UiSprites.Round, new Vector2(0.5f, 0.5f), IconRest, new Vector2(200, 200), Palette.Yellow);
        badge.RaycastTarget = false;
        UiKit.Picture(badge.Transform, "Door", HudSprites.Door, new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(140, 140), Color.White).RaycastTarget = false;
        popup.icon = badge.RectTransform;
        root.GameObject.SetActive(false);
        return popup;
    }

    private float HiddenY => (canvasRect?.SizeDelta.Y ?? 1280f) + 500f;

    public void onPopup()
    {
        if (text != null)
        {
            TextDataManager.Instance!.apply(text, "UI_TEXT_COMPASS_POPUP");
        }

        GameObject.SetActive(true);
        ScreenKit.SetButtons(true, buttonX, buttonO);
        if (icon != null)
        {
            icon.DOKill();
            icon.AnchoredPosition = new Vector2(0, HiddenY);
            icon.DOAnchorPos(IconRest, ScreenKit.PopSeconds).SetEase(Ease.OutBack).SetUpdate(true);
        }

        if (baseObject != null)
        {
            ScreenKit.PopIn(baseObject, panel, 1f, 0.6f, null);
        }
    }

    public void offPopup()
    {
        Debug.Log("out");
        ScreenKit.SetButtons(false, buttonX, buttonO);
        if (icon != null)
        {
            icon.DOKill();
            icon.DOAnchorPos(new Vector2(0, HiddenY), ScreenKit.PopSeconds).SetEase(Ease.InBack).SetUpdate(true);
        }

        if (baseObject != null)
        {
            ScreenKit.PopOut(baseObject, panel, GameObject);
        }
    }
}
