using System.Collections.Generic;
using System.Globalization;

namespace RamArena.Game.Map;

/// <summary>
/// The rules every stage map keeps: nothing on the car's start point, nothing in the lane to
/// the door, nothing poking through the walls.
/// </summary>
public static class MapChecker
{
    /// <summary>Every broken rule as a readable line; empty when the map is fine.</summary>
    public static IReadOnlyList<string> Check(MapData map)
    {
        var problems = new List<string>();
        foreach (var piece in map.Obstacles)
        {
            var where = map.Source + " line " + piece.Line.ToString(CultureInfo.InvariantCulture) + ": "
                + piece.Kind.ToString().ToLowerInvariant() + " at (" + F(piece.X) + ", " + F(piece.Z) + ")";
            var (minX, maxX, minZ, maxZ) = piece.Extent();
            if (piece.DistanceTo(0f, 0f) < ArenaBounds.StartClearRadius)
            {
                problems.Add(where + " is within " + F(ArenaBounds.StartClearRadius) + " of the start point");
            }

            if (maxX > -ArenaBounds.DoorHalfWidth && minX < ArenaBounds.DoorHalfWidth && maxZ > ArenaBounds.DoorLaneStartZ)
            {
                problems.Add(where + " blocks the lane to the door");
            }

            if (minX < -ArenaBounds.HalfWidth || maxX > ArenaBounds.HalfWidth || minZ < -ArenaBounds.HalfLength || maxZ > ArenaBounds.HalfLength)
            {
                problems.Add(where + " reaches outside the walls");
            }
        }

        return problems;
    }

    private static string F(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
