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
