using Microsoft.Xna.Framework;

namespace RamArena.Game.Stage;

/// <summary>Where a touch is this frame and where it was at the previous event, in screen pixels.</summary>
public sealed class TouchPosition
{
    public Vector2 position;
    public Vector2 previousPosition;

    public TouchPosition(Vector2 position, Vector2 previousPosition)
    {
        this.position = position;
        this.previousPosition = previousPosition;
    }
}
