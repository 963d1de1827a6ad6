using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine;

namespace RamArena.Game.App;

/// <summary>
/// The desktop's steering: the arrow keys always, a letter key for each side that the player
/// may change (A and D at first), the pad's d-pad and its left stick past the dead zone. The
/// chosen letters live in the preference store beside the save, under keys of their own.
/// </summary>
public static class ControlKeys
{
    public const string LEFT_KEY = "desktop.steerLeftKey";
    public const string RIGHT_KEY = "desktop.steerRightKey";

    /// <summary>How far the stick must lean sideways before it steers.</summary>
    public const float STICK_DEAD_ZONE = 0.25f;

    /// <summary>The changeable key that steers left.</summary>
    public static Keys left => read(LEFT_KEY, Keys.A);

    /// <summary>The changeable key that steers right.</summary>
    public static Keys right => read(RIGHT_KEY, Keys.D);

    /// <summary>Keys that keep a job of their own and so cannot steer.</summary>
    public static bool isReserved(Keys key) => key is Keys.Escape or Keys.Enter or Keys.Space or Keys.Tab or Keys.P
        or Keys.Left or Keys.Right or Keys.Up or Keys.Down or Keys.F3 or Keys.F11 or Keys.F12
        or Keys.LeftAlt or Keys.RightAlt or Keys.LeftShift or Keys.RightShift or Keys.None;

    /// <summary>Gives a side a new key and stores it at once; a reserved key or the other side's key is refused.</summary>
    public static bool remap(int side, Keys key)
    {
        var other = side < 0 ? right : left;
        if (isReserved(key) || key == other)
        {
            return false;
        }

        PlayerPrefs.SetString(side < 0 ? LEFT_KEY : RIGHT_KEY, key.ToString());
        PlayerPrefs.Save();
        return true;
    }

    /// <summary>Whether the player steers to a side (−1 left, +1 right) by key, d-pad or stick.</summary>
    public static bool steers(int side)
    {
        var stick = GameInput.PadStick.X;
        return side < 0
            ? GameInput.GetKey(Keys.Left) || GameInput.GetKey(left) || GameInput.GetPadButton(Buttons.DPadLeft) || stick < -STICK_DEAD_ZONE
            : GameInput.GetKey(Keys.Right) || GameInput.GetKey(right) || GameInput.GetPadButton(Buttons.DPadRight) || stick > STICK_DEAD_ZONE;
    }

    /// <summary>Whether a steering input for a side began this frame.</summary>
    public static bool steerPressed(int side) => side < 0
        ? GameInput.GetKeyDown(Keys.Left) || GameInput.GetKeyDown(left) || GameInput.GetPadButtonDown(Buttons.DPadLeft)
        : GameInput.GetKeyDown(Keys.Right) || GameInput.GetKeyDown(right) || GameInput.GetPadButtonDown(Buttons.DPadRight);

    /// <summary>
    /// A joystick's lean from the keys and pad, each axis in [−1, 1], y up: the stick past its
    /// dead zone as it leans, else the arrows, the steering letters or the d-pad at full lean.
    /// </summary>
    public static Vector2 direction()
    {
        var stick = GameInput.PadStick;
        var x = MathF.Abs(stick.X) > STICK_DEAD_ZONE ? stick.X : (steers(1) ? 1f : 0f) - (steers(-1) ? 1f : 0f);
        var up = GameInput.GetKey(Keys.Up) || GameInput.GetPadButton(Buttons.DPadUp);
        var down = GameInput.GetKey(Keys.Down) || GameInput.GetPadButton(Buttons.DPadDown);
        var y = MathF.Abs(stick.Y) > STICK_DEAD_ZONE ? stick.Y : (up ? 1f : 0f) - (down ? 1f : 0f);
        return new Vector2(Math.Clamp(x, -1f, 1f), Math.Clamp(y, -1f, 1f));
    }

    /// <summary>Pause: Escape, P or the pad's Start.</summary>
    public static bool pausePressed() =>
        GameInput.GetKeyDown(Keys.Escape) || GameInput.GetKeyDown(Keys.P) || GameInput.GetPadButtonDown(Buttons.Start);

    private static Keys read(string key, Keys fallback) =>
        Enum.TryParse<Keys>(PlayerPrefs.GetString(key, string.Empty), out var stored) && !isReserved(stored) ? stored : fallback;
}
