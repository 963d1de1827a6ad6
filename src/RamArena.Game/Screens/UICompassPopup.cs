using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Stage;

namespace RamArena.Game.Screens;

/// <summary>A question popup with a no and a yes button; the exit marker's icon drops in above it.</summary>
public sealed class UICompassPopup : Behaviour, IKeyPopup
{
    public static readonly Vector2 IconRest = new(0, 237);

    public RectTransform? canvasRect;
    public Image? panel;
    public Transform? baseObject;
    public RectTransform? icon;
    public Text? text;
    public Button? buttonX;
    public Button? buttonO;

    private PopupFrame? frame;

    public bool answersKeys => frame != null && frame.Answering && buttonO is { Interactable: true };

    /// <summary>Builds the hidden popup; the buttons run the given steps (closing when none is given).</summary>
    public static UICompassPopup Create(Transform canvasRoot, Action? yes = null, Action? no = null)
    {
        var frame = PopupFrame.Create(canvasRoot, "UICompassPopup", new Vector2(600, 380), new Vector2(0, -40));
        var root = frame.Root;
        var popup = root.GameObject.AddComponent<UICompassPopup>();
        popup.frame = frame;
        popup.canvasRect = canvasRoot as RectTransform;
        popup.panel = frame.Dimmer;
        var window = frame.Window;
        popup.baseObject = window.Transform;
        popup.text = UiKit.Label(window.Transform, "Text", string.Empty, 40, new Vector2(0, 60), new Vector2(540, 180));
        popup.buttonX = ScreenKit.IconButton(window.Transform, "X", ScreenSprites.Close, new Vector2(-130, -110), new Vector2(220, 110), Palette.Red, no ?? popup.offPopup);
        popup.buttonO = ScreenKit.IconButton(window.Transform, "O", ScreenSprites.Play, new Vector2(130, -110), new Vector2(220, 110), Palette.Green, yes ?? popup.offPopup);
        var badge = UiKit.Picture(root, "Icon", UiSprites.Round, new Vector2(0.5f, 0.5f), IconRest, new Vector2(200, 200), Palette.Yellow);
        badge.RaycastTarget = false;
        UiKit.Picture(badge.Transform, "Door", HudSprites.Door, new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(140, 140), Color.White).RaycastTarget = false;
        popup.icon = badge.RectTransform;
        return popup;
    }

    private float HiddenY => (canvasRect?.SizeDelta.Y ?? 1280f) + 500f;

    public void onPopup()
    {
        if (text != null)
        {
            TextDataManager.Instance!.apply(text, "UI_TEXT_COMPASS_POPUP");
        }

        ScreenKit.SetButtons(true, buttonX, buttonO);
        PopupKeys.Instance!.opening(this);
        if (icon != null)
        {
            icon.DOKill();
            icon.AnchoredPosition = new Vector2(0, HiddenY);
            icon.DOAnchorPos(IconRest, ScreenKit.PopSeconds).SetEase(Ease.OutBack).SetUpdate(true);
        }

        // its buttons answer at once, while the window still grows
        frame?.open(1f, 0.6f, null, answerAtOnce: true);
    }

    public void offPopup()
    {
        Debug.Log("out");
        PopupKeys.Instance?.closing(this);
        ScreenKit.SetButtons(false, buttonX, buttonO);
        if (icon != null)
        {
            icon.DOKill();
            icon.DOAnchorPos(new Vector2(0, HiddenY), ScreenKit.PopSeconds).SetEase(Ease.InBack).SetUpdate(true);
        }

        frame?.close();
    }

    public void onEscapeKey() => buttonX?.OnClick.Invoke();

    public void onEnterKey() => buttonO?.OnClick.Invoke();
}
