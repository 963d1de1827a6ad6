namespace RamArena.Game.Map;

/// <summary>One kind of stone a world throws: its look, its share of a car's hit points, and whether it is a growing snowball.</summary>
public sealed record HazardStone(StoneLook look, float damagePer, bool snowball = false);
