using Microsoft.Xna.Framework;

namespace RamArena.Game.CrossPromo;

/// <summary>A view with a place and size for portrait and another for landscape screens.</summary>
public abstract class ResponsiveView : View
{
    public Vector2 verticalInitPos;
    public Vector2 verticalInitSize;
    public Vector2 horizontalInitPos;
    public Vector2 horizontalInitSize;
    public bool respondOnEnable = true;

    /// <summary>Sets one place and size for both orientations.</summary>
    public void place(Vector2 position, Vector2 size) => place(position, size, position, size);

    public void place(Vector2 vertical, Vector2 verticalSize, Vector2 horizontal, Vector2 horizontalSize)
    {
        verticalInitPos = vertical;
        verticalInitSize = verticalSize;
        horizontalInitPos = horizontal;
        horizontalInitSize = horizontalSize;
        respond();
    }

    /// <summary>Takes the place of the screen's orientation (either landscape counts).</summary>
    public virtual void respond()
    {
        if (thisTrans is not { } rect)
        {
            return;
        }

        var landscape = CanvasScaler.isLandscape();
        rect.AnchoredPosition = landscape ? horizontalInitPos : verticalInitPos;
        rect.SizeDelta = landscape ? horizontalInitSize : verticalInitSize;
    }

    protected override void Start() => respond();

    protected override void OnEnable()
    {
        if (respondOnEnable)
        {
            respond();
        }
    }
}
