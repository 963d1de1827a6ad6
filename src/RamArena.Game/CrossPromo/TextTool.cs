using System.Text;

namespace RamArena.Game.CrossPromo;

/// <summary>The text cache: one UTF-8 file per resource id.</summary>
public sealed class TextTool
{
    public const string Extension = ".text";

    public TextTool() => CacheFolder.ensure();

    public bool has(string id) => CacheFolder.fileOf(id, Extension) is { } file && System.IO.File.Exists(file);

    public string load(string id) =>
        CacheFolder.fileOf(id, Extension) is { } file && CacheFolder.read(file) is { } bytes ? Encoding.UTF8.GetString(bytes) : string.Empty;

    public bool save(string id, string text)
    {
        var ok = CacheFolder.fileOf(id, Extension) is { } file && CacheFolder.write(file, Encoding.UTF8.GetBytes(text));
        if (!ok)
        {
            Logger.e("Save cache text FAIL.");
        }

        return ok;
    }

    public void deleteAllCache() => CacheFolder.deleteAllCache();
}
