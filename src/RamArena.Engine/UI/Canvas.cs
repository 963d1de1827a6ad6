using System;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.UI;

/// <summary>
/// The root of an interface tree: a 720 x 1280 reference rect scaled uniformly to fit the
/// screen and centred. Canvas units have the origin at the lower-left, y up.
/// </summary>
public sealed partial class Canvas : Behaviour
{
    private Vector2 referenceResolution = new(720, 1280);
    private int sortingOrder;

    /// <summary>The size of the canvas in canvas units; the root rect follows it.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            referenceResolution = value;
            if (GameObject.RectTransform is { Parent: null } root)
            {
                root.SizeDelta = value;
            }
        }
    }

    /// <summary>Higher orders draw on top and get pointer events first.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            GameObject.Runtime.Events.MarkCanvasOrderDirty();
        }
    }

    /// <summary>The root rect of the canvas.</summary>
    public RectTransform RectTransform => GameObject.RectTransform ?? throw new InvalidOperationException("a canvas needs a rect transform");

    /// <summary>Screen pixels per canvas unit on the current screen.</summary>
    public float ScaleFactor => ScaleFor(ScreenSize);

    internal int RegistrationOrder { get; set; }

    private Vector2 ScreenSize
    {
        get
        {
            var input = GameObject.Runtime.Input;
            return new Vector2(input.ScreenWidth, input.ScreenHeight);
        }
    }

    /// <summary>Makes a root interface object with a canvas on it (root rect 720 x 1280).</summary>
    public static Canvas Create(string name, int sortingOrder = 0)
    {
        var root = new GameObject(name, null, rect: true);
        var rect = root.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = canvas.referenceResolution;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A screen point (pixels, origin lower-left) in canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => ScreenToCanvas(screen, ScreenSize);

    /// <summary>A canvas point in screen pixels (origin lower-left).</summary>
    public Vector2 CanvasToScreen(Vector2 point) => CanvasToScreen(point, ScreenSize);

    internal float ScaleFor(Vector2 screen)
    {
        if (referenceResolution.X <= 0f || referenceResolution.Y <= 0f)
        {
            return 1f;
        }

        return Math.Min(screen.X / referenceResolution.X, screen.Y / referenceResolution.Y);
    }

    internal Vector2 ScreenToCanvas(Vector2 screen, Vector2 screenSize)
    {
        var scale = ScaleFor(screenSize);
        return scale <= 0f ? Vector2.Zero : (screen - OffsetFor(screenSize, scale)) / scale;
    }

    internal Vector2 CanvasToScreen(Vector2 point, Vector2 screenSize)
    {
        var scale = ScaleFor(screenSize);
        return (point * scale) + OffsetFor(screenSize, scale);
    }

    private Vector2 OffsetFor(Vector2 screenSize, float scale) => (screenSize - (referenceResolution * scale)) / 2f;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        GameObject.Runtime.Events.AddCanvas(this);
        GameObject.Runtime.TouchHierarchy(Transform);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        GameObject.Runtime.Events.RemoveCanvas(this);
        GameObject.Runtime.TouchHierarchy(Transform);
    }
}
