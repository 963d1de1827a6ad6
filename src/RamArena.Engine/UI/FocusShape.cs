using System;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.UI;

/// <summary>
/// The outline the focus highlight follows: the rect of a button's picture and the radius of its
/// rounded corners, so a round button gets a round ring and a pill a pill-shaped one.
/// </summary>
public static class FocusShape
{
    // alpha above which a sprite pixel counts as part of the shape
    private const byte Solid = 128;

    private static readonly ConditionalWeakTable<Sprite, StrongBox<float>> CornerOfSprite = new();

    /// <summary>The canvas rect and corner radius (canvas units) of the button's picture.</summary>
    public static (RectF Rect, float Radius) Of(Button button)
    {
        var image = button.TargetGraphic;
        var rect = (image ?? (Component)button).GameObject.RectTransform?.ScreenRect ?? default;
        if (image?.Sprite is not { } sprite || rect.Width <= 0f || rect.Height <= 0f)
        {
            return (rect, 0f);
        }

        var half = Math.Min(rect.Width, rect.Height) / 2f;
        if (image.Type == ImageType.Sliced && sprite.Border != Vector4.Zero)
        {
            // the corners keep their sprite size, shrunk as the drawing shrinks them for small rects
            var b = sprite.Border;
            var fitX = b.X + b.Z > rect.Width ? rect.Width / (b.X + b.Z) : 1f;
            var fitY = b.Y + b.W > rect.Height ? rect.Height / (b.Y + b.W) : 1f;
            var corner = Math.Min(Math.Min(b.X, b.Z) * fitX, b.W * fitY);
            return (rect, Math.Min(corner * CornerShare(sprite, Math.Min(b.X, b.Z)), half));
        }

        if (image.PreserveAspect && sprite.Height > 0)
        {
            rect = FitAspect(rect, sprite.Width / (float)sprite.Height);
        }

        var scale = Math.Min(rect.Width / sprite.Width, rect.Height / sprite.Height);
        return (rect, Math.Min(CornerRadius(sprite) * scale, half));
    }

    // the picture drawn keeping its shape, centred in the rect
    private static RectF FitAspect(RectF rect, float aspect)
    {
        var w = Math.Min(rect.Width, rect.Height * aspect);
        var h = w / aspect;
        return new RectF(rect.Center.X - (w / 2f), rect.Center.Y - (h / 2f), w, h);
    }

    /// <summary>The radius of a sprite's rounded corners in its pixels, read from its picture once.</summary>
    public static float CornerRadius(Sprite sprite) =>
        CornerOfSprite.GetValue(sprite, static s => new StrongBox<float>(MeasureCorner(s))).Value;

    // a sliced sprite's border is a little wider than the rounding it holds
    private static float CornerShare(Sprite sprite, float border) =>
        border <= 0f ? 1f : Math.Clamp(CornerRadius(sprite) / border, 0f, 1f);

    // along the diagonal from the top-left corner, a rounding of radius r starts r(1 - 1/sqrt 2) in
    private static float MeasureCorner(Sprite sprite)
    {
        var pixels = sprite.Pixels;
        var steps = Math.Min(sprite.Width, sprite.Height) / 2;
        for (var t = 0; t < steps; t++)
        {
            var i = (t * sprite.Width) + t;
            if (i < pixels.Length && pixels[i].A >= Solid)
            {
                return (t + 0.5f) / (1f - (1f / MathF.Sqrt(2f)));
            }
        }

        return 0f;
    }
}
