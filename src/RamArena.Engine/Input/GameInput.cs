using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace RamArena.Engine;

/// <summary>Static access to the running host's pointer, keyboard and pad.</summary>
public static class GameInput
{
    private static Input.InputState State => EngineRuntime.Current.Input;

    /// <summary>Pointer position in screen pixels, origin lower-left.</summary>
    public static Vector2 MousePosition => State.PointerPosition;

    /// <summary>The first finger went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerDown;

    /// <summary>The first finger is down.</summary>
    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;

    /// <summary>The first finger went up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerUp;

    /// <summary>Whether a key is held.</summary>
    public static bool GetKey(Keys key) => State.GetKey(key);

    /// <summary>Whether a key went down this frame.</summary>
    public static bool GetKeyDown(Keys key) => State.GetKeyDown(key);

    /// <summary>Whether the pointer is over an interface widget that takes pointer events.</summary>
    public static bool IsPointerOverInterface() => EngineRuntime.Current.Events.IsPointerOverInterface;

    /// <summary>Whether a screen point (pixels, origin lower-left) lies over an interface widget that takes pointer events.</summary>
    public static bool IsOverInterface(Vector2 screenPosition) => EngineRuntime.Current.Events.RaycastGraphic(screenPosition) != null;

    /// <summary>The first pad's stick: x right, y up, length up to 1; zero without a pad.</summary>
    public static Vector2 PadStick => State.PadStick;

    /// <summary>Screen width in pixels.</summary>
    public static int ScreenWidth => State.ScreenWidth;

    /// <summary>Screen height in pixels.</summary>
    public static int ScreenHeight => State.ScreenHeight;
}
