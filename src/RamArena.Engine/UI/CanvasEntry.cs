namespace RamArena.Engine.UI;

/// <summary>One graphic of a canvas with the masks and groups above it, cached between changes.</summary>
internal sealed class CanvasEntry
{
    public CanvasEntry(Graphic graphic, Mask[] masks, CanvasGroup[] groups, Mask? ownMask)
    {
        Graphic = graphic;
        OwnMask = ownMask;
        Masks = masks;
        Groups = groups;
    }

    public Graphic Graphic { get; }

    public Mask[] Masks { get; }

    /// <summary>A mask on the graphic's own object, which may hide the graphic.</summary>
    public Mask? OwnMask { get; }

    public bool Hidden => OwnMask is { Enabled: true, ShowMaskGraphic: false };

    public CanvasGroup[] Groups { get; }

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
