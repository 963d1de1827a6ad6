using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.Store;

/// <summary>
/// The desktop's payment step: a dialog marked as a test purchase that asks to confirm the
/// offer and its price. It can be cancelled, and fails when told to, so a store never grants
/// on anything but a confirmed purchase. One purchase at a time: a second ask while it is open
/// is refused.
/// </summary>
public sealed class UIPurchase : Behaviour, IKeyPopup
{
    public const float FAILED_SECONDS = 1.2f;

    /// <summary>Every confirmed purchase fails, as a declined card would.</summary>
    public bool failPurchases;

    public Image? imageOffer;
    public Text? textOffer;
    public Text? textPrice;
    public Text? textFailed;
    public Button? buttonBuy;
    public Button? buttonCancel;

    private PopupFrame? frame;
    private Action<bool>? answer;
    private bool closing;

    /// <summary>Asked and not yet gone: a new ask waits until the last dialog has shrunk away.</summary>
    public bool isOpen => answer != null || closing;

    /// <summary>Open and grown, so its buttons answer.</summary>
    public bool answering => answer != null && frame != null && frame.Answering;

    public static UIPurchase Create(Transform canvasRoot)
    {
        var frame = PopupFrame.Create(canvasRoot, "UIPurchase", new Vector2(560, 680));
        var dialog = frame.Root.GameObject.AddComponent<UIPurchase>();
        dialog.frame = frame;
        var window = frame.Window.Transform;
        frame.ribbon("UI_TEXT_PURCHASE_TITLE", Palette.Teal, new Vector2(460, 96), 40f);
        var stripe = UiKit.Picture(window, "Test", UiSprites.Pill, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(500, 56), Palette.Yellow);
        stripe.RaycastTarget = false;
        var test = UiKit.Label(stripe.Transform, "Text", string.Empty, 26f, new Vector2(0, 2), new Vector2(480, 50), Palette.Ink, outline: false);
        test.Wrap = false;
        TextDataManager.Instance!.apply(test, "UI_TEXT_PURCHASE_TEST");
        dialog.imageOffer = UiKit.Picture(window, "Picture", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(0, 175), new Vector2(150, 150), Color.White);
        dialog.imageOffer.RaycastTarget = false;
        dialog.textOffer = UiKit.Label(window, "Offer", string.Empty, 34f, new Vector2(0, -25), new Vector2(500, 100));
        dialog.textPrice = UiKit.Label(window, "Price", string.Empty, 48f, new Vector2(0, -115), new Vector2(400, 70), Palette.Yellow);
        dialog.textFailed = ScreenKit.Caption(window, "Failed", "UI_TEXT_PURCHASE_FAILED", 28f, new Vector2(0, -115), new Vector2(500, 90), Palette.Red);
        dialog.textFailed.GameObject.SetActive(false);
        dialog.buttonCancel = UiKit.Button(window, "Cancel", string.Empty, new Vector2(-125, -245), new Vector2(220, 96), Palette.Grey, dialog.onCancel);
        dialog.buttonBuy = UiKit.Button(window, "Buy", string.Empty, new Vector2(125, -245), new Vector2(220, 96), Palette.Green, dialog.onBuy);
        var texts = TextDataManager.Instance!;
        texts.apply(dialog.buttonCancel.GameObject.GetComponentInChildren<Text>(includeInactive: true)!, "UI_TEXT_NO");
        texts.apply(dialog.buttonBuy.GameObject.GetComponentInChildren<Text>(includeInactive: true)!, "UI_TEXT_PURCHASE_BUY");
        dialog.buttonBuy.DefaultFocus = true;
        return dialog;
    }

    /// <summary>Asks to buy the offer shown by its picture; <paramref name="done"/> learns once whether it went through. False when a purchase is already open.</summary>
    public bool ask(string offer, string price, Sprite? picture, Action<bool> done, Color? tint = null)
    {
        if (isOpen)
        {
            return false;
        }

        answer = done;
        imageOffer!.Sprite = picture;
        imageOffer.Color = tint ?? Color.White;
        imageOffer.GameObject.SetActive(picture != null);
        textOffer!.Value = offer;
        textPrice!.Value = price;
        textPrice.GameObject.SetActive(true);
        textFailed!.GameObject.SetActive(false);
        ScreenKit.SetButtons(true, buttonBuy, buttonCancel);
        frame!.open(1f);
        PopupKeys.Instance!.opening(this);
        return true;
    }

    public void onBuy()
    {
        if (!isOpen || !buttonBuy!.Interactable)
        {
            return;
        }

        ScreenKit.SetButtons(false, buttonBuy, buttonCancel);
        if (!failPurchases)
        {
            finish(true);
            return;
        }

        textPrice!.GameObject.SetActive(false);
        textFailed!.GameObject.SetActive(true);
        Tweens.DelayedCall(FAILED_SECONDS, () => finish(false), this).SetUpdate(true);
    }

    public bool answersKeys => answering && buttonCancel is { Interactable: true };

    public void onEscapeKey() => onCancel();

    public void onEnterKey() => onBuy();

    public void onCancel()
    {
        if (isOpen && buttonCancel!.Interactable)
        {
            ScreenKit.SetButtons(false, buttonBuy, buttonCancel);
            finish(false);
        }
    }

    private void finish(bool bought)
    {
        var done = answer;
        answer = null;
        closing = true;
        PopupKeys.Instance?.closing(this);
        frame!.close(() => closing = false);
        done?.Invoke(bought);
    }
}
