using System;
using System.Diagnostics.CodeAnalysis;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace RamArena.Engine;

/// <summary>
/// A picture held as pixels in memory, so it can be made and measured without a graphics
/// device; the texture is uploaded on first draw. A border makes it nine-sliced.
/// </summary>
[SuppressMessage("Design", "CA1001:Types that own disposable fields should be disposable", Justification = "the texture is a drawing cache: its owner frees it through IDeviceCopy, and the device frees it with itself")]
public sealed class Sprite : IDeviceCopy
{
    private Texture2D? texture;

    /// <summary>A sprite from straight (not premultiplied) pixels, row 0 at the top.</summary>
    public Sprite(string name, int width, int height, Color[] pixels, float pixelsPerUnit = 100f)
    {
        if (pixels.Length != width * height)
        {
            throw new ArgumentException("pixel count does not match the size");
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The key or file name.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels, row 0 at the top.</summary>
    public Color[] Pixels { get; }

    /// <summary>Pixels per world unit, for sprites drawn in the world.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; set; }

    /// <summary>
    /// For a frame round a clear middle (a vignette): the widths of the frame in pixels, left,
    /// bottom, right, top, inside which every pixel is fully clear, so the middle is not drawn.
    /// </summary>
    public Vector4 ClearMiddle { get; set; }

    /// <summary>
    /// Finds the largest clear rectangle round the middle and keeps it as <see cref="ClearMiddle"/>,
    /// one pixel smaller all round, so the filtering of its edge pixels still blends what it did.
    /// </summary>
    public void FindClearMiddle()
    {
        var cx = Width / 2;
        var cy = Height / 2;
        var best = 0;
        var bestX = 0;
        var bestY = 0;
        for (var hx = 1; hx <= cx; hx++)
        {
            var hy = 0;
            while (hy < cy && RowClear(cy - hy - 1, cx - hx, cx + hx) && RowClear(cy + hy, cx - hx, cx + hx))
            {
                hy++;
            }

            if (hy == 0)
            {
                break;
            }

            if (hx * hy > best)
            {
                (best, bestX, bestY) = (hx * hy, hx, hy);
            }
        }

        bestX--;
        bestY--;
        ClearMiddle = bestX > 0 && bestY > 0
            ? new Vector4(cx - bestX, Height - cy - bestY, Width - cx - bestX, cy - bestY)
            : Vector4.Zero;
    }

    private bool RowClear(int y, int from, int to)
    {
        for (var x = from; x < to; x++)
        {
            if (Pixels[(y * Width) + x].A != 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The atlas this sprite was packed onto, if any: blended quads then draw from its sheet.</summary>
    public SpriteAtlas? Atlas { get; internal set; }

    /// <summary>Where on the atlas sheet the sprite lies: left, top, right, bottom texture coordinates.</summary>
    public Vector4 AtlasUv { get; internal set; }

    /// <summary>The size in pixels.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>The texture on a device, uploaded once (premultiplied for alpha blending).</summary>
    public Texture2D GetTexture(GraphicsDevice device)
    {
        if (texture == null || texture.IsDisposed || texture.GraphicsDevice != device)
        {
            // a copy on another device is no use here and would outlive its last draw
            texture?.Dispose();
            texture = null;
            var premultiplied = new Color[Pixels.Length];
            for (var i = 0; i < Pixels.Length; i++)
            {
                var p = Pixels[i];
                premultiplied[i] = new Color((byte)(p.R * p.A / 255), (byte)(p.G * p.A / 255), (byte)(p.B * p.A / 255), p.A);
            }

            var upload = new Texture2D(device, Width, Height);
            try
            {
                upload.SetData(premultiplied);
            }
            catch
            {
                upload.Dispose();
                throw;
            }

            texture = upload;

            // the upload leaves the new texture bound behind the device's back, while the device
            // still believes the last drawn texture is there; a batch queued before this upload
            // would then draw from this picture, so make the next draw bind its texture afresh
            device.Textures[0] = null;
        }

        return texture;
    }

    /// <summary>The texture uploaded for drawing, if any.</summary>
    internal Texture2D? DeviceCopy => texture;

    /// <inheritdoc/>
    public void ReleaseDeviceCopy()
    {
        texture?.Dispose();
        texture = null;
    }

    /// <summary>A sprite of one colour.</summary>
    public static Sprite Solid(string name, int width, int height, Color color)
    {
        var pixels = new Color[width * height];
        Array.Fill(pixels, color);
        return new Sprite(name, width, height, pixels);
    }
}
