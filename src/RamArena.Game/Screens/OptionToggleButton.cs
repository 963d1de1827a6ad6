using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

/// <summary>An on/off switch made of two looks, with one callback for each state it switches to.</summary>
public sealed class OptionToggleButton : Behaviour
{
    public Button? buttonOn;
    public Button? buttonOff;
    public Action? callbackOn;
    public Action? callbackOff;
    public bool buttonState;

    /// <summary>Builds a switch with a green on look and a grey off look in the same place.</summary>
    public static OptionToggleButton Create(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var rect = UiKit.Rect(parent, name, new Vector2(0.5f, 0.5f), position, size);
        var toggle = rect.GameObject.AddComponent<OptionToggleButton>();
        toggle.buttonOn = UiKit.Button(rect, "On", string.Empty, Vector2.Zero, size, Palette.Green, toggle.onButton);
        toggle.buttonOff = UiKit.Button(rect, "Off", string.Empty, Vector2.Zero, size, Palette.Grey, toggle.onButton);
        var texts = TextDataManager.Instance!;
        texts.apply(toggle.buttonOn.GameObject.GetComponentInChildren<Text>(includeInactive: true)!, "UI_TEXT_ON");
        texts.apply(toggle.buttonOff.GameObject.GetComponentInChildren<Text>(includeInactive: true)!, "UI_TEXT_OFF");

        // the button's usual lift above its shadow is made for full-size buttons; on a small switch it pushes the word to the top
        foreach (var button in new[] { toggle.buttonOn, toggle.buttonOff })
        {
            button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!.RectTransform.AnchoredPosition = new Vector2(0f, size.Y * 0.03f);
        }
        toggle.show();
        return toggle;
    }

    public void initButton(Action? callON, Action? callOFF, bool startState)
    {
        callbackOn = callON;
        callbackOff = callOFF;
        buttonState = startState;
        show();
    }

    public void onButton()
    {
        buttonState = !buttonState;
        show();
        if (buttonState)
        {
            callbackOn?.Invoke();
        }
        else
        {
            callbackOff?.Invoke();
        }
    }

    private void show()
    {
        buttonOn?.GameObject.SetActive(buttonState);
        buttonOff?.GameObject.SetActive(!buttonState);
    }
}
