using System;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

/// <summary>
/// The controls page of the settings: what each key and pad button does, and the two steering
/// keys the player may change. A change waits for the next key; Escape gives up waiting.
/// </summary>
public sealed partial class UIControls : Behaviour, IKeyPopup
{
    public Button? xButton;
    public Button? buttonLeft;
    public Button? buttonRight;
    public Text? textLeftKeys;
    public Text? textRightKeys;

    private PopupFrame? frame;

    // the side waiting for its new key: −1 left, +1 right, 0 none
    private int waiting;

    public bool answersKeys => frame != null && frame.Answering;

    /// <summary>The side waiting for a key: −1 left, +1 right, 0 none.</summary>
    public int waitingSide => waiting;

    public void onPopup()
    {
        waiting = 0;
        showKeys();
        frame?.open(3f);
        PopupKeys.Instance!.opening(this);
    }

    public void offPopup()
    {
        waiting = 0;
        PopupKeys.Instance?.closing(this);
        frame?.close();
    }

    /// <summary>The next key pressed steers to this side.</summary>
    public void waitForKey(int side)
    {
        waiting = side;
        showKeys();
    }

    public void onEscapeKey()
    {
        if (waiting != 0)
        {
            waiting = 0;
            showKeys();
            return;
        }

        offPopup();
    }

    public void onEnterKey()
    {
    }

    protected override void Update()
    {
        if (waiting == 0 || !answersKeys)
        {
            return;
        }

        foreach (var key in EngineRuntime.Current.Input.HeldKeys)
        {
            if (GameInput.GetKeyDown(key) && ControlKeys.remap(waiting, key))
            {
                waiting = 0;
                showKeys();
                return;
            }
        }
    }

    /// <summary>A key as the page writes it.</summary>
    public static string keyName(Keys key) => key switch
    {
        Keys.Left => "←",
        Keys.Right => "→",
        Keys.Up => "↑",
        Keys.Down => "↓",
        >= Keys.D0 and <= Keys.D9 => ((int)(key - Keys.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    private void showKeys()
    {
        var texts = TextDataManager.Instance!;
        var press = texts.getText("UI_TEXT_CONTROL_PRESS");
        setLabel(buttonLeft, "←  " + (waiting < 0 ? press : keyName(ControlKeys.left)));
        setLabel(buttonRight, (waiting > 0 ? press : keyName(ControlKeys.right)) + "  →");

        // the button waiting for its key turns yellow, so the player sees what the next key does
        tint(buttonLeft, waiting < 0);
        tint(buttonRight, waiting > 0);
        if (textLeftKeys != null)
        {
            textLeftKeys.Value = "← / " + keyName(ControlKeys.left);
        }

        if (textRightKeys != null)
        {
            textRightKeys.Value = "→ / " + keyName(ControlKeys.right);
        }
    }

    private static void tint(Button? button, bool waitingHere)
    {
        if (button?.TargetGraphic is { } look)
        {
            look.Color = waitingHere ? Palette.Yellow : Palette.Green;
        }
    }

    private static void setLabel(Button? button, string value)
    {
        if (button?.GameObject.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            label.Value = value;
            TextDataManager.Instance!.applyFont(label);
        }
    }

    private Action waitAction(int side) => () => waitForKey(side);
}
