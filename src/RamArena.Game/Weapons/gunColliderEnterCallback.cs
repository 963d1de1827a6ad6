using RamArena.Game.Cars;

namespace RamArena.Game.Weapons;

/// <summary>What a gun shot tells its launcher about a car it hit.</summary>
public delegate void gunColliderEnterCallback(BaseCar car);
