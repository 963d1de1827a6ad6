using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace RamArena.Engine.UI;

public static partial class UiRenderer
{
    private const float FocusGap = 6f;
    private const float FocusLine = 7f;
    private const float FocusShadow = 3f;
    private static readonly Color FocusColor = new(255, 236, 64);
    private static readonly Color FocusShadowColor = new(20, 16, 40);

    // a thick bright frame just outside the button, on a dark rim so it reads on any colour
    private static void DrawFocus(GraphicsDevice device, Canvas canvas, RectF rect)
    {
        var context = UiDrawContext.For(device, canvas);
        try
        {
            context.Use(null);
            var outer = Grow(rect, FocusGap + FocusLine + FocusShadow);
            DrawRing(context, outer, FocusLine + (FocusShadow * 2f), FocusShadowColor);
            DrawRing(context, Grow(rect, FocusGap + FocusLine), FocusLine, FocusColor);
        }
        finally
        {
            context.End();
        }
    }

    private static RectF Grow(RectF r, float by) => new(r.X - by, r.Y - by, r.Width + (by * 2f), r.Height + (by * 2f));

    private static void DrawRing(UiDrawContext context, RectF r, float width, Color color)
    {
        FillRect(context, new RectF(r.X, r.Y, r.Width, width), color);
        FillRect(context, new RectF(r.X, r.Top - width, r.Width, width), color);
        FillRect(context, new RectF(r.X, r.Y + width, width, r.Height - (width * 2f)), color);
        FillRect(context, new RectF(r.Right - width, r.Y + width, width, r.Height - (width * 2f)), color);
    }

    private static void FillRect(UiDrawContext context, RectF r, Color color)
    {
        var topLeft = context.ToPixels(new Vector2(r.X, r.Top));
        var size = new Vector2(r.Width, r.Height) * context.Scale;
        context.Batch.Draw(context.White, new Rectangle((int)topLeft.X, (int)topLeft.Y, (int)System.MathF.Ceiling(size.X), (int)System.MathF.Ceiling(size.Y)), color);
    }
}
