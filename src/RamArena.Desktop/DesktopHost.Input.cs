using System.Collections.Generic;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine.Input;

namespace RamArena.Desktop;

internal sealed partial class DesktopHost
{
    private static readonly Buttons[] PadButtons =
    {
        Buttons.A, Buttons.B, Buttons.X, Buttons.Y, Buttons.Start, Buttons.Back,
        Buttons.DPadUp, Buttons.DPadDown, Buttons.DPadLeft, Buttons.DPadRight,
        Buttons.LeftShoulder, Buttons.RightShoulder,
    };

    private readonly List<Keys> released = new();
    private MouseButtonEvents? mouseButtons;
    private float lastWheel;

    // polling once per update misses a click or key tap that starts and ends between two
    // updates; the events see both halves, and the poll after them keeps the state honest.
    // Every key is passed on: the player may choose any of them to steer.
    private void WatchInputEvents()
    {
        mouseButtons = new MouseButtonEvents();
        Window.KeyDown += (_, e) => OnKeyEvent(e.Key, true);
        Window.KeyUp += (_, e) => OnKeyEvent(e.Key, false);
    }

    private void OnKeyEvent(Keys key, bool down)
    {
        if (IsActive)
        {
            WatchOverlayKey(key, down);
            WatchToggleKey(key, down);
            runtime.Input.SetKey(key, down);
        }
    }

    private void ReadInput()
    {
        var input = runtime.Input;
        ShowCursorWhenMoved();
        if (IsActive)
        {
            var mouse = Mouse.GetState();

            // window pixels (top-left origin) to game pixels (lower-left origin)
            var x = mouse.X - letterbox.X;
            var y = letterbox.Height - (mouse.Y - letterbox.Y);
            input.SetPointer(new Vector2(x, y));
            while (mouseButtons != null && mouseButtons.TryTake(out var down))
            {
                input.SetPointerButton(down);
            }

            input.SetPointerButton(mouse.LeftButton == ButtonState.Pressed);
            input.AddScroll(mouse.ScrollWheelValue / 120f - lastWheel);
            lastWheel = mouse.ScrollWheelValue / 120f;
        }
        else
        {
            mouseButtons?.Clear();
            input.SetPointerButton(false);
        }

        var keys = Keyboard.GetState();
        ReadWindowKeys(keys);
        released.Clear();
        foreach (var key in input.HeldKeys)
        {
            if (!IsActive || !keys.IsKeyDown(key))
            {
                released.Add(key);
            }
        }

        foreach (var key in released)
        {
            input.SetKey(key, false);
        }

        if (IsActive)
        {
            foreach (var key in keys.GetPressedKeys())
            {
                input.SetKey(key, true);
            }
        }

        KeepAltEnterFromGame(keys);
        ReadPads(input);
    }

    // an unplugged pad must be seen even with the window in the background, so its stage stops
    private void ReadPads(InputState input)
    {
        for (var i = 0; i < InputState.MaxPads; i++)
        {
            var pad = GamePad.GetState(i);
            if (!pad.IsConnected)
            {
                input.SetPad(i, PadState.Disconnected);
                continue;
            }

            Buttons held = 0;
            if (IsActive)
            {
                foreach (var button in PadButtons)
                {
                    if (pad.IsButtonDown(button))
                    {
                        held |= button;
                    }
                }
            }

            input.SetPad(i, new PadState(true, held, IsActive ? pad.ThumbSticks.Left : Vector2.Zero));
        }
    }

    // keys and pad that steer hide the cursor; the mouse brings it back the moment it moves
    private void ShowCursorWhenMoved()
    {
        var wanted = runtime.Events.CursorWanted;
        if (IsMouseVisible != wanted)
        {
            IsMouseVisible = wanted;
        }
    }
}
