using System;
using System.IO;
using System.IO.Compression;
using System.Text;

namespace RamArena.PromoServer;

/// <summary>The stand-in's pictures, drawn in code: bright posters of made-up games, and round badges.</summary>
public static class PromoPictures
{
    private static readonly (byte R, byte G, byte B)[] Colours =
    {
        (255, 122, 28), (32, 196, 180), (232, 52, 64), (97, 210, 102), (255, 208, 40), (120, 90, 230),
    };

    /// <summary>A poster: a two-colour gradient with diagonal bands, a big disc and numbered blocks.</summary>
    public static byte[] Poster(int seed, int width = 540, int height = 810)
    {
        var top = Colours[seed % Colours.Length];
        var bottom = Colours[(seed + 2) % Colours.Length];
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var t = y / (float)height;
                var r = (top.R * (1 - t)) + (bottom.R * t);
                var g = (top.G * (1 - t)) + (bottom.G * t);
                var b = (top.B * (1 - t)) + (bottom.B * t);
                if (((x + y) / 60) % 2 == 0)
                {
                    r *= 0.9f;
                    g *= 0.9f;
                    b *= 0.9f;
                }

                var dx = x - (width / 2);
                var dy = y - (height * 0.42f);
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                if (d < width * 0.3f)
                {
                    (r, g, b) = d < width * 0.26f ? (255f, 248f, 232f) : (18f, 22f, 48f);
                }

                // a row of blocks, one lit for each picture number, near the foot
                var block = (x - 60) / 90;
                if (y > height - 170 && y < height - 90 && x > 60 && (x - 60) % 90 < 70 && block < 5)
                {
                    (r, g, b) = block <= seed % 5 ? (18f, 22f, 48f) : (255f, 255f, 255f);
                }

                if (x < 12 || y < 12 || x >= width - 12 || y >= height - 12)
                {
                    (r, g, b) = (18f, 22f, 48f);
                }

                var o = ((y * width) + x) * 4;
                pixels[o] = (byte)r;
                pixels[o + 1] = (byte)g;
                pixels[o + 2] = (byte)b;
                pixels[o + 3] = 255;
            }
        }

        return Png(width, height, pixels);
    }

    /// <summary>A round badge with a ring and a star-like cross.</summary>
    public static byte[] Badge(int seed, int side = 128)
    {
        var fill = Colours[seed % Colours.Length];
        var pixels = new byte[side * side * 4];
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var dx = x - (side / 2f) + 0.5f;
                var dy = y - (side / 2f) + 0.5f;
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                var o = ((y * side) + x) * 4;
                if (d > side / 2f)
                {
                    continue;
                }

                var cross = MathF.Abs(dx) < side / 10f || MathF.Abs(dy) < side / 10f;
                var (r, g, b) = d > (side / 2f) - 8 ? ((byte)18, (byte)22, (byte)48) : cross && d < side / 3f ? ((byte)255, (byte)248, (byte)232) : fill;
                pixels[o] = r;
                pixels[o + 1] = g;
                pixels[o + 2] = b;
                pixels[o + 3] = 255;
            }
        }

        return Png(side, side, pixels);
    }

    private static byte[] Png(int width, int height, byte[] rgba)
    {
        var raw = new byte[height * ((width * 4) + 1)];
        for (var y = 0; y < height; y++)
        {
            Buffer.BlockCopy(rgba, y * width * 4, raw, (y * ((width * 4) + 1)) + 1, width * 4);
        }

        using var z = new MemoryStream();
        using (var deflate = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true))
        {
            deflate.Write(raw);
        }

        var header = new byte[13];
        BigEndian(header, 0, (uint)width);
        BigEndian(header, 4, (uint)height);
        header[8] = 8;
        header[9] = 6;
        using var file = new MemoryStream();
        file.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", z.ToArray());
        Chunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var length = new byte[4];
        BigEndian(length, 0, (uint)data.Length);
        s.Write(length);
        var body = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type).CopyTo(body, 0);
        data.CopyTo(body, 4);
        s.Write(body);
        var crc = 0xFFFFFFFFu;
        foreach (var v in body)
        {
            crc ^= v;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        var tail = new byte[4];
        BigEndian(tail, 0, crc ^ 0xFFFFFFFFu);
        s.Write(tail);
    }

    private static void BigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24);
        b[at + 1] = (byte)(v >> 16);
        b[at + 2] = (byte)(v >> 8);
        b[at + 3] = (byte)v;
    }
}
