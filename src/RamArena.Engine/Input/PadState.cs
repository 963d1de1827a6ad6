using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace RamArena.Engine.Input;

/// <summary>One gamepad as the host read it this frame: connected, buttons held, left stick (y up).</summary>
public readonly record struct PadState(bool Connected, Buttons Buttons, Vector2 LeftStick)
{
    /// <summary>No pad in this place.</summary>
    public static PadState Disconnected => default;

    /// <summary>A connected pad with these buttons held and the stick at rest unless given.</summary>
    public static PadState Held(Buttons buttons = 0, float stickX = 0f, float stickY = 0f) => new(true, buttons, new Vector2(stickX, stickY));
}
