using System;
using System.Collections.Generic;

namespace RamArena.Game.Stage;

/// <summary>The ability choice the stage opens on a level-up; ability kinds travel as their numbers.</summary>
public interface INewAbilityPopup
{
    void onPopup(IReadOnlyList<int> deck, Action<int> call);
}
