using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace RamArena.Engine.UI;

public static partial class UiRenderer
{
    private static void DrawImage(UiDrawContext context, Image image, float alpha)
    {
        var color = Premultiply(image.DrawColor(alpha));
        if (color.A == 0)
        {
            return;
        }

        var rect = image.RectTransform.ScreenRect;
        var sprite = image.Sprite;
        var texture = sprite?.GetTexture(context.Device) ?? context.White;
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        if (image.PreserveAspect && sprite != null && image.Type != ImageType.Sliced)
        {
            rect = FitAspect(rect, sprite.Width / (float)sprite.Height);
        }

        // canvas rotation is counter-clockwise with y up; the sprite batch turns clockwise with y down
        var rotation = -MathHelper.ToRadians(image.Transform.LocalEulerAngles.Z);
        var pivot = rect.Center;
        switch (image.Type)
        {
            case ImageType.Sliced when sprite != null && sprite.Border != Vector4.Zero:
                DrawSliced(context, texture, sprite.Border, rect, color, rotation, pivot);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                DrawRadial(context, texture, image, rect, color, rotation, pivot);
                break;
            case ImageType.Filled:
                DrawLinearFill(context, texture, image, rect, color, rotation, pivot);
                break;
            case ImageType.Simple when sprite != null && sprite.ClearMiddle != Vector4.Zero && texture.Width == sprite.Width && texture.Height == sprite.Height:
                DrawFrame(context, texture, sprite.ClearMiddle, rect, color, rotation, pivot);
                break;
            default:
                DrawPiece(context, texture, source, rect, color, rotation, pivot);
                break;
        }
    }

    private static RectF FitAspect(RectF rect, float aspect)
    {
        if (rect.Height <= 0f || aspect <= 0f)
        {
            return rect;
        }

        var w = rect.Width;
        var h = rect.Height;
        if (w / h > aspect)
        {
            w = h * aspect;
        }
        else
        {
            h = w / aspect;
        }

        return new RectF(rect.Center.X - (w / 2f), rect.Center.Y - (h / 2f), w, h);
    }

    /// <summary>Draws a texture part over a canvas rect, the rect turned about a canvas pivot.</summary>
    private static void DrawPiece(UiDrawContext context, Texture2D texture, Rectangle source, RectF piece, Color color, float rotation, Vector2 pivot)
    {
        if (piece.Width <= 0f || piece.Height <= 0f || source.Width <= 0 || source.Height <= 0)
        {
            return;
        }

        var center = piece.Center;
        if (rotation != 0f)
        {
            // the piece centre turns about the pivot by the canvas angle (counter-clockwise, y up)
            var d = center - pivot;
            var cos = MathF.Cos(-rotation);
            var sin = MathF.Sin(-rotation);
            center = pivot + new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
        }

        var position = context.ToPixels(center);
        var scale = new Vector2(piece.Width * context.Scale / source.Width, piece.Height * context.Scale / source.Height);
        var origin = new Vector2(source.Width / 2f, source.Height / 2f);
        context.Batch.Draw(texture, position, source, color, rotation, origin, scale, SpriteEffects.None, 0f);
    }

    private static void DrawLinearFill(UiDrawContext context, Texture2D texture, Image image, RectF rect, Color color, float rotation, Vector2 pivot)
    {
        var amount = image.FillAmount;
        if (amount <= 0f)
        {
            return;
        }

        var fromEnd = image.FillOrigin == 1;
        RectF piece;
        Rectangle source;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            var w = rect.Width * amount;
            var sw = Math.Max(1, (int)MathF.Round(texture.Width * amount));
            piece = new RectF(fromEnd ? rect.Right - w : rect.X, rect.Y, w, rect.Height);
            source = new Rectangle(fromEnd ? texture.Width - sw : 0, 0, sw, texture.Height);
        }
        else
        {
            // texture rows run top-down, so a fill from the bottom takes the last rows
            var h = rect.Height * amount;
            var sh = Math.Max(1, (int)MathF.Round(texture.Height * amount));
            piece = new RectF(rect.X, fromEnd ? rect.Top - h : rect.Y, rect.Width, h);
            source = new Rectangle(0, fromEnd ? 0 : texture.Height - sh, texture.Width, sh);
        }

        DrawPiece(context, texture, source, piece, color, rotation, pivot);
    }

    private static void DrawSliced(UiDrawContext context, Texture2D texture, Vector4 border, RectF rect, Color color, float rotation, Vector2 pivot)
    {
        // border: left, bottom, right, top in sprite pixels, one pixel per canvas unit; shrink to fit small rects
        var l = border.X;
        var b = border.Y;
        var r = border.Z;
        var t = border.W;
        var fitX = l + r > rect.Width && l + r > 0f ? rect.Width / (l + r) : 1f;
        var fitY = b + t > rect.Height && b + t > 0f ? rect.Height / (b + t) : 1f;
        float[] xs = { rect.X, rect.X + (l * fitX), rect.Right - (r * fitX), rect.Right };
        float[] ys = { rect.Y, rect.Y + (b * fitY), rect.Top - (t * fitY), rect.Top };
        int[] us = { 0, (int)l, texture.Width - (int)r, texture.Width };

        // source rows run top-down: the bottom slice is the last rows
        int[] vs = { texture.Height, texture.Height - (int)b, (int)t, 0 };
        for (var iy = 0; iy < 3; iy++)
        {
            for (var ix = 0; ix < 3; ix++)
            {
                var piece = new RectF(xs[ix], ys[iy], xs[ix + 1] - xs[ix], ys[iy + 1] - ys[iy]);
                var source = new Rectangle(us[ix], vs[iy + 1], us[ix + 1] - us[ix], vs[iy] - vs[iy + 1]);
                DrawPiece(context, texture, source, piece, color, rotation, pivot);
            }
        }
    }

    /// <summary>A stretched sprite without its clear middle: four bands round it, blending only where it shows.</summary>
    private static void DrawFrame(UiDrawContext context, Texture2D texture, Vector4 frame, RectF rect, Color color, float rotation, Vector2 pivot)
    {
        var sx = rect.Width / texture.Width;
        var sy = rect.Height / texture.Height;
        var l = (int)frame.X;
        var b = (int)frame.Y;
        var r = (int)frame.Z;
        var t = (int)frame.W;
        var w = texture.Width;
        var h = texture.Height;

        // canvas y runs up, source rows run down: the top band is the first rows
        DrawPiece(context, texture, new Rectangle(0, 0, w, t), new RectF(rect.X, rect.Top - (t * sy), rect.Width, t * sy), color, rotation, pivot);
        DrawPiece(context, texture, new Rectangle(0, h - b, w, b), new RectF(rect.X, rect.Y, rect.Width, b * sy), color, rotation, pivot);
        var middle = new RectF(rect.X, rect.Y + (b * sy), rect.Width, rect.Height - ((b + t) * sy));
        DrawPiece(context, texture, new Rectangle(0, t, l, h - t - b), new RectF(middle.X, middle.Y, l * sx, middle.Height), color, rotation, pivot);
        DrawPiece(context, texture, new Rectangle(w - r, t, r, h - t - b), new RectF(rect.Right - (r * sx), middle.Y, r * sx, middle.Height), color, rotation, pivot);
    }
}
