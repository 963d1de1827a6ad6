using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace RamArena.Desktop;

internal sealed partial class DesktopHost
{
    private static readonly Keys[] WatchedKeys =
    {
        Keys.Left, Keys.Right, Keys.Up, Keys.Down, Keys.A, Keys.D, Keys.W, Keys.S,
        Keys.Space, Keys.Enter, Keys.Escape, Keys.P, Keys.F12,
    };

    private MouseButtonEvents? mouseButtons;
    private float lastWheel;

    // polling once per update misses a click or key tap that starts and ends between two
    // updates; the events see both halves, and the poll after them keeps the state honest
    private void WatchInputEvents()
    {
        mouseButtons = new MouseButtonEvents();
        Window.KeyDown += (_, e) => OnKeyEvent(e.Key, true);
        Window.KeyUp += (_, e) => OnKeyEvent(e.Key, false);
    }

    private void OnKeyEvent(Keys key, bool down)
    {
        if (IsActive && Array.IndexOf(WatchedKeys, key) >= 0)
        {
            runtime.Input.SetKey(key, down);
        }
    }

    private void ReadInput()
    {
        var input = runtime.Input;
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

        input.SetPadStick(IsActive ? PadStick() : Vector2.Zero);
        var keys = Keyboard.GetState();
        var f3 = IsActive && keys.IsKeyDown(Keys.F3);
        if (f3 && !f3Held)
        {
            overlayShown = !overlayShown;
        }

        f3Held = f3;
        foreach (var key in WatchedKeys)
        {
            input.SetKey(key, IsActive && keys.IsKeyDown(key));
        }
    }

    // the left stick, or the d-pad when the stick rests; MonoGame's stick y is already up
    private static Vector2 PadStick()
    {
        var pad = GamePad.GetState(PlayerIndex.One);
        if (!pad.IsConnected)
        {
            return Vector2.Zero;
        }

        var stick = pad.ThumbSticks.Left;
        if (stick.LengthSquared() > 0.04f)
        {
            return stick;
        }

        var x = (pad.DPad.Right == ButtonState.Pressed ? 1f : 0f) - (pad.DPad.Left == ButtonState.Pressed ? 1f : 0f);
        var y = (pad.DPad.Up == ButtonState.Pressed ? 1f : 0f) - (pad.DPad.Down == ButtonState.Pressed ? 1f : 0f);
        return new Vector2(x, y);
    }
}
