using System;
using System.Collections.Generic;

namespace RamArena.Game.Map;

public static partial class MapDataLoader
{
    /// <summary>Footprint sizes of the pieces that come in one size; blocks and ramps give their own.</summary>
    private static readonly Dictionary<ObstacleKind, float> FixedSizes = new()
    {
        [ObstacleKind.CRATE] = 2f,
        [ObstacleKind.BARREL] = 1.4f,
        [ObstacleKind.TYRES] = 2f,
        [ObstacleKind.PILLAR] = 2.6f,
    };

    /// <summary>The largest side a block or ramp may have: longer ones would cut the arena in two.</summary>
    public const float MaxPieceSide = 30f;

    private static ObstacleKind ParseKind(LineReader reader, int index)
    {
        var word = reader.Word(index);
        if (Enum.TryParse<ObstacleKind>(word, true, out var kind) && !int.TryParse(word, out _))
        {
            return kind;
        }

        throw reader.Fail("unknown piece '" + word + "'");
    }

    private static MapObstacle Piece(LineReader reader, ObstacleKind kind)
    {
        var x = reader.Number(1);
        var z = reader.Number(2);
        if (FixedSizes.TryGetValue(kind, out var size))
        {
            var yaw = reader.Optional(3, 0f);
            reader.End(4);
            return new MapObstacle(kind, x, z, size, size, yaw, reader.LineNumber);
        }

        var width = reader.Size(3);
        var depth = reader.Size(4);
        var turn = reader.Optional(5, 0f);
        reader.End(6);
        return new MapObstacle(kind, x, z, width, depth, turn, reader.LineNumber);
    }

    // ring KIND CX CZ RADIUS COUNT [START]: evenly spaced round the centre, each facing it
    private static IEnumerable<MapObstacle> Ring(LineReader reader)
    {
        var kind = FixedKind(reader);
        var cx = reader.Number(2);
        var cz = reader.Number(3);
        var radius = reader.Number(4);
        if (radius <= 0f)
        {
            throw reader.Fail("a ring needs a radius above 0");
        }

        var count = reader.Count(5);
        var start = reader.Optional(6, 0f);
        reader.End(7);
        var size = FixedSizes[kind];
        for (var i = 0; i < count; i++)
        {
            var angle = start + (360f * i / count);
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            yield return new MapObstacle(kind, Round(cx + (sin * radius)), Round(cz + (cos * radius)), size, size, angle, reader.LineNumber);
        }
    }

    // line KIND X1 Z1 X2 Z2 COUNT: evenly spaced from the first point to the second, both ends included
    private static IEnumerable<MapObstacle> Row(LineReader reader)
    {
        var kind = FixedKind(reader);
        var x1 = reader.Number(2);
        var z1 = reader.Number(3);
        var x2 = reader.Number(4);
        var z2 = reader.Number(5);
        var count = reader.Count(6);
        reader.End(7);
        var size = FixedSizes[kind];
        for (var i = 0; i < count; i++)
        {
            var t = count == 1 ? 0f : (float)i / (count - 1);
            yield return new MapObstacle(kind, Round(x1 + ((x2 - x1) * t)), Round(z1 + ((z2 - z1) * t)), size, size, 0f, reader.LineNumber);
        }
    }

    private static ObstacleKind FixedKind(LineReader reader)
    {
        var kind = ParseKind(reader, 1);
        if (!FixedSizes.ContainsKey(kind))
        {
            throw reader.Fail(kind.ToString().ToLowerInvariant() + " needs its own size and cannot be repeated in a ring or line");
        }

        return kind;
    }

    // keep computed spots on a hundredth so mirrored copies and checks agree exactly
    private static float Round(float value) => MathF.Round(value * 100f) / 100f;
}
