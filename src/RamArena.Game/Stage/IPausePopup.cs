using System;
using System.Collections.Generic;

namespace RamArena.Game.Stage;

/// <summary>The pause popup with the run's abilities (as their numbers) and its home, restart and close steps.</summary>
public interface IPausePopup
{
    void onPopup(IReadOnlyList<int> abilities, Action home, Action restart, Action close);
}
