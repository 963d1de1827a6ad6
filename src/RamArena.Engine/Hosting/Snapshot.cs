using System;
using System.IO;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Hosting;

/// <summary>The pixels of one drawn frame, addressed with the origin at the lower-left like the rest of the game.</summary>
public sealed class Snapshot
{
    private readonly Color[] pixels;

    /// <summary>A snapshot of pixels stored row 0 at the top, as graphics devices hand them out.</summary>
    public Snapshot(int width, int height, Color[] topDownPixels)
    {
        if (topDownPixels.Length != width * height)
        {
            throw new ArgumentException("pixel count does not match the size");
        }

        Width = width;
        Height = height;
        pixels = topDownPixels;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixel at x, y counted from the lower-left corner.</summary>
    public Color GetPixel(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), "pixel outside the snapshot");
        }

        return pixels[((Height - 1 - y) * Width) + x];
    }

    /// <summary>Writes a PNG; a relative path lands under the repository's artifacts/screenshots folder. Returns the full path.</summary>
    public string SavePng(string path)
    {
        var full = Path.IsPathRooted(path) ? path : Path.Combine(ScreenshotFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        PngWriter.Write(full, Width, Height, pixels);
        return full;
    }

    /// <summary>artifacts/screenshots under the folder holding RamArena.slnx, else under the working folder.</summary>
    public static string ScreenshotFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "RamArena.slnx")))
                {
                    return Path.Combine(dir.FullName, "artifacts", "screenshots");
                }
            }

            return Path.Combine(Directory.GetCurrentDirectory(), "artifacts", "screenshots");
        }
    }
}
