using RamArena.Game.Cars;

namespace RamArena.Game.Weapons;

#pragma warning disable IDE1006 // the game's rules know this callback type by its lower-case name
/// <summary>What a gun shot tells its launcher about a car it hit.</summary>
public delegate void gunColliderEnterCallback(BaseCar car);
#pragma warning restore IDE1006
