using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Stage;

public sealed partial class TouchEvent
{
    /// <summary>Whether the steering keys play a finger; off where the keys drive a joystick of their own.</summary>
    public bool keySteer = true;

    // −1 while a left key steers, +1 for a right key, 0 when no key does
    private int keySide;

    /// <summary>The side a held steering key stands for: −1 left, +1 right, 0 none.</summary>
    public int getKeySide() => keySide;

    private static bool leftHeld() => ControlKeys.steers(-1);

    private static bool rightHeld() => ControlKeys.steers(1);

    private static Vector2 keyPosition(int side) =>
        new(GameInput.ScreenWidth * (side < 0 ? 0.25f : 0.75f), GameInput.ScreenHeight * 0.5f);

    private void keyUpdate()
    {
        var wanted = wantedKeySide();

        // a key plays a finger held on its half of the screen, and like a finger over a widget
        // (a popup's dimmer, say) it then belongs to the widget: nothing happens this frame, and
        // with no key down the popup's buttons are the keys' to walk
        var side = wanted != 0 ? wanted : keySide;
        if (GameInput.IsOverInterface(keyPosition(side != 0 ? side : -1)))
        {
            return;
        }

        // the arrows and d-pad steer here, so they move no focus over the stage's buttons
        EngineRuntime.Current.Events.HoldNavigation();

        if (wanted == keySide)
        {
            if (keySide != 0)
            {
                touchState = TOUCH_MOVED;
                dispatch(TOUCH_MOVED, NoHits, keyPosition(keySide));
            }

            return;
        }

        if (wanted == 0)
        {
            endKeySteer();
            return;
        }

        // a fresh press begins; switching sides slides the pretend finger across
        touchState = keySide == 0 ? TOUCH_BEGAN : TOUCH_MOVED;
        keySide = wanted;
        dispatch(touchState, NoHits, keyPosition(keySide));
    }

    private int wantedKeySide()
    {
        var left = leftHeld();
        var right = rightHeld();

        // with both held the key pressed last wins, like a thumb rolling over
        if (left && right)
        {
            if (ControlKeys.steerPressed(-1))
            {
                return -1;
            }

            if (ControlKeys.steerPressed(1))
            {
                return 1;
            }

            return keySide != 0 ? keySide : 1;
        }

        return left ? -1 : right ? 1 : 0;
    }

    private void endKeySteer()
    {
        if (keySide == 0)
        {
            return;
        }

        var position = keyPosition(keySide);
        keySide = 0;
        touchState = TOUCH_ENDED;
        dispatch(TOUCH_ENDED, NoHits, position);
    }
}
