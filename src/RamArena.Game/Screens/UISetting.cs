using System;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

/// <summary>The garage's settings and credits popup: sound, music, joystick, language, who made the game, and a close button.</summary>
public sealed partial class UISetting : Behaviour, IKeyPopup
{
    public Image? panel;
    public Transform? baseObject;
    public Button? xButton;
    public OptionToggleButton? soundToggle;
    public OptionToggleButton? bgmToggle;
    public OptionToggleButton? joystickToggle;
    public Button? buttonEnglish;
    public Button? buttonKorean;
    public TextDataManager? textDataManager;
    public DataManager? dataManager;
    public SoundManager? soundManager;
    public Action? endCallback;

    private PopupFrame? frame;

    public bool answersKeys => frame != null && frame.Answering;

    public void onPopup(Action? c)
    {
        endCallback = c;
        if (textDataManager == null)
        {
            textDataManager = TextDataManager.Instance;
            dataManager = DataManager.Instance;
            soundManager = SoundManager.Instance;
        }

        soundToggle?.initButton(() => setSound(true), () => setSound(false), dataManager!.isSound);
        bgmToggle?.initButton(() => setBGM(true), () => setBGM(false), dataManager!.isBGM);
        joystickToggle?.initButton(() => setJoystick(true), () => setJoystick(false), dataManager!.isJoystick);
        showLanguage();
        frame?.open(3f);
        PopupKeys.Instance!.opening(this);
    }

    public void offPopup()
    {
        PopupKeys.Instance?.closing(this);
        frame?.close();
        endCallback?.Invoke();
    }

    /// <summary>Every text on screen turns to the chosen language at once.</summary>
    public void setLanguage(TextState language)
    {
        var texts = textDataManager ?? TextDataManager.Instance!;
        texts.changeTextState(language);
        var data = dataManager ?? DataManager.Instance!;
        data.indexLanguage = texts.state;
        data.saveData();
        showLanguage();
    }

    public void onEscapeKey() => offPopup();

    // the settings have no yes: Enter leaves them as they are
    public void onEnterKey()
    {
    }

    private void showLanguage()
    {
        var korean = (textDataManager ?? TextDataManager.Instance!).state == TextState.TEXT_KOREAN;
        tint(buttonEnglish, !korean);
        tint(buttonKorean, korean);
    }

    private static void tint(Button? button, bool chosen)
    {
        if (button?.TargetGraphic is { } look)
        {
            look.Color = chosen ? Palette.Green : Palette.Grey;
        }
    }

    // the save is the truth, so a switch is written at once
    private void setSound(bool state)
    {
        dataManager!.isSound = state;
        soundManager!.setSoundState(state);
        dataManager.saveData();
    }

    private void setBGM(bool state)
    {
        dataManager!.isBGM = state;
        soundManager!.setBGMState(state);
        dataManager.saveData();
    }

    // the stage reads the switch when it starts, so the next run steers the chosen way
    private void setJoystick(bool state)
    {
        dataManager!.isJoystick = state;
        dataManager.saveData();
    }
}
