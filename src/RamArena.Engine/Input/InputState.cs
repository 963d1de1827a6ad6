using System.Collections.Generic;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace RamArena.Engine.Input;

/// <summary>
/// This frame's pointer and keyboard, set by the host. The mouse is the first finger. Screen
/// positions are in pixels with the origin at the lower-left corner, y up. A press and release
/// that both land between two updates still reach the game as a tap: the press shows this frame
/// (held), the release the next, so every reader sees the finger down for one whole frame.
/// </summary>
public sealed class InputState
{
    private const int MaxLaterButtonEdges = 8;

    private readonly HashSet<Keys> held = new();
    private readonly HashSet<Keys> pressed = new();
    private readonly HashSet<Keys> released = new();
    private readonly HashSet<Keys> releaseNextFrame = new();
    private readonly Queue<bool> laterButtonEdges = new();
    private bool pointerHeld;

    // the button state after every edge the host has reported, delivered or not
    private bool latestButton;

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

    /// <summary>The first pad's left stick (its d-pad folded in): x right, y up, length up to 1.</summary>
    public Vector2 PadStick { get; private set; }

    /// <summary>Width of the screen in pixels.</summary>
    public int ScreenWidth { get; set; } = 720;

    /// <summary>Height of the screen in pixels.</summary>
    public int ScreenHeight { get; set; } = 1280;

    /// <summary>Host: the pad's stick this frame; longer than 1 is cut to 1.</summary>
    public void SetPadStick(Vector2 stick) => PadStick = stick.LengthSquared() > 1f ? Vector2.Normalize(stick) : stick;

    /// <summary>Host: moves the pointer.</summary>
    public void SetPointer(Vector2 position) => PointerPosition = position;

    /// <summary>
    /// Host: the button state now, from a poll or a button event; edges are derived from the
    /// last state reported. One edge is delivered per frame, later ones in the frames after.
    /// </summary>
    public void SetPointerButton(bool down)
    {
        if (down == latestButton)
        {
            return;
        }

        latestButton = down;
        if (PointerDown || PointerUp || laterButtonEdges.Count > 0)
        {
            // a burst of clicks inside one frame beyond a few is noise, not taps
            if (laterButtonEdges.Count < MaxLaterButtonEdges)
            {
                laterButtonEdges.Enqueue(down);
            }
            else
            {
                latestButton = !down;
            }

            return;
        }

        DeliverButton(down);
    }

    /// <summary>Host: adds scroll notches.</summary>
    public void AddScroll(float notches) => Scroll += notches;

    /// <summary>Host: a key's state now, from a poll or a key event.</summary>
    public void SetKey(Keys key, bool down)
    {
        if (down)
        {
            // pressed again before its early release showed: it simply stays held
            if (!releaseNextFrame.Remove(key) && held.Add(key))
            {
                pressed.Add(key);
            }
        }
        else if (pressed.Contains(key))
        {
            releaseNextFrame.Add(key);
        }
        else if (held.Remove(key))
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
        if (laterButtonEdges.Count > 0)
        {
            DeliverButton(laterButtonEdges.Dequeue());
        }

        foreach (var key in releaseNextFrame)
        {
            held.Remove(key);
            released.Add(key);
        }

        releaseNextFrame.Clear();
    }

    private void DeliverButton(bool down)
    {
        pointerHeld = down;
        if (down)
        {
            PointerDown = true;
        }
        else
        {
            PointerUp = true;
        }
    }
}
