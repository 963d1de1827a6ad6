using System.Collections.Generic;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace RamArena.Engine.Input;

/// <summary>
/// This frame's pointer and keyboard, set by the host. The mouse is the first finger. Screen
/// positions are in pixels with the origin at the lower-left corner, y up.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Keys> held = new();
    private readonly HashSet<Keys> pressed = new();
    private readonly HashSet<Keys> released = new();
    private bool pointerHeld;

    /// <summary>Pointer position in screen pixels, origin lower-left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pressed this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>Held this frame (pressed included).</summary>
    public bool PointerHeld => pointerHeld;

    /// <summary>Released this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Scroll wheel movement this frame, in notches.</summary>
    public float Scroll { get; private set; }

    /// <summary>Width of the screen in pixels.</summary>
    public int ScreenWidth { get; set; } = 720;

    /// <summary>Height of the screen in pixels.</summary>
    public int ScreenHeight { get; set; } = 1280;

    /// <summary>Host: moves the pointer.</summary>
    public void SetPointer(Vector2 position) => PointerPosition = position;

    /// <summary>Host: the button state now; edges are derived from the last frame.</summary>
    public void SetPointerButton(bool down)
    {
        if (down && !pointerHeld)
        {
            PointerDown = true;
        }
        else if (!down && pointerHeld)
        {
            PointerUp = true;
        }

        pointerHeld = down;
    }

    /// <summary>Host: adds scroll notches.</summary>
    public void AddScroll(float notches) => Scroll += notches;

    /// <summary>Host: a key's state now.</summary>
    public void SetKey(Keys key, bool down)
    {
        if (down && held.Add(key))
        {
            pressed.Add(key);
        }
        else if (!down && held.Remove(key))
        {
            released.Add(key);
        }
    }

    /// <summary>Whether a key is held.</summary>
    public bool GetKey(Keys key) => held.Contains(key);

    /// <summary>Whether a key went down this frame.</summary>
    public bool GetKeyDown(Keys key) => pressed.Contains(key);

    /// <summary>Whether a key went up this frame.</summary>
    public bool GetKeyUp(Keys key) => released.Contains(key);

    internal void EndFrame()
    {
        PointerDown = false;
        PointerUp = false;
        Scroll = 0;
        pressed.Clear();
        released.Clear();
    }
}
