using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

/// <summary>The message popup: one text, a yes button and, when the caller wants an answer, a no button.</summary>
public sealed class UIPopup : Behaviour, IKeyPopup
{
    public static readonly Vector2 YesAlone = new(0, -60);
    public static readonly Vector2 YesRight = new(70, -60);
    public static readonly Vector2 NoLeft = new(-70, -60);

    public Image? panel;
    public Transform? baseObject;
    public Text? textMain;
    public Text? textYes;
    public Text? textNo;
    public Button? buttonYes;
    public Button? buttonNo;
    public RectTransform? buttonYesRectTransform;
    public RectTransform? buttonNoRectTransform;
    public Action? callYes;
    public Action? callNo;

    /// <summary>The text table key of the yes button's label; a plain message says "OK" instead.</summary>
    public string yesTextKey = "UI_TEXT_YES";

    private PopupFrame? frame;

    public bool answersKeys => frame != null && frame.Answering;

    /// <summary>Builds the hidden popup under the canvas; its window is drawn at a third and grows to full size.</summary>
    public static UIPopup Create(Transform canvasRoot)
    {
        var frame = PopupFrame.Create(canvasRoot, "UIPopup", new Vector2(232, 176));
        var popup = frame.Root.GameObject.AddComponent<UIPopup>();
        popup.frame = frame;
        popup.panel = frame.Dimmer;
        popup.baseObject = frame.WindowTransform;
        var window = frame.WindowTransform;
        UiKit.Picture(window, "Stripe", UiSprites.Pill, new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(120, 7), Palette.Orange).RaycastTarget = false;
        popup.textMain = UiKit.Label(window, "Text", string.Empty, 14, new Vector2(0, 22), new Vector2(208, 90), Palette.Cream);
        popup.buttonYes = UiKit.Button(window, "Yes", string.Empty, YesAlone, new Vector2(130, 42), Palette.Green, popup.onYes);
        popup.buttonNo = UiKit.Button(window, "No", string.Empty, NoLeft, new Vector2(100, 42), Palette.Red, popup.onNo);
        popup.buttonYes.DefaultFocus = true;
        popup.buttonYesRectTransform = popup.buttonYes.GameObject.RectTransform;
        popup.buttonNoRectTransform = popup.buttonNo.GameObject.RectTransform;
        popup.textYes = popup.buttonYes.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        popup.textNo = popup.buttonNo.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        popup.setTexts();
        return popup;
    }

    public void onPopup(string text, Action? yes, Action? no)
    {
        callYes = yes;
        callNo = no;
        if (textMain != null)
        {
            textMain.Value = text;
        }

        if (no != null)
        {
            place(buttonYesRectTransform, YesRight, 76f);
            place(buttonNoRectTransform, NoLeft, 76f);
            buttonNo?.GameObject.SetActive(true);
        }
        else
        {
            place(buttonYesRectTransform, YesAlone, 130f);
            buttonNo?.GameObject.SetActive(false);
        }

        frame?.open(3f);
        PopupKeys.Instance!.opening(this);
    }

    public void offPopup()
    {
        PopupKeys.Instance?.closing(this);
        frame?.close();
    }

    public void onYes()
    {
        callYes?.Invoke();
        offPopup();
    }

    public void onNo()
    {
        callNo?.Invoke();
        offPopup();
    }

    // a message with only a yes button has no other way to be dismissed, so Escape answers it too
    public void onEscapeKey()
    {
        if (buttonNo != null && buttonNo.GameObject.ActiveSelf)
        {
            onNo();
        }
        else
        {
            onYes();
        }
    }

    public void onEnterKey() => onYes();

    /// <summary>Labels the yes button with another text of the table.</summary>
    public void setYesText(string key)
    {
        yesTextKey = key;
        setTexts();
    }

    protected override void Start() => setTexts();

    private void setTexts()
    {
        var texts = TextDataManager.Instance!;
        if (textMain != null)
        {
            texts.applyFont(textMain);
        }

        if (textYes != null)
        {
            texts.apply(textYes, yesTextKey);
        }

        if (textNo != null)
        {
            texts.apply(textNo, "UI_TEXT_NO");
        }
    }

    // side by side the buttons narrow so they keep clear of each other
    private static void place(RectTransform? rect, Vector2 position, float width)
    {
        if (rect != null)
        {
            rect.AnchoredPosition = position;
            rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
        }
    }
}
