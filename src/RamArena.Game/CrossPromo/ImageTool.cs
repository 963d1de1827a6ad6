/*
 * Keeps pictures on disk as PNG files, with CacheFolder turning an id into a file and PngCodec
 * turning pixels into bytes and back; failures come back as null or false.
 */
using RamArena.Engine;
using RamArena.Engine.Services;

namespace RamArena.Game.CrossPromo;

/// <summary>The picture cache: one PNG per resource id.</summary>
public sealed class ImageTool
{
    public const string Extension = ".png";

    public ImageTool() => CacheFolder.ensure();

    public bool has(string id) => CacheFolder.fileOf(id, Extension) is { } file && System.IO.File.Exists(file);

    public Sprite? load(string id)
    {
        if (CacheFolder.fileOf(id, Extension) is not { } file || CacheFolder.read(file) is not { } bytes)
        {
            return null;
        }

        // Uses the same side limit as a download, so a cached file 3000 pixels wide is refused
        // here and load returns null.
        if (!PngCodec.TryDecode(bytes, HttpsClient.MaxPictureSide, out var width, out var height, out var pixels))
        {
            Logger.e("Cached file load FAIL");
            return null;
        }

        return new Sprite("CrossPromo/" + id, width, height, pixels);
    }

    public bool save(string id, Sprite texture)
    {
        // An id that gives no file is never encoded, and it counts as a failed save just like a
        // failed write.
        var ok = CacheFolder.fileOf(id, Extension) is { } file && CacheFolder.write(file, PngCodec.Encode(texture.Width, texture.Height, texture.Pixels));
        if (!ok)
        {
            Logger.e("Save cache image FAIL.");
        }

        return ok;
    }

    public void deleteAllCache() => CacheFolder.deleteAllCache();
}
