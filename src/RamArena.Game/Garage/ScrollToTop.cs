using RamArena.Engine;
using RamArena.Engine.UI;

namespace RamArena.Game.Garage;

/// <summary>Puts a scroll view back at its top, as a window that opens on a long text wants.</summary>
public sealed class ScrollToTop : Behaviour
{
    public const float HandleSize = 0.08560523f;

    public ScrollRect? scrollRect;

    public void repositionScrollbar()
    {
        if (scrollRect != null)
        {
            scrollRect.NormalizedPosition = new Microsoft.Xna.Framework.Vector2(scrollRect.NormalizedPosition.X, 1f);
        }
    }
}
