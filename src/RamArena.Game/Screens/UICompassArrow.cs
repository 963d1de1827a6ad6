using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;

namespace RamArena.Game.Screens;

/// <summary>
/// A marker that points at a spot in the arena: over the spot while it is in view, held at the
/// screen edge and turned towards it while it is not.
/// </summary>
public sealed partial class UICompassArrow : Behaviour
{
    public Camera? mainCamera;
    public RectTransform? canvasRect;
    public Image? homeIcon;
    public Image? arrowIcon;
    public RectTransform? homeIconRect;
    public RectTransform? arrowIconRect;
    public bool outTarget = true;
    public Vector3 targetPos;
    public float virtualSize = 150f;

    /// <summary>The margin kept from the top edge in canvas units, when a display along the top needs more than <see cref="virtualSize"/>; 0 keeps the plain margin.</summary>
    public float topInset;
    public Vector2 minSize;
    public Vector2 maxSize;

    /// <summary>Whether the last update held the marker at the screen edge.</summary>
    public bool clamped { get; private set; }

    private Vector2 CanvasSize => canvasRect?.SizeDelta ?? new Vector2(720f, 1280f);

    public void initObject()
    {
        computeBounds();
        setIconsAlpha(0f);
    }

    public void settingTargetting(Vector3 target)
    {
        computeBounds();
        targetPos = target;
        GameObject.SetActive(true);
        setIconsAlpha(0f);
        foreach (var icon in Icons())
        {
            icon.DOKill();
            icon.DOFade(1f, 0.5f);
        }
    }

    public void setTarget(Vector3 target) => targetPos = target;

    public void offArrow()
    {
        foreach (var icon in Icons())
        {
            icon.DOKill();
        }

        var marker = GameObject;
        Tween? last = null;
        foreach (var icon in Icons())
        {
            last = icon.DOFade(0f, 0.5f);
        }

        if (last != null)
        {
            last.OnComplete(() => marker.SetActive(false));
        }
        else
        {
            marker.SetActive(false);
        }
    }

    protected override void LateUpdate()
    {
        var camera = mainCamera ?? Camera.Main;
        if (camera == null)
        {
            return;
        }

        var viewport = camera.WorldToViewportPoint(targetPos);
        var x = Math.Clamp(viewport.X, minSize.X, maxSize.X);
        var y = Math.Clamp(viewport.Y, minSize.Y, maxSize.Y);
        clamped = x != viewport.X || y != viewport.Y;
        var size = CanvasSize;
        var point = new Vector2(size.X * x, size.Y * y);
        if (clamped)
        {
            place(point, MathHelper.ToDegrees(MathF.Atan2(x - 0.5f, -(y - 0.5f))));
            foreach (var icon in Icons())
            {
                icon.Color = Color.White;
            }
        }
        else if (outTarget)
        {
            // raised over a target near the top, it still stays under the top display
            place(new Vector2(point.X, Math.Min(point.Y + 100f, size.Y * maxSize.Y)), 0f);
        }
        else
        {
            setIconsAlpha(0f);
        }
    }

    private void computeBounds()
    {
        var size = CanvasSize;
        minSize = new Vector2(virtualSize / size.X, virtualSize / size.Y);
        maxSize = new Vector2(1f - minSize.X, 1f - (Math.Max(virtualSize, topInset) / size.Y));
    }

    private void place(Vector2 point, float angle)
    {
        if (homeIconRect != null)
        {
            homeIconRect.AnchoredPosition = point;
        }

        if (arrowIconRect != null)
        {
            arrowIconRect.AnchoredPosition = point;
            arrowIconRect.LocalEulerAngles = new Vector3(0f, 0f, angle);
        }
    }

    private void setIconsAlpha(float alpha)
    {
        foreach (var icon in Icons())
        {
            icon.Color = new Color(Color.White, alpha);
        }
    }

    private Image[] Icons() => (homeIcon, arrowIcon) switch
    {
        ({ } h, { } a) => new[] { h, a },
        ({ } h, null) => new[] { h },
        (null, { } a) => new[] { a },
        _ => Array.Empty<Image>(),
    };
}
