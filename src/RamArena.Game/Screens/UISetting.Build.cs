using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

public sealed partial class UISetting
{
    // the window is drawn at a third of its size and grows to full size, so these are thirds of canvas units
    private static class At
    {
        public static readonly Vector2 Window = new(228, 384);
        public static readonly Vector2 Ribbon = new(160, 36);
        public static readonly Vector2 Close = new(94, 172);
        public static readonly Vector2 Toggle = new(80, 30);
        public const float IconX = -86f;
        public const float LabelX = -22f;
        public const float ToggleX = 62f;
        public const float FirstRow = 122f;
        public const float RowStep = 40f;
        public const float LanguageY = -14f;
        public const float LanguageButtonsY = -46f;
        public const float ControlsY = -80f;
        public const float PrivacyX = 92f;
        public const float CreditsTitleY = -106f;
        public const float CreditsY = -150f;
    }

    /// <summary>Builds the hidden popup under the canvas.</summary>
    public static UISetting Create(Transform canvasRoot)
    {
        var frame = PopupFrame.Create(canvasRoot, "UISetting", At.Window);
        var setting = frame.Root.GameObject.AddComponent<UISetting>();
        setting.frame = frame;
        setting.panel = frame.Dimmer;
        setting.baseObject = frame.WindowTransform;
        var window = frame.WindowTransform;
        frame.ribbon("UI_TEXT_SETTINGS", Palette.Teal, At.Ribbon, 18f);
        setting.xButton = ScreenKit.IconButton(window, "Close", ScreenSprites.Close, At.Close, new Vector2(32, 32), Palette.Red, setting.offPopup);

        setting.soundToggle = row(window, 0, ScreenSprites.Speaker, "UI_TEXT_SOUND");
        setting.bgmToggle = row(window, 1, ScreenSprites.Note, "UI_TEXT_MUSIC");
        setting.joystickToggle = row(window, 2, ScreenSprites.Stick, "UI_TEXT_JOYSTICK");

        badge(window, ScreenSprites.Globe, At.LanguageY);
        label(window, "UI_TEXT_LANGUAGE", At.LanguageY);
        // each language is named in its own words, so a player lost in the other one still finds theirs
        setting.buttonEnglish = UiKit.Button(window, "English", "English", new Vector2(-46, At.LanguageButtonsY), new Vector2(86, 30), Palette.Green, () => setting.setLanguage(TextState.TEXT_ENGLISH));
        setting.buttonKorean = UiKit.Button(window, "Korean", "한국어", new Vector2(46, At.LanguageButtonsY), new Vector2(86, 30), Palette.Grey, () => setting.setLanguage(TextState.TEXT_KOREAN));
        foreach (var button in new[] { setting.buttonEnglish, setting.buttonKorean })
        {
            var text = button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
            text.FontSize = 13f;
            text.Wrap = false;
            text.RectTransform.AnchoredPosition = new Vector2(0f, 1f);
        }

        setting.buttonControls = UiKit.Button(window, "Controls", string.Empty, new Vector2(0, At.ControlsY), new Vector2(140, 28), Palette.Teal, setting.onControls);
        var controlsText = setting.buttonControls.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        controlsText.FontSize = 13f;
        TextDataManager.Instance!.apply(controlsText, "UI_TEXT_CONTROLS");
        setting.controls = UIControls.Create(canvasRoot);
        CrossPromo.PrivacyButton.place(window, new Vector2(At.PrivacyX, At.ControlsY), new Vector2(28, 28));

        var heading = ScreenKit.Caption(window, "CreditsTitle", "UI_TEXT_CREDITS", 12f, new Vector2(0, At.CreditsTitleY), new Vector2(200, 20), Palette.Yellow);
        heading.Wrap = false;
        UiKit.Panel(window, "Credits", new Vector2(0, At.CreditsY), new Vector2(204, 60), Palette.WindowInner).RaycastTarget = false;
        var credits = ScreenKit.Caption(window, "CreditText", "UI_TEXT_CREDITS_TEXT", 9f, new Vector2(0, At.CreditsY), new Vector2(194, 56), Palette.Cream);
        credits.LineSpacing = 1.2f;
        return setting;
    }

    private static OptionToggleButton row(Transform window, int index, string icon, string key)
    {
        var y = At.FirstRow - (index * At.RowStep);
        badge(window, icon, y);
        label(window, key, y);
        return OptionToggleButton.Create(window, key, new Vector2(At.ToggleX, y), At.Toggle);
    }

    private static void badge(Transform window, string icon, float y)
    {
        var back = UiKit.Picture(window, "Badge", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(At.IconX, y), new Vector2(32, 32), Palette.Orange);
        back.RaycastTarget = false;
        UiKit.Picture(back.Transform, "Icon", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(24, 24), Color.White).RaycastTarget = false;
    }

    private static void label(Transform window, string key, float y)
    {
        var text = ScreenKit.Caption(window, key, key, 13f, new Vector2(At.LabelX, y), new Vector2(86, 30), Palette.Cream);
        text.Wrap = false;
        text.Alignment = TextAnchor.MiddleLeft;
    }
}
