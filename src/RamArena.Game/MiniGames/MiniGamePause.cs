using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;

namespace RamArena.Game.MiniGames;

/// <summary>
/// A mini-game's pause: its corner button, Escape, P or the pad's Start (and a lost pad or
/// window focus) stop the game clock and offer to play on or to go back to the garage, which
/// forfeits the game's cards. Nothing opens once the game has ended or is being left.
/// </summary>
public sealed class MiniGamePause : Behaviour, IKeyPopup
{
    /// <summary>The button's place from the top-right corner, where the stage has its own.</summary>
    public static readonly Vector2 Corner = new(-66f, -66f);

    public Button? buttonPause;
    public Button? buttonResume;
    public Button? buttonLeave;
    public Text? textNote;
    public bool paused;

    /// <summary>Whether the game may be paused now: false from its end or its leaving on.</summary>
    public Func<bool>? canPause;

    /// <summary>The scene's own leaving: it stops counting and goes back to the garage.</summary>
    public Action? leave;

    private PopupFrame? frame;

    public bool answersKeys => paused && frame != null && frame.Answering;

    /// <summary>Builds the button and the hidden popup on a canvas over the mini-game's display.</summary>
    public static MiniGamePause Build(Func<bool> canPause, Action leave, Vector2 buttonPosition, int sortingOrder = 40)
    {
        var canvas = UiKit.Screen("MiniGamePause", sortingOrder);
        var root = canvas.Transform;
        var pause = canvas.GameObject.AddComponent<MiniGamePause>();
        pause.canPause = canPause;
        pause.leave = leave;
        HudSprites.Register(Resources.Registry);

        var image = UiKit.Picture(root, "Pause", UiSprites.Button, new Vector2(1f, 1f), buttonPosition, new Vector2(92, 92), Palette.Orange);
        UiKit.Picture(image.Transform, "Icon", HudSprites.Pause, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(64, 64), Color.White).RaycastTarget = false;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;

        // the keys work it; a focus on it would only catch the steering keys
        button.Navigable = false;
        button.OnClick.AddListener(pause.onPause);
        pause.buttonPause = button;

        var frame = PopupFrame.Create(root, "Popup", new Vector2(600, 560));
        pause.frame = frame;
        frame.ribbon("UI_TEXT_PAUSE", Palette.Orange, new Vector2(440, 100), 50f);
        pause.textNote = ScreenKit.Caption(frame.Window.Transform, "Note", "UI_TEXT_MINIGAME_LEAVE_NOTE", 32, new Vector2(0, 90), new Vector2(520, 120), Palette.Cream);
        pause.buttonResume = UiKit.Button(frame.Window.Transform, "Resume", string.Empty, new Vector2(0, -50), new Vector2(460, 110), Palette.Green, pause.onResume);
        pause.buttonResume.DefaultFocus = true;
        pause.buttonLeave = UiKit.Button(frame.Window.Transform, "Leave", string.Empty, new Vector2(0, -190), new Vector2(460, 110), Palette.Teal, pause.onLeave);
        pause.labelButtons();
        return pause;
    }

    /// <summary>Stops the game clock and opens the popup, when the game may be paused.</summary>
    public void onPause()
    {
        if (paused || !(canPause?.Invoke() ?? true))
        {
            return;
        }

        paused = true;
        Time.TimeScale = 0f;
        SoundManager.Instance?.allSoundPause();
        labelButtons();
        frame!.open(1f);
        PopupKeys.Instance!.opening(this);
    }

    /// <summary>Closes the popup; the game clock runs again at once.</summary>
    public void onResume()
    {
        if (!paused)
        {
            return;
        }

        paused = false;
        thaw();
        frame!.close();
        PopupKeys.Instance?.closing(this);
    }

    /// <summary>Back to the garage: the clock runs again for the fade, and the scene forfeits its game.</summary>
    public void onLeave()
    {
        if (!paused)
        {
            return;
        }

        paused = false;
        thaw();
        frame!.Group.Interactable = false;
        PopupKeys.Instance?.closing(this);
        if (buttonPause != null)
        {
            buttonPause.Interactable = false;
        }

        leave?.Invoke();
    }

    public void onEscapeKey() => onResume();

    // Enter presses the focused button; the focus starts on the resume button
    public void onEnterKey()
    {
    }

    protected override void Update()
    {
        if (!paused)
        {
            if (ControlKeys.pausePressed() || GameInput.PadLost)
            {
                onPause();
            }
        }
        else if (answersKeys && (GameInput.GetKeyDown(Keys.P) || GameInput.GetPadButtonDown(Buttons.Start)))
        {
            onResume();
        }

        if (buttonPause != null)
        {
            buttonPause.GameObject.SetActive(canPause?.Invoke() ?? true);
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            onPause();
        }
    }

    protected override void OnDestroy()
    {
        // a scene left while paused must not leave the next one standing still
        if (paused)
        {
            paused = false;
            thaw();
        }
    }

    private static void thaw()
    {
        Time.TimeScale = 1f;
        SoundManager.Instance?.allSoundResume();
    }

    private void labelButtons()
    {
        var texts = TextDataManager.Instance!;
        texts.apply(buttonResume!.GameObject.GetComponentInChildren<Text>(true)!, "UI_TEXT_MINIGAME_RESUME");
        texts.apply(buttonLeave!.GameObject.GetComponentInChildren<Text>(true)!, "UI_TEXT_MINIGAME_LEAVE");
        if (textNote != null)
        {
            texts.apply(textNote, "UI_TEXT_MINIGAME_LEAVE_NOTE");
        }
    }
}
