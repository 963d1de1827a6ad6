using RamArena.Engine.Physics;

namespace RamArena.Game.Weapons;

/// <summary>
/// Physics layers of the things that fly: shots meet cars only, so they pass through walls,
/// wrecks, pickups and each other by the layer filter, not by a check in a callback. Boss shots
/// also meet walls, where they end.
/// </summary>
public static class GameLayers
{
    public const int DEFAULT = 0;
    public const int CAR = 8;
    public const int SHOT = 9;
    public const int BOSS_SHOT = 11;

    /// <summary>A harpoon riding in a car: it meets nothing until it is launched again.</summary>
    public const int STUCK = 12;

    /// <summary>Sets the filter; cheap and the same every time, so every shot can ask for it.</summary>
    public static void setup()
    {
        for (var layer = 0; layer < 32; layer++)
        {
            Physics.IgnoreLayerCollision(SHOT, layer, layer != CAR);
            Physics.IgnoreLayerCollision(BOSS_SHOT, layer, layer != CAR && layer != DEFAULT);
            Physics.IgnoreLayerCollision(STUCK, layer, true);
        }
    }
}
