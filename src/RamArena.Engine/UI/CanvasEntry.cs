using System.Collections.Generic;

namespace RamArena.Engine.UI;

/// <summary>One graphic of a canvas with the masks and groups above it, cached between changes.</summary>
internal sealed class CanvasEntry
{
    public Graphic Graphic { get; private set; } = null!;

    public List<Mask> Masks { get; } = new();

    /// <summary>A mask on the graphic's own object, which may hide the graphic.</summary>
    public Mask? OwnMask { get; private set; }

    public bool Hidden => OwnMask is { Enabled: true, ShowMaskGraphic: false };

    public List<CanvasGroup> Groups { get; } = new();

    /// <summary>
    /// Fills the entry. Its lists are its own and keep their room, so a tree whose graphics shift
    /// between slots (one shown, one hidden, each under other masks) rebuilds without garbage.
    /// </summary>
    public void Set(Graphic graphic, List<Mask> masks, List<CanvasGroup> groups, Mask? ownMask)
    {
        Graphic = graphic;
        OwnMask = ownMask;
        Masks.Clear();
        Masks.AddRange(masks);
        Groups.Clear();
        Groups.AddRange(groups);
    }

    /// <summary>The product of the groups' alphas.</summary>
    public float GroupAlpha
    {
        get
        {
            var alpha = 1f;
            foreach (var g in Groups)
            {
                alpha *= g.Alpha;
            }

            return alpha;
        }
    }

    /// <summary>Whether every group above lets the pointer through to this graphic.</summary>
    public bool GroupsBlockRaycasts
    {
        get
        {
            foreach (var g in Groups)
            {
                if (!g.BlocksRaycasts)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The intersection of the masks' drawn rects, canvas units, or null when unmasked.</summary>
    public RectF? ClipRect
    {
        get
        {
            RectF? clip = null;
            foreach (var m in Masks)
            {
                var r = m.RectTransform.ScreenRect;
                clip = clip is { } c ? c.Intersect(r) : r;
            }

            return clip;
        }
    }
}
