using System.Globalization;
using RamArena.Engine;

namespace RamArena.Game.Map;

/// <summary>Registers the three worlds ("World/World1" to "World/World3") and the stage maps ("Maps/0" to "Maps/36").</summary>
public static class WorldRegistry
{
    public const string WorldPrefix = "World/World";

    public const string MapPrefix = "Maps/";

    public const int WorldCount = 3;

    public static void Register(ResourceRegistry resources)
    {
        for (var world = 1; world <= WorldCount; world++)
        {
            var number = world;
            resources.RegisterTemplate(WorldPrefix + number.ToString(CultureInfo.InvariantCulture), parent => WorldBuilder.Build(number, parent));
        }

        for (var map = 0; map < ArenaBounds.MapCount; map++)
        {
            var number = map;
            resources.RegisterTemplate(MapPrefix + number.ToString(CultureInfo.InvariantCulture), parent => MapBuilder.BuildNumber(number, parent));
        }
    }
}
