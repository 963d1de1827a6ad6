using RamArena.Engine.Physics;

namespace RamArena.Game.Stage;

/// <summary>A touch callback: the ray hits under the finger (the first hit, or none) and its position.</summary>
public delegate void TouchDelegate(RaycastHit[] hits, TouchPosition position);
