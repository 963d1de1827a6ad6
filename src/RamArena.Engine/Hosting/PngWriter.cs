using System.IO;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Hosting;

/// <summary>Writes straight-alpha RGBA pixels (row 0 at the top) as a PNG, with no graphics device.</summary>
internal static class PngWriter
{
    public static void Write(string path, int width, int height, Color[] pixels) =>
        File.WriteAllBytes(path, Services.PngCodec.Encode(width, height, pixels));
}
