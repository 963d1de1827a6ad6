using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.Stage;

/// <summary>
/// The stage's head-up display: kill counter, world label, level and XP bar, the stage and
/// ability banners, the screen tints, the door arrow, the pause button and the popups.
/// </summary>
public sealed partial class GameUI : Behaviour
{
    /// <summary>Text keys of the kill counter's cleared state and the stage word of the labels.</summary>
    public const string CLEAR_KEY = "UI_TEXT_HUD_CLEAR";
    public const string STAGE_KEY = "UI_TEXT_HUD_STAGE";

    /// <summary>Where the door arrow points: the middle of the door at the far end of the arena.</summary>
    public static readonly Vector3 DoorPosition = new(0f, 0f, 37f);

    public float MAX_JOYSTICK_DISTANCE = 100f;
    public float joystickMaxDistance = 200f;
    public Vector2 posJoystickStart = Vector2.Zero;
    public Vector2 posJoystickTarget = Vector2.Zero;
    public float controlDistance;
    public float controlAngle;
    public bool joystickStart;
    public bool joystickLock;
    public float startControlAngle;
    public bool cameraActionOnOffState;
    public List<UICompassArrow> listMapStoneUI = new();

    public Image? killImage;
    public Text? textKillCount;
    public Text? textWorld;
    public Text? textLevel;
    public Image? imageXP;
    public Button? buttonPause;
    public UICompassArrow? clearArrow;

    /// <summary>Runs when the pause button is pressed; the stage binds its pause step here.</summary>
    public Action? pauseCallback;

    public void updateKillCount(int now, int max)
    {
        if (textKillCount != null)
        {
            shownKills = now;
            shownGoal = max;
            textKillCount.Value = now == max ? TextDataManager.Instance!.getText(CLEAR_KEY) : now + "/" + max;
            TextDataManager.Instance!.applyFont(textKillCount);
        }
    }

    public void bossUIKillCount(bool bossState)
    {
        textKillCount?.GameObject.SetActive(!bossState);
        killImage?.GameObject.SetActive(!bossState);
    }

    public void setWorldCount(int worldCount, int stageCount)
    {
        if (textWorld != null)
        {
            shownWorld = worldCount;
            shownStage = stageCount;
            textWorld.Value = stageWord() + worldCount + "-" + stageCount;
            TextDataManager.Instance!.applyFont(textWorld);
        }
    }

    public void updateLevel(int n)
    {
        if (textLevel != null)
        {
            textLevel.Value = "LV" + n;
        }
    }

    public void activeClear()
    {
        clearArrow?.settingTargetting(DoorPosition);
    }

    public void setPauseButtonOnOff(bool state)
    {
        if (buttonPause != null)
        {
            buttonPause.Interactable = state;
        }
    }

    public bool getPauseButtonState() => buttonPause != null && buttonPause.Interactable;

    public float getControlDistance() => controlDistance;

    public float getControlAngle() => controlAngle;

    /// <summary>The pause button's click.</summary>
    public void onPauseButton()
    {
        if (!getPauseButtonState())
        {
            return;
        }

        pauseCallback?.Invoke();
    }

    protected override void Awake() => listenToLanguage();

    protected override void Start()
    {
        controlAngle = startControlAngle;
        joystickLock = DataManager.Instance!.isJoystick;
        foreach (var arrow in listMapStoneUI)
        {
            arrow.initObject();
        }

        clearArrow?.initObject();
    }

    protected override void OnDestroy() => stopListeningToLanguage();
}
