using Microsoft.Xna.Framework;

namespace RamArena.Game.App;

/// <summary>Tints the stage camera with one colour.</summary>
public delegate void GameColorCameraDelegate(Color color);
