namespace RamArena.Game.Map;

/// <summary>
/// The arena every world shares, centred on the origin. Enemies appear up to 34 from the centre,
/// so the walls sit just beyond that; the door opens in the far wall between x = -5.5 and 5.5 and
/// the stage lets the car out once it passes z = 30 in that lane.
/// </summary>
public static class ArenaBounds
{
    /// <summary>The inner faces of the side walls are at x = +-HalfWidth.</summary>
    public const float HalfWidth = 34f;

    /// <summary>The inner faces of the near and far walls are at z = +-HalfLength.</summary>
    public const float HalfLength = 34f;

    public const float WallThickness = 1.2f;

    public const float WallHeight = 1.6f;

    public const float DoorHalfWidth = 5.5f;

    /// <summary>Where the exit passage behind the door ends.</summary>
    public const float GateEndZ = HalfLength + 10f;

    /// <summary>Obstacles keep out of the lane to the door from here on, so the way out is never blocked.</summary>
    public const float DoorLaneStartZ = 20f;

    /// <summary>The car starts on the origin; obstacles keep this far from it so the first touch never drives into one.</summary>
    public const float StartClearRadius = 7f;

    /// <summary>How many stage maps there are: "Maps/0" to "Maps/36".</summary>
    public const int MapCount = 37;
}
