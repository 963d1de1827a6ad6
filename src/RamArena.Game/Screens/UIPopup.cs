using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

/// <summary>The message popup: one text, a yes button and, when the caller wants an answer, a no button.</summary>
public sealed class UIPopup : Behaviour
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

    /// <summary>Builds the hidden popup under the canvas; its window is drawn at a third and grows to full size.</summary>
    public static UIPopup Create(Transform canvasRoot)
    {
        var root = ScreenKit.Root(canvasRoot, "UIPopup");
        var popup = root.GameObject.AddComponent<UIPopup>();
        popup.panel = ScreenKit.Dimmer(root);
        var window = UiKit.Panel(root, "Base", Vector2.Zero, new Vector2(232, 176), new Color(30, 36, 78, 250));
        popup.baseObject = window.Transform;
        UiKit.Picture(window.Transform, "Stripe", UiSprites.Pill, new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(120, 7), Palette.Orange).RaycastTarget = false;
        popup.textMain = UiKit.Label(window.Transform, "Text", string.Empty, 14, new Vector2(0, 22), new Vector2(208, 90), Palette.Cream);
        popup.buttonYes = UiKit.Button(window.Transform, "Yes", string.Empty, YesAlone, new Vector2(130, 42), Palette.Green, popup.onYes);
        popup.buttonNo = UiKit.Button(window.Transform, "No", string.Empty, NoLeft, new Vector2(100, 42), Palette.Red, popup.onNo);
        popup.buttonYesRectTransform = popup.buttonYes.GameObject.RectTransform;
        popup.buttonNoRectTransform = popup.buttonNo.GameObject.RectTransform;
        popup.textYes = popup.buttonYes.GameObject.GetComponentInChildren<Text>();
        popup.textNo = popup.buttonNo.GameObject.GetComponentInChildren<Text>();
        popup.setTexts();
        root.GameObject.SetActive(false);
        return popup;
    }

    public void onPopup(string text, Action? yes, Action? no)
    {
        GameObject.SetActive(true);
        callYes = yes;
        callNo = no;
        if (textMain != null)
        {
            textMain.Value = text;
        }

        ScreenKit.SetButtons(false, buttonYes, buttonNo);
        if (no != null)
        {
            place(buttonYesRectTransform, YesRight, 88f);
            place(buttonNoRectTransform, NoLeft, 88f);
            buttonNo?.GameObject.SetActive(true);
        }
        else
        {
            place(buttonYesRectTransform, YesAlone, 130f);
            buttonNo?.GameObject.SetActive(false);
        }

        if (baseObject != null)
        {
            ScreenKit.PopIn(baseObject, panel, 3f, ScreenKit.DimAlpha, () => ScreenKit.SetButtons(true, buttonYes, buttonNo));
        }
    }

    public void offPopup()
    {
        ScreenKit.SetButtons(false, buttonYes, buttonNo);
        if (baseObject != null)
        {
            ScreenKit.PopOut(baseObject, panel, GameObject);
        }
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
