using System;
using Microsoft.Xna.Framework;

namespace RamArena.Game.Map;

/// <summary>
/// The arena every world shares, centred on the origin. Its width is set by the stage camera:
/// at its widest zoom (size 10) the camera stops following at x = +-25 and sees 5.6 either side
/// of that on a 9:16 screen, so side walls at +-29 keep a car scraping them in view with a
/// margin and the wall itself on screen. The door opens in the far wall between x = -5.5 and 5.5
/// and the stage lets the car out once it passes z = 30 in that lane.
/// </summary>
public static class ArenaBounds
{
    /// <summary>The inner faces of the side walls are at x = +-HalfWidth.</summary>
    public const float HalfWidth = 29f;

    /// <summary>The inner faces of the near and far walls are at z = +-HalfLength.</summary>
    public const float HalfLength = 34f;

    public const float WallThickness = 1.2f;

    /// <summary>The side and far walls stand this high, cap included.</summary>
    public const float WallHeight = 1.85f;

    /// <summary>
    /// The near wall stands between the camera and the car, and the 45-degree view lays anything
    /// of height h over the h nearest units of ground behind it; a low kerb hides only the foot of
    /// a car pressed against it.
    /// </summary>
    public const float NearWallHeight = 0.2f;

    public const float DoorHalfWidth = 5.5f;

    /// <summary>Where the exit passage behind the door ends.</summary>
    public const float GateEndZ = HalfLength + 10f;

    /// <summary>Obstacles keep out of the lane to the door from here on, so the way out is never blocked.</summary>
    public const float DoorLaneStartZ = 20f;

    /// <summary>The car starts on the origin; obstacles keep this far from it so the first touch never drives into one.</summary>
    public const float StartClearRadius = 7f;

    /// <summary>How many stage maps there are: "Maps/0" to "Maps/36".</summary>
    public const int MapCount = 37;

    /// <summary>
    /// Where something thrown from a point by an offset comes down inside the walls: a throw
    /// that would cross a wall goes the other way along that axis instead, so a burst by a wall
    /// still scatters rather than piling up against it.
    /// </summary>
    public static Vector3 landInside(Vector3 from, Vector3 offset, float margin)
    {
        var x = HalfWidth - margin;
        var z = HalfLength - margin;
        var landing = from + offset;
        if (Math.Abs(landing.X) > x)
        {
            offset.X = -offset.X;
        }

        if (Math.Abs(landing.Z) > z)
        {
            offset.Z = -offset.Z;
        }

        return keepInside(from + offset, margin);
    }

    /// <summary>The point moved, if need be, to lie at least margin inside the walls (its height is kept).</summary>
    public static Vector3 keepInside(Vector3 point, float margin)
    {
        var x = HalfWidth - margin;
        var z = HalfLength - margin;
        return new Vector3(Math.Clamp(point.X, -x, x), point.Y, Math.Clamp(point.Z, -z, z));
    }
}
