using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using RamArena.Engine;

namespace RamArena.Game.Map;

/// <summary>
/// Reads the stage map files under assets/maps ("0.txt" to "36.txt"): one command per line, as
/// described in assets/maps/README.md. A malformed line is a <see cref="FormatException"/> naming
/// the file and line; a well-formed map that breaks the arena's rules fails <see cref="MapChecker"/>.
/// </summary>
public static partial class MapDataLoader
{
    /// <summary>The data file of a map number.</summary>
    public static string PathOf(int number) => AssetPaths.Get(SourceOf(number));

    private static string SourceOf(int number) => "maps/" + number.ToString(CultureInfo.InvariantCulture) + ".txt";

    /// <summary>Reads, parses and checks a map; throws when the file is missing, malformed or breaks a rule.</summary>
    public static MapData Load(int number) => LoadFile(PathOf(number), SourceOf(number));

    /// <summary>As <see cref="Load"/>, but a bad map is logged as an error and comes back null, so the stage plays on an open arena.</summary>
    public static MapData? TryLoad(int number) => TryLoadFile(PathOf(number), SourceOf(number));

    /// <summary>Reads, parses and checks one map file.</summary>
    public static MapData LoadFile(string path, string source)
    {
        var map = Parse(File.ReadAllText(path), source);
        var problems = MapChecker.Check(map);
        return problems.Count == 0 ? map : throw new InvalidDataException(string.Join(Environment.NewLine, problems));
    }

    /// <summary>Reads one map file, or logs why it is unusable and returns null.</summary>
    public static MapData? TryLoadFile(string path, string source)
    {
        try
        {
            return LoadFile(path, source);
        }
        catch (Exception e) when (e is IOException or FormatException or InvalidDataException or UnauthorizedAccessException)
        {
            Debug.LogError("stage map " + source + " skipped: " + e.Message);
            return null;
        }
    }

    /// <summary>Parses map text; source names the file in error messages.</summary>
    public static MapData Parse(string text, string source)
    {
        var obstacles = new List<MapObstacle>();
        var title = source;
        var mirror = "none";
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var lineNumber = i + 1;
            var line = lines[i];
            var hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
            {
                line = line[..hash];
            }

            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }

            var reader = new LineReader(source, lineNumber, words);
            var command = words[0].ToLowerInvariant();
            switch (command)
            {
                case "title":
                    title = string.Join(' ', words, 1, words.Length - 1);
                    break;
                case "mirror":
                    mirror = reader.Choice(1, "none", "x", "z", "xz");
                    reader.End(2);
                    break;
                case "ring":
                    AddMirrored(obstacles, Ring(reader), mirror);
                    break;
                case "line":
                    AddMirrored(obstacles, Row(reader), mirror);
                    break;
                default:
                    AddMirrored(obstacles, new[] { Piece(reader, ParseKind(reader, 0)) }, mirror);
                    break;
            }
        }

        return new MapData(source, title, obstacles);
    }

    private static void AddMirrored(List<MapObstacle> into, IEnumerable<MapObstacle> pieces, string mirror)
    {
        foreach (var piece in pieces)
        {
            into.Add(piece);
            var flipX = piece with { X = -piece.X, Yaw = -piece.Yaw };
            var flipZ = piece with { Z = -piece.Z, Yaw = 180f - piece.Yaw };

            // a piece on the mirror line is its own mirror image
            if (mirror is "x" or "xz" && piece.X != 0f)
            {
                into.Add(flipX);
            }

            if (mirror is "z" or "xz" && piece.Z != 0f)
            {
                into.Add(flipZ);
                if (mirror == "xz" && piece.X != 0f)
                {
                    into.Add(flipZ with { X = -piece.X, Yaw = piece.Yaw - 180f });
                }
            }
        }
    }
}
