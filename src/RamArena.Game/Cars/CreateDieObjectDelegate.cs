using Microsoft.Xna.Framework;

namespace RamArena.Game.Cars;

/// <summary>Hears where an enemy's wreck was made: the stage counts the kill there.</summary>
public delegate void CreateDieObjectDelegate(Vector3 position);
