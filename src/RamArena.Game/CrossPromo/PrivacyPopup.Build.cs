/*
 * Builds the popup's three windows in code and wires them to the methods in the rest of the class.
 * Create makes the root, the dimmer and the consent window with its scrolling text, then the wait
 * window, and turnWindow adds the turn-on/off window. They are siblings under one root, share its
 * CanvasGroup, and each is switched off once built. TextDataManager.Instance must exist before
 * Create runs. Create does not call register, which makes the popup the current one and fills in
 * the default text.
 */
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.CrossPromo;

/// <summary>The consent window, the wait window and the turn-on/off window, built hidden.</summary>
public sealed partial class PrivacyPopup
{
    /// <summary>The windows' fill, solid: the garage's labels must not show through the privacy text.</summary>
    public static readonly Color WindowFill = new(Palette.PanelFill, 255);

    private static class At
    {
        public static readonly Vector2 Window = new(640, 1060);
        public static readonly Vector2 TextBox = new(576, 730);
        public static readonly Vector2 TextBoxAt = new(0, 20);
        public static readonly Vector2 Button = new(250, 96);
        /// <summary>
        /// Measured from the window's centre: the text box spans -345 to 385 and the buttons -488
        /// to -392, which leaves 47 between them.
        /// </summary>
        public const float ButtonY = -440f;
        public const float TitleY = 470f;
        public static readonly Vector2 Wait = new(600, 460);
        public static readonly Vector2 Turn = new(620, 700);
    }

    public static PrivacyPopup Create(Transform canvasRoot, UUIDLoader uuidLoader, TextLoader textLoader)
    {
        var root = ScreenKit.Root(canvasRoot, "PrivacyPopup");
        var popup = root.GameObject.AddComponent<PrivacyPopup>();
        popup.uuidLoader = uuidLoader;
        popup.textLoader = textLoader;
        // One group covers the three windows: setButtons switches it off while a window moves, and
        // answersKeys reads the same flag, so clicks and keys stop together.
        popup.group = root.GameObject.AddComponent<CanvasGroup>();
        popup.dimmer = ScreenKit.Dimmer(root);

        var window = UiKit.Panel(root, "Frame", Vector2.Zero, At.Window, WindowFill).RectTransform;
        popup.frame = window;
        ribbon(window, "UI_TEXT_PRIVACY_TITLE", Palette.Teal);
        var box = UiKit.Panel(window, "InnerTextBox", At.TextBoxAt, At.TextBox, new Color(12, 14, 34, 255)).RectTransform;
        box.GameObject.AddComponent<Mask>().ShowMaskGraphic = true;
        // Hung from the top edge, so the text grows downwards when fitDescription changes the
        // height, and position zero is the start of the text.
        var content = UiKit.Rect(box, "Content", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(At.TextBox.X - 40, At.TextBox.Y), new Vector2(0.5f, 1f));
        var scroll = box.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = box;
        scroll.Horizontal = false;
        var text = UiKit.Label(content, "Description", string.Empty, 24, new Vector2(0, -20), new Vector2(At.TextBox.X - 48, At.TextBox.Y), Palette.Cream,
            TextAnchor.UpperLeft, new Vector2(0.5f, 1f), outline: false);
        // The top stays put when the height changes. For a text 1000 high, fitDescription makes
        // the label 1020 and the content 1040; with the label starting 20 down, both end at the
        // same place.
        text.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // The description has no text key, so its font is set by hand here and again in
        // onLanguageChanged.
        TextDataManager.Instance!.applyFont(text);
        popup.descriptionText = text;
        popup.scrollMe = content;
        popup.scroll = scroll;
        // Disagree does not close the popup: it sets hasAgreed to false and brings in the wait
        // window, whose one button leads back here.
        button(window, "Disagree", "UI_TEXT_PRIVACY_DISAGREE", new Vector2(-150, At.ButtonY), Palette.Grey, popup.showWaitWindow);
        button(window, "Agree", "UI_TEXT_PRIVACY_AGREE", new Vector2(150, At.ButtonY), Palette.Green, popup.hideWindowWithAgreement).DefaultFocus = true;
        window.GameObject.SetActive(false);

        var wait = UiKit.Panel(root, "Wait", Vector2.Zero, At.Wait, WindowFill).RectTransform;
        ScreenKit.Caption(wait, "Text", "UI_TEXT_PRIVACY_WAIT", 28, new Vector2(0, 60), new Vector2(At.Wait.X - 60, 260));
        button(wait, "Back", "UI_TEXT_PRIVACY_BACK", new Vector2(0, -150), Palette.Orange, popup.showFrameWindow).DefaultFocus = true;
        // Both fields point at the same window: one to switch it on and off, the other to animate
        // it.
        popup.waitPopupGO = wait.GameObject;
        popup.waitFrame = wait;
        wait.GameObject.SetActive(false);

        popup.turnOnOffWindow = turnWindow(root, popup, uuidLoader);
        return popup;
    }

    private static TurnOnOffWindow turnWindow(RectTransform root, PrivacyPopup popup, UUIDLoader uuidLoader)
    {
        var panel = UiKit.Panel(root, "TurnOnOff", Vector2.Zero, At.Turn, WindowFill).RectTransform;
        // Added to the root and not to the panel, so switching the panel off does not deactivate
        // the component with it.
        var turn = root.GameObject.AddComponent<TurnOnOffWindow>();
        turn.window = panel;
        turn.uuidLoader = uuidLoader;
        turn.privatyPopup = popup;
        turn.title = UiKit.Label(panel, "Title", string.Empty, 44, new Vector2(0, 270), new Vector2(560, 70), Palette.Yellow);
        turn.description = UiKit.Label(panel, "Description", string.Empty, 24, new Vector2(0, 130), new Vector2(560, 160));
        turn.instruction = UiKit.Label(panel, "Instruction", string.Empty, 24, new Vector2(0, -10), new Vector2(560, 110), Palette.Teal);
        turn.loading = UiKit.Picture(panel, "Loading", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(0, -130), new Vector2(56, 56), Palette.Cream).Transform;
        UiKit.Picture(turn.loading, "Notch", UiSprites.Pill, new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(14, 22), Palette.Night);
        button(panel, "Back", "UI_TEXT_PRIVACY_BACK", new Vector2(0, -260), Palette.Orange, turn.backToPreviousWindow).DefaultFocus = true;
        // Runs after the last label is made, since it reaches only those already under the panel.
        foreach (var label in panel.GameObject.GetComponentsInChildren<Text>())
        {
            TextDataManager.Instance!.applyFont(label);
        }

        panel.GameObject.SetActive(false);
        return turn;
    }

    /// <summary>
    /// Sized from the window: one 640 wide gets a band of 580 and a title of 540. The band ignores
    /// touches.
    /// </summary>
    internal static void ribbon(RectTransform window, string key, Color color)
    {
        var band = UiKit.Picture(window, "Ribbon", UiSprites.Button, new Vector2(0.5f, 1f), new Vector2(0, -62), new Vector2(window.SizeDelta.X - 60, 92), color);
        band.RaycastTarget = false;
        ScreenKit.Caption(band.Transform, "Title", key, 40, new Vector2(0, 4), new Vector2(window.SizeDelta.X - 100, 80));
    }

    /// <summary>
    /// The label is created empty and then tied to its key, so it follows the language by itself.
    /// </summary>
    internal static Button button(Transform parent, string name, string key, Vector2 at, Color color, System.Action onClick)
    {
        var b = UiKit.Button(parent, name, string.Empty, at, At.Button, color, onClick);
        TextDataManager.Instance!.apply(b.GameObject.GetComponentInChildren<Text>()!, key);
        return b;
    }
}
