using RamArena.Engine.Physics;

namespace RamArena.Game.Stage;

/// <summary>
/// A touch callback: the ray hits under the finger (the first hit, or none) and its position.
/// Both are filled anew for every event, so a callback copies what it keeps.
/// </summary>
public delegate void TouchDelegate(RaycastHit[] hits, TouchPosition position);
