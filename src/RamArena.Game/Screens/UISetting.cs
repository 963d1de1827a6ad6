using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

/// <summary>The garage's settings and credits popup: sound and music switches, who made the game, and a close button.</summary>
public sealed class UISetting : Behaviour
{
    // the settings window has no table texts: its few words are fixed
    public const string TITLE_TEXT = "SETTINGS";
    public const string CREDIT_TEXT = "RamArena\nDesign, code and cars by the RamArena team\nFont: Noto Sans CJK (SIL Open Font License)";

    public Image? panel;
    public Transform? baseObject;
    public Button? xButton;
    public OptionToggleButton? soundToggle;
    public OptionToggleButton? bgmToggle;
    public TextDataManager? textDataManager;
    public DataManager? dataManager;
    public SoundManager? soundManager;
    public Action? endCallback;

    /// <summary>Builds the hidden popup under the canvas; its window is drawn at a third and grows to full size.</summary>
    public static UISetting Create(Transform canvasRoot)
    {
        var root = ScreenKit.Root(canvasRoot, "UISetting");
        var setting = root.GameObject.AddComponent<UISetting>();
        setting.panel = ScreenKit.Dimmer(root);
        var window = UiKit.Panel(root, "Base", Vector2.Zero, new Vector2(224, 300), new Color(30, 36, 78, 250));
        setting.baseObject = window.Transform;
        var ribbon = UiKit.Picture(window.Transform, "Ribbon", UiSprites.Button, new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(150, 36), Palette.Teal);
        UiKit.Label(ribbon.Transform, "Title", TITLE_TEXT, 18, new Vector2(0, 2), new Vector2(140, 30)).Wrap = false;
        setting.xButton = ScreenKit.IconButton(window.Transform, "Close", ScreenSprites.Close, new Vector2(96, 134), new Vector2(40, 40), Palette.Red, setting.offPopup);
        row(window.Transform, ScreenSprites.Speaker, 74f);
        row(window.Transform, ScreenSprites.Note, 24f);
        setting.soundToggle = OptionToggleButton.Create(window.Transform, "Sound", new Vector2(40, 74), new Vector2(96, 40));
        setting.bgmToggle = OptionToggleButton.Create(window.Transform, "Music", new Vector2(40, 24), new Vector2(96, 40));
        UiKit.Panel(window.Transform, "Credits", new Vector2(0, -78), new Vector2(200, 118), new Color(14, 18, 44, 235));
        var credits = UiKit.Label(window.Transform, "CreditText", CREDIT_TEXT, 10, new Vector2(0, -78), new Vector2(188, 108), Palette.Cream, outline: false);
        credits.LineSpacing = 1.2f;
        root.GameObject.SetActive(false);
        return setting;
    }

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
        GameObject.SetActive(true);
        ScreenKit.SetButtons(false, xButton);
        if (baseObject != null)
        {
            ScreenKit.PopIn(baseObject, panel, 3f, ScreenKit.DimAlpha, () => ScreenKit.SetButtons(true, xButton));
        }
    }

    public void offPopup()
    {
        ScreenKit.SetButtons(false, xButton);
        if (baseObject != null)
        {
            ScreenKit.PopOut(baseObject, panel, GameObject);
        }

        endCallback?.Invoke();
    }

    private static void row(Transform window, string icon, float y)
    {
        var badge = UiKit.Picture(window, "Badge", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(-60, y), new Vector2(40, 40), Palette.Orange);
        badge.RaycastTarget = false;
        UiKit.Picture(badge.Transform, "Icon", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30, 30), Color.White).RaycastTarget = false;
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
}
