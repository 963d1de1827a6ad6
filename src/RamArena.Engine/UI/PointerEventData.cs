using Microsoft.Xna.Framework;

namespace RamArena.Engine.UI;

/// <summary>The state of the pointer handed to widget event handlers.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in screen pixels, origin lower-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Pointer position in the units of <see cref="Canvas"/>, origin lower-left.</summary>
    public Vector2 CanvasPosition { get; internal set; }

    /// <summary>Pointer movement since the last frame, screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press started, screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Whether the press has turned into a drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Wheel notches this frame (positive turns away from the user).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The canvas of the widget the press or hover is on.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>Whether a release here still counts as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Movement since the last frame in the units of <see cref="Canvas"/>.</summary>
    public Vector2 CanvasDelta => Canvas == null || Canvas.ScaleFactor <= 0f ? Delta : Delta / Canvas.ScaleFactor;
}
