namespace RamArena.Game.Garage;

/// <summary>
/// Where the extras of a car go: the nose's x (the tail is at -front), the hood and roof
/// heights, the body's half width, and the cabin's rear and front x.
/// </summary>
internal sealed record CarFrame(float front, float hood, float roof, float halfWidth, float cabinRear, float cabinFront);
