namespace RamArena.Game.App;

/// <summary>A continuation with no arguments: what a screen or a timed sequence runs when it is done.</summary>
public delegate void GameBasicDelegate();
