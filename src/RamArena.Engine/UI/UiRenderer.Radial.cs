using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace RamArena.Engine.UI;

public static partial class UiRenderer
{
    private const float RadialStepDegrees = 4f;

    [ThreadStatic]
    private static List<VertexPositionColorTexture>? radialVertices;

    /// <summary>A pie of the rect from the fill origin, drawn as a triangle fan outside the sprite batch.</summary>
    private static void DrawRadial(UiDrawContext context, Texture2D texture, Image image, RectF rect, Color color, float rotation, Vector2 pivot)
    {
        var sweep = 360f * image.FillAmount;
        if (sweep <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        // origin 0 bottom, 1 right, 2 top, 3 left; angles counter-clockwise from +x, y up
        var start = (image.FillOrigin % 4) switch
        {
            1 => 0f,
            2 => 90f,
            3 => 180f,
            _ => 270f,
        };
        var direction = image.FillClockwise ? -1f : 1f;
        var vertices = radialVertices ??= new List<VertexPositionColorTexture>();
        vertices.Clear();
        var center = rect.Center;
        var steps = Math.Max(1, (int)MathF.Ceiling(sweep / RadialStepDegrees));
        var previous = EdgePoint(rect, start);
        for (var i = 1; i <= steps; i++)
        {
            var angle = start + (direction * sweep * i / steps);
            var next = EdgePoint(rect, angle);
            AddVertex(context, vertices, rect, center, color, rotation, pivot);
            AddVertex(context, vertices, rect, previous, color, rotation, pivot);
            AddVertex(context, vertices, rect, next, color, rotation, pivot);
            previous = next;
        }

        // the batch must flush first so the pie lands in hierarchy order
        context.End();
        var device = context.Device;
        var effect = context.Effect;
        var viewport = context.Viewport;
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, 1);
        effect.Texture = texture;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = context.Rasterizer;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        var array = vertices.ToArray();
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, array, 0, array.Length / 3);
        }
    }

    /// <summary>Where a ray from the rect centre at an angle leaves the rect.</summary>
    private static Vector2 EdgePoint(RectF rect, float degrees)
    {
        var radians = MathHelper.ToRadians(degrees);
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var half = new Vector2(rect.Width / 2f, rect.Height / 2f);
        var tx = Math.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / Math.Abs(d.X);
        var ty = Math.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / Math.Abs(d.Y);
        return rect.Center + (d * Math.Min(tx, ty));
    }

    private static void AddVertex(UiDrawContext context, List<VertexPositionColorTexture> vertices, RectF rect, Vector2 point, Color color, float rotation, Vector2 pivot)
    {
        var uv = new Vector2((point.X - rect.X) / rect.Width, 1f - ((point.Y - rect.Y) / rect.Height));
        if (rotation != 0f)
        {
            var d = point - pivot;
            var cos = MathF.Cos(-rotation);
            var sin = MathF.Sin(-rotation);
            point = pivot + new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
        }

        var pixel = context.ToPixels(point);
        vertices.Add(new VertexPositionColorTexture(new Vector3(pixel, 0f), color, uv));
    }
}
