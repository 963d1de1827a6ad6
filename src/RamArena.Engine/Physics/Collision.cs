namespace RamArena.Engine.Physics;

/// <summary>One contact delivered after the physics step (placeholder).</summary>
public sealed class Collision
{
}
