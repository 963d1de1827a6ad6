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
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[1024];
    private int count;
    private Texture2D? texture;
    private GraphicsDevice? device;
    private BasicEffect? effect;
    private Texture2D? white;
    private SpriteAtlas? lastAtlas;

    /// <summary>What the camera sees, for drawables that can skip parts of themselves; null draws everything.</summary>
    public BoundingFrustum? Frustum { get; set; }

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

    /// <summary>
    /// Adds a quad with corners in order (bottom-left, top-left, top-right, bottom-right of its
    /// image) showing the sprite, or plain colour without one. Sprites on an atlas share its
    /// sheet, and plain quads borrow the white block of the last atlas, so runs of them stay one
    /// draw.
    /// </summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Sprite? sprite = null) => AddQuad(a, b, c, d, color, color, sprite);

    /// <summary>
    /// A quad as above whose colour runs from <paramref name="first"/> along its first edge
    /// (a to b) to <paramref name="last"/> along the opposite one (c to d).
    /// </summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color first, Color last, Sprite? sprite = null)
    {
        Texture2D tex;
        Vector4 uv;
        if (sprite == null)
        {
            if (lastAtlas != null)
            {
                tex = lastAtlas.Sheet.GetTexture(device!);
                uv = lastAtlas.WhiteUv;
            }
            else
            {
                tex = white!;
                uv = new Vector4(0f, 0f, 1f, 1f);
            }
        }
        else if (sprite.Atlas is { } atlas)
        {
            lastAtlas = atlas;
            tex = atlas.Sheet.GetTexture(device!);
            uv = sprite.AtlasUv;
        }
        else
        {
            tex = sprite.GetTexture(device!);
            uv = new Vector4(0f, 0f, 1f, 1f);
        }

        if (texture != tex)
        {
            Flush();
            texture = tex;
        }

        if (count + 6 > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        var from = Color.FromNonPremultiplied(first.R, first.G, first.B, first.A);
        var to = first == last ? from : Color.FromNonPremultiplied(last.R, last.G, last.B, last.A);
        var bottomLeft = new Vector2(uv.X, uv.W);
        var topRight = new Vector2(uv.Z, uv.Y);
        vertices[count++] = new VertexPositionColorTexture(a, from, bottomLeft);
        vertices[count++] = new VertexPositionColorTexture(b, from, new Vector2(uv.X, uv.Y));
        vertices[count++] = new VertexPositionColorTexture(c, to, topRight);
        vertices[count++] = new VertexPositionColorTexture(a, from, bottomLeft);
        vertices[count++] = new VertexPositionColorTexture(c, to, topRight);
        vertices[count++] = new VertexPositionColorTexture(d, to, new Vector2(uv.Z, uv.W));
    }

    /// <summary>Adds a quad facing the camera.</summary>
    public void AddBillboard(Vector3 centre, Vector2 size, Camera camera, Color color, Sprite? sprite = null)
    {
        var right = camera.Transform.Right * (size.X / 2f);
        var up = camera.Transform.Up * (size.Y / 2f);
        AddQuad(centre - right - up, centre - right + up, centre + right + up, centre + right - up, color, sprite);
    }

    /// <summary>The vertices collected since the last draw, three a triangle.</summary>
    internal ReadOnlySpan<VertexPositionColorTexture> Queued => vertices.AsSpan(0, count);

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
