using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace RamArena.Engine.Rendering;

/// <summary>
/// Collects blended quads in drawing order and sends each run that shares a texture in one
/// call. Colours are straight alpha; the batch premultiplies them.
/// </summary>
internal sealed class TransparentBatch
{
    private static readonly Vector2[] FullUv = { new(0f, 1f), new(0f, 0f), new(1f, 0f), new(1f, 1f) };
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[1024];
    private int count;
    private Texture2D? texture;
    private GraphicsDevice? device;
    private BasicEffect? effect;
    private Texture2D? white;

    public void Begin(GraphicsDevice graphicsDevice, BasicEffect basicEffect, Texture2D whitePixel, Matrix view, Matrix projection)
    {
        device = graphicsDevice;
        effect = basicEffect;
        white = whitePixel;
        effect.World = Matrix.Identity;
        effect.View = view;
        effect.Projection = projection;
        effect.LightingEnabled = false;
        effect.VertexColorEnabled = true;
        effect.TextureEnabled = true;
        effect.DiffuseColor = Vector3.One;
        effect.EmissiveColor = Vector3.Zero;
        effect.Alpha = 1f;
        effect.FogEnabled = false;
        count = 0;
        texture = null;
    }

    /// <summary>The texture of a sprite on this device, or a white pixel.</summary>
    public Texture2D TextureOf(Sprite? sprite) => sprite == null ? white! : sprite.GetTexture(device!);

    /// <summary>Adds a quad with corners in order (bottom-left, top-left, top-right, bottom-right of its image).</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Texture2D? quadTexture = null)
    {
        var tex = quadTexture ?? white!;
        if (texture != tex)
        {
            Flush();
            texture = tex;
        }

        if (count + 6 > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        var premultiplied = Color.FromNonPremultiplied(color.R, color.G, color.B, color.A);
        vertices[count++] = new VertexPositionColorTexture(a, premultiplied, FullUv[0]);
        vertices[count++] = new VertexPositionColorTexture(b, premultiplied, FullUv[1]);
        vertices[count++] = new VertexPositionColorTexture(c, premultiplied, FullUv[2]);
        vertices[count++] = new VertexPositionColorTexture(a, premultiplied, FullUv[0]);
        vertices[count++] = new VertexPositionColorTexture(c, premultiplied, FullUv[2]);
        vertices[count++] = new VertexPositionColorTexture(d, premultiplied, FullUv[3]);
    }

    /// <summary>Adds a quad facing the camera.</summary>
    public void AddBillboard(Vector3 centre, Vector2 size, Camera camera, Color color, Texture2D? quadTexture = null)
    {
        var right = camera.Transform.Right * (size.X / 2f);
        var up = camera.Transform.Up * (size.Y / 2f);
        AddQuad(centre - right - up, centre - right + up, centre + right + up, centre + right - up, color, quadTexture);
    }

    /// <summary>Draws what was collected.</summary>
    public void Flush()
    {
        if (count == 0 || device == null || effect == null)
        {
            count = 0;
            return;
        }

        effect.Texture = texture ?? white;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, vertices, 0, count / 3);
        }

        count = 0;
    }
}
