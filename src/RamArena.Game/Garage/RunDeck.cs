using System;
using System.Collections.Generic;
using RamArena.Game.Abilities;
using RamArena.Game.App;

namespace RamArena.Game.Garage;

/// <summary>
/// Where the garage reads a run's ability decks: the base deck every run starts with and the
/// deck an item type adds. The ability catalogue sets both when the game starts.
/// </summary>
public static class RunDeck
{
    public static Func<List<AbilityType>> baseDeck { get; set; } = () => new List<AbilityType>();

    public static Func<ItemType, List<AbilityType>> itemDeck { get; set; } = _ => new List<AbilityType>();
}
