using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Stage;

/// <summary>
/// Turns the first finger into began / moved / ended callbacks with the ray hit under it. The
/// owning scene calls <see cref="touchUpdate"/> once per frame. On the desktop the arrow keys
/// (and A / D) steer too, reported as a finger held on that side of the screen.
/// </summary>
public sealed partial class TouchEvent
{
    public const int TOUCH_BEGAN = 0;
    public const int TOUCH_MOVED = 1;
    public const int TOUCH_STATIONARY = 2;
    public const int TOUCH_ENDED = 3;
    public const int TOUCH_CANCELLED = 4;

    private static readonly RaycastHit[] NoHits = Array.Empty<RaycastHit>();

    // the stage steers from these on every frame the finger is down
    private readonly RaycastHit[] oneHit = new RaycastHit[1];
    private readonly TouchPosition current = new(Vector2.Zero, Vector2.Zero);

    public TouchDelegate? touchBegan;
    public TouchDelegate? touchMoved;
    public TouchDelegate? touchEnded;
    public int touchState = TOUCH_CANCELLED;
    public Vector2 previousPosition = Vector2.Zero;
    public bool touchEnabled = true;

    /// <summary>With false the callbacks get no ray hits: a listener that steers by position alone spares the ray every frame.</summary>
    public bool castHits = true;

    /// <summary>The camera rays are cast from; the scene's main camera when not given.</summary>
    public Camera? mainCamera;

    public void setEnabled(bool state)
    {
        touchEnabled = state;
        if (!state)
        {
            // a key held through a scene change must not steer the next screen's first frame
            keySide = 0;
        }
    }

    public void setTouchBegan(TouchDelegate? callback) => touchBegan = callback;

    public void setTouchMoved(TouchDelegate? callback) => touchMoved = callback;

    public void setTouchEnded(TouchDelegate? callback) => touchEnded = callback;

    public void touchUpdate()
    {
        if (!touchEnabled)
        {
            return;
        }

        var pointerActive = GameInput.GetMouseButtonDown(0) || GameInput.GetMouseButton(0) || GameInput.GetMouseButtonUp(0);
        if (pointerActive)
        {
            // the finger takes over from the keys; close the key's press first so the stage never keeps steering
            endKeySteer();
            touchMouse();
        }
        else if (keySteer)
        {
            keyUpdate();
        }
    }

    public void touchMouse()
    {
        if (GameInput.GetMouseButtonDown(0))
        {
            touchState = TOUCH_BEGAN;
        }
        else if (GameInput.GetMouseButton(0))
        {
            touchState = TOUCH_MOVED;
        }
        else if (GameInput.GetMouseButtonUp(0))
        {
            touchState = TOUCH_ENDED;
        }
        else
        {
            touchState = TOUCH_CANCELLED;
        }

        // a finger on a button belongs to the button, even when it is lifted there
        if (GameInput.IsPointerOverInterface() || touchState == TOUCH_CANCELLED)
        {
            return;
        }

        touchHitCheck(GameInput.MousePosition);
    }

    public void touchHitCheck(Vector2 position)
    {
        var hits = NoHits;
        var camera = mainCamera ?? Camera.Main;
        if (castHits && camera != null && Physics.Raycast(camera.ScreenPointToRay(position), out var hit))
        {
            oneHit[0] = hit;
            hits = oneHit;
        }

        dispatch(touchState, hits, position);
    }

    public TouchPosition getTouchPositionObject(Vector2 position) => new(position, previousPosition);

    /// <summary>The steering side of a screen point: −1 left of the middle of the view, +1 from the middle on.</summary>
    public float getSteerDirection(Vector2 position)
    {
        var camera = mainCamera ?? Camera.Main;
        var x = camera != null
            ? camera.ScreenToViewportPoint(new Vector3(position, 0f)).X
            : position.X / Math.Max(1, GameInput.ScreenWidth);
        return x < 0.5f ? -1f : 1f;
    }

    private void dispatch(int phase, RaycastHit[] hits, Vector2 position)
    {
        var callback = phase switch
        {
            TOUCH_BEGAN => touchBegan,
            TOUCH_MOVED or TOUCH_STATIONARY => touchMoved,
            TOUCH_ENDED => touchEnded,
            _ => null,
        };
        current.position = position;
        current.previousPosition = previousPosition;
        callback?.Invoke(hits, current);
        previousPosition = position;
    }
}
