using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Tests.App;

/// <summary>The shipped text table as the game reads it, for the checks on its content.</summary>
internal static class TextTableFile
{
    public static string Path => AssetPaths.Get("texts/Texts.csv");

    public static IReadOnlyList<string[]> Rows { get; } = TextTable.ParseRows(File.ReadAllText(Path)).ToList();

    public static IReadOnlyDictionary<string, string[]> ByKey { get; } =
        Rows.GroupBy(row => row[0]).ToDictionary(group => group.Key, group => group.First());

    /// <summary>The game's own source folder, found above the test's output folder.</summary>
    public static string GameSourceRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var candidate = System.IO.Path.Combine(dir.FullName, "src", "RamArena.Game");
                if (Directory.Exists(candidate))
                {
                    return candidate;
                }
            }

            throw new DirectoryNotFoundException("the game's source is not above " + AppContext.BaseDirectory);
        }
    }
}
