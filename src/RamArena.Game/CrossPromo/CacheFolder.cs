using System;
using System.IO;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>
/// The folder "cache" under the data folder. A file name is made only from a checked id (letters,
/// digits, "-" and "_", at most 64 of them) and a fixed extension, and the full path must still
/// lie inside the folder, so nothing from the network ever writes elsewhere.
/// </summary>
public static partial class CacheFolder
{
    public const int MaxFileBytes = 4 << 20;

    public static string path => Path.Combine(Application.PersistentDataPath, "cache");

    /// <summary>Makes the folder when it is missing; false when it cannot be made.</summary>
    public static bool ensure()
    {
        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.e("Cache folder can NOT be made : " + e.Message);
            return false;
        }
    }

    /// <summary>The id of a URL: the first 40 hex digits of its SHA-256.</summary>
    public static string idOf(string url) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)))[..40];

    public static bool isValidId(string id) => SafeId().IsMatch(id);

    /// <summary>The file of an id, or null when the id is not one the cache accepts.</summary>
    public static string? fileOf(string id, string extension)
    {
        if (!isValidId(id))
        {
            Logger.w("Refused cache id : " + (id.Length > 80 ? id[..80] : id));
            return null;
        }

        var folder = Path.GetFullPath(path) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(Path.Combine(folder, id + extension));
        return file.StartsWith(folder, StringComparison.Ordinal) ? file : null;
    }

    /// <summary>Deletes the whole folder.</summary>
    public static void deleteAllCache()
    {
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.e("Delete cache FAIL : " + e.Message);
        }
    }

    internal static byte[]? read(string file)
    {
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists)
            {
                Logger.d("There is no cached file.");
                return null;
            }

            if (info.Length > MaxFileBytes || (info.Attributes & FileAttributes.ReparsePoint) != 0)
            {
                Logger.e("Cached file load FAIL");
                return null;
            }

            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.e("Cached file load FAIL");
            return null;
        }
    }

    internal static bool write(string file, byte[] bytes)
    {
        if (!ensure())
        {
            return false;
        }

        try
        {
            // a new file beside the old, then one rename: a reader never sees half a file
            var temp = file + ".part";
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, file, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex SafeId();
}
