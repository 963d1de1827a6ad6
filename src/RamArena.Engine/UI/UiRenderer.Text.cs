using System;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.UI;

public static partial class UiRenderer
{
    // draws in a row at one outline width before a text's outline is baked
    private const int SettledDraws = 3;

    private static void DrawText(UiDrawContext context, Text text, float alpha)
    {
        if (string.IsNullOrEmpty(text.Value))
        {
            return;
        }

        var color = Premultiply(text.DrawColor(alpha));
        if (color.A == 0)
        {
            return;
        }

        var layout = text.GetLayout();
        var layoutRect = text.RectTransform.Rect;
        var rect = text.RectTransform.ScreenRect;

        // the scale of the ancestors (a popping dialog) on top of the canvas scale; a banner that
        // grows or shrinks sideways only stretches its glyphs sideways too
        var widgetScale = layoutRect.Height > 0f ? rect.Height / layoutRect.Height : layoutRect.Width > 0f ? rect.Width / layoutRect.Width : 1f;
        var sideways = layoutRect.Width > 0f && widgetScale > 0f ? rect.Width / layoutRect.Width / widgetScale : 1f;
        var pixelSize = text.FontSize * widgetScale * context.Scale;
        if (pixelSize < 0.5f || pixelSize * sideways < 0.5f)
        {
            return;
        }

        // whole pixel sizes keep the glyph atlas small while a size animates; the rest is scaling
        var fontPixels = Math.Max(1f, MathF.Round(pixelSize));
        var glyphScale = new Vector2(pixelSize / fontPixels * sideways, pixelSize / fontPixels);
        var blockHeight = layout.Height * widgetScale;
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var top = row switch
        {
            0 => rect.Top,
            1 => rect.Center.Y + (blockHeight / 2f),
            _ => rect.Y + blockHeight,
        };
        var outline = text.OutlineWidth * widgetScale * context.Scale;
        var outlineColor = Fade(text.OutlineColor, text.Alpha * alpha * text.StateTint.A / 255f);
        var shadowColor = Fade(text.ShadowColor, text.Alpha * alpha * text.StateTint.A / 255f);
        var shadow = new Vector2(text.ShadowOffset.X, -text.ShadowOffset.Y) * widgetScale * context.Scale;
        // a settled outline is baked; one that changes size from draw to draw is drawn as copies
        if (text.OutlineSeen == outline)
        {
            text.OutlineSteady = Math.Min(text.OutlineSteady + 1, SettledDraws);
        }
        else
        {
            text.OutlineSeen = outline;
            text.OutlineSteady = 0;
        }

        var steady = text.OutlineSteady >= SettledDraws;
        lock (TextLayout.Gate)
        {
            var font = text.Font.GetFont(fontPixels);
            for (var i = 0; i < layout.Lines.Count; i++)
            {
                var line = layout.Lines[i];
                if (line.Length == 0)
                {
                    continue;
                }

                var width = layout.Widths[i] * widgetScale * sideways;
                var x = column switch
                {
                    0 => rect.X,
                    1 => rect.Center.X - (width / 2f),
                    _ => rect.Right - width,
                };
                var position = context.ToPixels(new Vector2(x, top - (i * layout.LineHeight * widgetScale)));
                if (shadow != Vector2.Zero && shadowColor.A > 0)
                {
                    font.DrawText(context.Batch, line, position + shadow, shadowColor, scale: glyphScale);
                }

                if (outline > 0f && outlineColor.A > 0)
                {
                    if (!steady || !OutlineFonts.Draw(context.Batch, text.Font, fontPixels, OutlineFonts.Shape.Rings, outline / glyphScale.Y, line, position, outlineColor, glyphScale))
                    {
                        DrawOutline(context, font, line, position, outline, outlineColor, glyphScale);
                    }
                }

                font.DrawText(context.Batch, line, position, color, scale: glyphScale);
            }
        }
    }

    /// <summary>A chunky outline as copies offset around a ring, more of them for thick outlines.</summary>
    private static void DrawOutline(UiDrawContext context, FontStashSharp.DynamicSpriteFont font, string line, Vector2 position, float width, Color color, Vector2 scale)
    {
        foreach (var offset in OutlineFonts.Copies(OutlineFonts.Shape.Rings, width))
        {
            font.DrawText(context.Batch, line, position + offset, color, scale: scale);
        }
    }
}
