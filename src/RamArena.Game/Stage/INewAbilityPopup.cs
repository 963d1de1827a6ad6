using System.Collections.Generic;
using RamArena.Game.Abilities;

namespace RamArena.Game.Stage;

/// <summary>The ability choice the stage opens on a level-up: it spins over the deck and hands back the chosen ability.</summary>
public interface INewAbilityPopup
{
    void onPopup(IReadOnlyList<AbilityType> deck, AbilitySelectDelegate call);
}
