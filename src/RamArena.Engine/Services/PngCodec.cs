/*
 * Turns pixel arrays into PNG bytes and back, keeping no state between calls. Encoding builds one
 * filter-marked byte row per image row, compresses them together and wraps the result in
 * checksummed chunks. Decoding walks the chunks to gather the header, palette and compressed data,
 * inflates that data, undoes the row filters in place, and only then maps bytes to colours.
 * Malformed input ends as a false result, whether a check rejects it or a listed exception is
 * thrown on the way.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;
using System.Text;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Services;

/// <summary>
/// PNG encoding and decoding without a graphics device, so pictures from the network or a
/// cache can be read in any host. Decoding takes 8-bit grey, grey with alpha, RGB, RGBA and
/// palette images without interlacing, and refuses anything larger than it is told to accept.
/// </summary>
public static class PngCodec
{
    private static readonly byte[] Signature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    /// <summary>Encodes straight-alpha RGBA pixels (row 0 at the top).</summary>
    public static byte[] Encode(int width, int height, Color[] pixels)
    {
        // Each row takes four bytes per pixel plus one leading filter byte, so a 2 by 2 image
        // needs 2 * (8 + 1) = 18 bytes.
        var raw = new byte[height * ((width * 4) + 1)];
        var o = 0;
        for (var y = 0; y < height; y++)
        {
            // Filter type 0 stores the row as it is, so a decoder has nothing to add back.
            raw[o++] = 0;
            for (var x = 0; x < width; x++)
            {
                var p = pixels[(y * width) + x];
                raw[o++] = p.R;
                raw[o++] = p.G;
                raw[o++] = p.B;
                raw[o++] = p.A;
            }
        }

        using var compressed = new MemoryStream();
        // Disposing the compressor writes out its last block and checksum, so this inner block has
        // to end before the compressed bytes are copied into IDAT.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            z.Write(raw);
        }

        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        // Bit depth 8 and colour type 6 (RGBA). The last three bytes stay zero: standard
        // compression, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        using var file = new MemoryStream();
        file.Write(Signature);
        // The chunk order matters: IHDR must come first and IEND last.
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", compressed.ToArray());
        WriteChunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    /// <summary>Decodes a PNG into pixels (row 0 at the top); false for anything unreadable or wider or taller than maxSide.</summary>
    public static bool TryDecode(byte[] data, int maxSide, out int width, out int height, out Color[] pixels)
    {
        width = height = 0;
        pixels = Array.Empty<Color>();
        // Damaged compressed data, an unknown filter or an index past the end surfaces as an
        // exception here and becomes false with the outputs reset. Exception types outside the
        // filter still reach the caller.
        try
        {
            return Decode(data, maxSide, ref width, ref height, ref pixels);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            width = height = 0;
            pixels = Array.Empty<Color>();
            return false;
        }
    }

    private static bool Decode(byte[] data, int maxSide, ref int width, ref int height, ref Color[] pixels)
    {
        // 33 bytes is the 8-byte signature plus a whole IHDR chunk: 4 for length, 4 for type, 13
        // of data and 4 of checksum.
        if (data.Length < 33 || !data.AsSpan(0, 8).SequenceEqual(Signature))
        {
            return false;
        }

        int colorType = -1, channels = 0;
        byte[]? palette = null;
        byte[]? alpha = null;
        using var idat = new MemoryStream();
        var at = 8;
        // 12 is the size of a chunk without its data: length, type and checksum at 4 bytes each.
        while (at + 12 <= data.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            // A length with its top bit set reads as negative. The sum is done in long because a
            // length near the int limit would wrap round and pass the check.
            if (length < 0 || at + 12 + (long)length > data.Length)
            {
                return false;
            }

            var type = Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            at += 12 + length;
            // Chunk types without a case are stepped over, since the position has already moved
            // past them.
            switch (type)
            {
                case "IHDR":
                    // The length test comes first so that the reads of body[8] to body[12] stay
                    // inside the chunk.
                    if (length != 13 || body[8] != 8 || body[10] != 0 || body[11] != 0 || body[12] != 0)
                    {
                        return false;
                    }

                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    colorType = body[9];
                    // Bytes per pixel for each colour type; a palette pixel is one index byte.
                    // Zero marks an unsupported type.
                    channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
                    // The size is refused here, before the pixel buffers are allocated from it.
                    if (channels == 0 || width <= 0 || height <= 0 || width > maxSide || height > maxSide)
                    {
                        return false;
                    }

                    break;
                case "PLTE":
                    palette = body.ToArray();
                    break;
                case "tRNS":
                    alpha = body.ToArray();
                    break;
                case "IDAT":
                    // Compressed data may be split over several IDAT chunks at any byte, so they
                    // are joined in file order and inflated as one stream.
                    idat.Write(body);
                    break;
                case "IEND":
                    // Ends the loop, so bytes after IEND are ignored.
                    at = data.Length;
                    break;
            }
        }

        // Zero channels here means no IHDR was seen, and palette indices mean nothing without a
        // PLTE chunk.
        if (channels == 0 || (colorType == 3 && palette == null))
        {
            return false;
        }

        var stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            var read = 0;
            // One read may return fewer bytes than asked for, so it repeats until the buffer is
            // full. Zero before then means the image data is too short.
            while (read < raw.Length)
            {
                var n = z.Read(raw, read, raw.Length - read);
                if (n == 0)
                {
                    return false;
                }

                read += n;
            }
        }

        Unfilter(raw, stride, height, channels);
        pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            // Skips the row's filter byte to reach its first pixel.
            var row = (y * (stride + 1)) + 1;
            for (var x = 0; x < width; x++)
            {
                var p = row + (x * channels);
                pixels[(y * width) + x] = colorType switch
                {
                    0 => new Color(raw[p], raw[p], raw[p], (byte)255),
                    2 => new Color(raw[p], raw[p + 1], raw[p + 2], (byte)255),
                    3 => PaletteColor(palette!, alpha, raw[p]),
                    4 => new Color(raw[p], raw[p], raw[p], raw[p + 1]),
                    _ => new Color(raw[p], raw[p + 1], raw[p + 2], raw[p + 3]),
                };
            }
        }

        return true;
    }

    private static Color PaletteColor(byte[] palette, byte[]? alpha, int index)
    {
        // The entry's last byte is at index * 3 + 2. With a 12-byte palette, index 3 ends at 11
        // and fits, while index 4 would need byte 14 and gives a transparent pixel.
        if ((index * 3) + 2 >= palette.Length)
        {
            return Color.Transparent;
        }

        // The alpha table may be shorter than the palette; entries beyond its end are opaque.
        var a = alpha != null && index < alpha.Length ? alpha[index] : (byte)255;
        return new Color(palette[index * 3], palette[(index * 3) + 1], palette[(index * 3) + 2], a);
    }

    /// <summary>
    /// Restores the rows in place, top to bottom and left to right, because each byte is predicted
    /// from neighbours that must already be restored. bpp is the distance in bytes to the same
    /// channel of the pixel on the left.
    /// </summary>
    private static void Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        for (var y = 0; y < height; y++)
        {
            var row = y * (stride + 1);
            var filter = raw[row];
            if (filter > 4)
            {
                throw new InvalidDataException("unknown PNG filter");
            }

            for (var i = 0; i < stride; i++)
            {
                var at = row + 1 + i;
                int left = i >= bpp ? raw[at - bpp] : 0;
                // Rows lie stride + 1 bytes apart, so this is the same column one row up.
                // Neighbours outside the image count as 0.
                int up = y > 0 ? raw[at - stride - 1] : 0;
                int corner = y > 0 && i >= bpp ? raw[at - stride - 1 - bpp] : 0;
                // The switch is evaluated before the addition, and the cast keeps the low 8 bits:
                // 200 + 100 = 300 is stored as 44.
                raw[at] = (byte)(raw[at] + filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, corner),
                    _ => 0,
                });
            }
        }
    }

    /// <summary>
    /// Picks whichever neighbour is closest to a + b - c, with ties going to a, then b. For a = 14,
    /// b = 2, c = 10 the estimate is 6 and the distances are 8, 4 and 4, so b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream stream, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)data.Length);
        stream.Write(length);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        stream.Write(typeBytes);
        stream.Write(data);
        // The checksum covers the type and the data but not the length, so those two are joined
        // before it is computed.
        var all = new byte[typeBytes.Length + data.Length];
        typeBytes.CopyTo(all, 0);
        data.CopyTo(all, typeBytes.Length);
        var crcBytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crcBytes, Crc(all));
        stream.Write(crcBytes);
    }

    /// <summary>
    /// The standard CRC-32, worked bit by bit from the lowest bit up, starting from all ones and
    /// inverted at the end. A decoder rejects or distrusts chunks whose value differs.
    /// </summary>
    private static uint Crc(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        return crc ^ 0xFFFFFFFFu;
    }
}
