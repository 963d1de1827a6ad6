namespace RamArena.Game.Abilities;

/// <summary>What the ability choice hands back: the ability the player took.</summary>
public delegate void AbilitySelectDelegate(AbilityType type);
