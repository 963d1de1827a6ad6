using System;
using System.IO;

namespace RamArena.Engine;

/// <summary>Where the shipped assets (fonts, text table, map data) are found.</summary>
public static class AssetPaths
{
    private static string? root;

    /// <summary>The assets folder next to the executable, or the repository's when run from source.</summary>
    public static string Root
    {
        get
        {
            if (root != null)
            {
                return root;
            }

            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (Directory.Exists(Path.Combine(candidate, "fonts")))
                {
                    return root = candidate;
                }
            }

            return root = Path.Combine(AppContext.BaseDirectory, "assets");
        }
    }

    /// <summary>A file under the assets folder, by relative path with forward slashes.</summary>
    public static string Get(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));
}
