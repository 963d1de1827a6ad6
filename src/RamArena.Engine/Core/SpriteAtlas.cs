using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;

namespace RamArena.Engine;

/// <summary>
/// Several sprites packed onto one sheet, with a white block for plain quads, so that blended
/// quads showing any of them, or none, go to the screen in one draw.
/// </summary>
public sealed class SpriteAtlas
{
    // clear pixels between the pictures, so linear filtering never reaches a neighbour
    private const int Gap = 2;
    private const int WhiteSize = 4;

    private SpriteAtlas(Sprite sheet, Vector4 whiteUv)
    {
        Sheet = sheet;
        WhiteUv = whiteUv;
    }

    /// <summary>The packed sheet.</summary>
    public Sprite Sheet { get; }

    /// <summary>Texture coordinates (left, top, right, bottom) inside the white block.</summary>
    public Vector4 WhiteUv { get; }

    /// <summary>Packs the sprites in rows, tallest first, and points each of them at its place on the sheet.</summary>
    public static SpriteAtlas Pack(string name, IReadOnlyList<Sprite> sprites, int width = 512)
    {
        var order = new List<Sprite>(sprites);
        order.Sort(static (a, b) => b.Height.CompareTo(a.Height));
        var places = new Dictionary<Sprite, Point>();
        int x = Gap + WhiteSize + Gap, y = Gap, row = WhiteSize;
        foreach (var sprite in order)
        {
            if (sprite.Width + (2 * Gap) > width)
            {
                throw new ArgumentException("sprite " + sprite.Name + " is wider than the atlas");
            }

            if (x + sprite.Width + Gap > width)
            {
                x = Gap;
                y += row + Gap;
                row = 0;
            }

            places[sprite] = new Point(x, y);
            x += sprite.Width + Gap;
            row = Math.Max(row, sprite.Height);
        }

        var height = y + row + Gap;
        var pixels = new Color[width * height];
        for (var wy = 0; wy < WhiteSize; wy++)
        {
            for (var wx = 0; wx < WhiteSize; wx++)
            {
                pixels[((Gap + wy) * width) + Gap + wx] = Color.White;
            }
        }

        var sheet = new Sprite(name, width, height, pixels);
        var centre = new Vector2(Gap + (WhiteSize / 2f), Gap + (WhiteSize / 2f));
        var atlas = new SpriteAtlas(sheet, new Vector4((centre.X - 0.5f) / width, (centre.Y - 0.5f) / height, (centre.X + 0.5f) / width, (centre.Y + 0.5f) / height));
        foreach (var (sprite, at) in places)
        {
            for (var sy = 0; sy < sprite.Height; sy++)
            {
                Array.Copy(sprite.Pixels, sy * sprite.Width, pixels, ((at.Y + sy) * width) + at.X, sprite.Width);
            }

            sprite.Atlas = atlas;
            sprite.AtlasUv = new Vector4(at.X / (float)width, at.Y / (float)height, (at.X + sprite.Width) / (float)width, (at.Y + sprite.Height) / (float)height);
        }

        return atlas;
    }
}
