using Microsoft.Xna.Framework;

namespace RamArena.Engine;

/// <summary>
/// An interface transform: anchors and pivot in the parent's rect (0..1, y up), an anchored
/// position and a size delta in canvas units. Rects are in canvas space, origin bottom-left.
/// </summary>
public sealed class RectTransform : Transform
{
    internal RectTransform(GameObject owner)
        : base(owner)
    {
    }

    /// <summary>Lower-left anchor as a fraction of the parent rect.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent rect.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rect that sits at the anchored position, 0..1.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor reference point, canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the anchor span, canvas units (the size itself for point anchors).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchor(Vector2 anchor)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
    }

    /// <summary>Stretches over the whole parent rect with no margin.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The parent's rect, or the canvas' own size for a root.</summary>
    public RectF ParentRect
    {
        get
        {
            if (Parent is RectTransform p)
            {
                return p.Rect;
            }

            return new RectF(0, 0, SizeDelta.X, SizeDelta.Y);
        }
    }

    /// <summary>The size the rect actually has.</summary>
    public Vector2 Size
    {
        get
        {
            if (Parent is not RectTransform)
            {
                return SizeDelta;
            }

            return SizeIn(ParentRect);
        }
    }

    private Vector2 SizeIn(RectF pr) =>
        new(((AnchorMax.X - AnchorMin.X) * pr.Width) + SizeDelta.X, ((AnchorMax.Y - AnchorMin.Y) * pr.Height) + SizeDelta.Y);

    /// <summary>The rect in canvas space ignoring scale and rotation (layout space).</summary>
    public RectF Rect
    {
        get
        {
            if (Parent is not RectTransform)
            {
                return new RectF(0, 0, SizeDelta.X, SizeDelta.Y);
            }

            // the parent's rect is read once: reading it again for the size would double the
            // work at every level up the tree
            var pr = ParentRect;
            var size = SizeIn(pr);
            var refX = pr.X + (pr.Width * (AnchorMin.X + ((AnchorMax.X - AnchorMin.X) * Pivot.X)));
            var refY = pr.Y + (pr.Height * (AnchorMin.Y + ((AnchorMax.Y - AnchorMin.Y) * Pivot.Y)));
            var pivotX = refX + AnchoredPosition.X;
            var pivotY = refY + AnchoredPosition.Y;
            return new RectF(pivotX - (size.X * Pivot.X), pivotY - (size.Y * Pivot.Y), size.X, size.Y);
        }
    }

    /// <summary>The pivot point in canvas space (layout space).</summary>
    public Vector2 PivotPoint
    {
        get
        {
            var r = Rect;
            return new Vector2(r.X + (r.Width * Pivot.X), r.Y + (r.Height * Pivot.Y));
        }
    }

    /// <summary>
    /// The rect as drawn: scaled about each ancestor's pivot (and its own), in canvas space.
    /// Rotation is ignored here; the drawer applies it.
    /// </summary>
    public RectF ScreenRect
    {
        get
        {
            var r = Rect;
            var corner1 = new Vector2(r.X, r.Y);
            var corner2 = new Vector2(r.Right, r.Top);
            for (Transform? t = this; t is RectTransform rt; t = t.Parent)
            {
                var p = rt.PivotPoint;
                var s = new Vector2(rt.LocalScale.X, rt.LocalScale.Y);
                corner1 = p + ((corner1 - p) * s);
                corner2 = p + ((corner2 - p) * s);
                var offset = new Vector2(rt.LocalPosition.X, rt.LocalPosition.Y);
                corner1 += offset;
                corner2 += offset;
            }

            return RectF.FromCorners(corner1, corner2);
        }
    }
}
