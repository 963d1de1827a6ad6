using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace RamArena.Engine.UI;

public static partial class UiRenderer
{
    private const float FocusGap = 6f;
    private const float FocusLine = 7f;
    private const float FocusShadow = 3f;
    private const int ArcSteps = 10;
    private static readonly Color FocusColor = new(255, 236, 64);
    private static readonly Color FocusShadowColor = new(20, 16, 40);

    [ThreadStatic]
    private static List<VertexPositionColorTexture>? ringVertices;

    // a thick bright ring just outside the button that follows its rounded outline, on a dark rim
    // so it reads on any colour; the rim's edges fade over a pixel so the curves come out smooth
    private static void DrawFocus(GraphicsDevice device, Canvas canvas, RectF rect, float radius)
    {
        var context = UiDrawContext.For(device, canvas);
        var vertices = ringVertices ??= new List<VertexPositionColorTexture>();
        vertices.Clear();
        var pixel = context.Scale > 0f ? 1f / context.Scale : 1f;
        var inner = FocusGap - FocusShadow;
        var outer = FocusGap + FocusLine + FocusShadow;
        var clear = new Color(FocusShadowColor, 0);
        AddRing(context, vertices, rect, radius, inner - pixel, inner, clear, FocusShadowColor);
        AddRing(context, vertices, rect, radius, inner, FocusGap, FocusShadowColor, FocusShadowColor);
        AddRing(context, vertices, rect, radius, FocusGap, FocusGap + FocusLine, FocusColor, FocusColor);
        AddRing(context, vertices, rect, radius, FocusGap + FocusLine, outer, FocusShadowColor, FocusShadowColor);
        AddRing(context, vertices, rect, radius, outer, outer + pixel, FocusShadowColor, clear);

        var effect = context.Effect;
        var viewport = context.Viewport;
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, 1);
        effect.Texture = context.White;
        device.BlendState = BlendState.NonPremultiplied;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        var array = vertices.ToArray();
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, array, 0, array.Length / 3);
        }
    }

    /// <summary>The band between two outlines of the rounded rect grown by the two distances.</summary>
    private static void AddRing(UiDrawContext context, List<VertexPositionColorTexture> vertices, RectF rect, float radius, float from, float to, Color fromColor, Color toColor)
    {
        var count = 4 * (ArcSteps + 1);
        var previousIn = Vector2.Zero;
        var previousOut = Vector2.Zero;
        for (var i = 0; i <= count; i++)
        {
            var pointIn = OutlinePoint(rect, radius, from, i % count);
            var pointOut = OutlinePoint(rect, radius, to, i % count);
            if (i > 0)
            {
                AddCorner(context, vertices, previousIn, fromColor);
                AddCorner(context, vertices, previousOut, toColor);
                AddCorner(context, vertices, pointOut, toColor);
                AddCorner(context, vertices, previousIn, fromColor);
                AddCorner(context, vertices, pointOut, toColor);
                AddCorner(context, vertices, pointIn, fromColor);
            }

            previousIn = pointIn;
            previousOut = pointOut;
        }
    }

    private static void AddCorner(UiDrawContext context, List<VertexPositionColorTexture> vertices, Vector2 point, Color color) =>
        vertices.Add(new VertexPositionColorTexture(new Vector3(context.ToPixels(point), 0f), color, Vector2.Zero));

    /// <summary>Point k of the outline of the rect grown by a distance: four quarter arcs, counter-clockwise from the top right.</summary>
    private static Vector2 OutlinePoint(RectF rect, float radius, float grow, int k)
    {
        var corner = k / (ArcSteps + 1);
        var step = k % (ArcSteps + 1);
        var r = Math.Max(0f, radius + grow);
        var inset = radius;
        var center = corner switch
        {
            0 => new Vector2(rect.Right - inset, rect.Top - inset),
            1 => new Vector2(rect.X + inset, rect.Top - inset),
            2 => new Vector2(rect.X + inset, rect.Y + inset),
            _ => new Vector2(rect.Right - inset, rect.Y + inset),
        };
        var angle = MathHelper.PiOver2 * (corner + (step / (float)ArcSteps));
        return center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r);
    }
}
