using System;
using System.Collections.Generic;
using RamArena.Game.Abilities;

namespace RamArena.Game.Stage;

/// <summary>The pause popup with the run's abilities and its home, restart and close steps.</summary>
public interface IPausePopup
{
    void onPopup(IReadOnlyList<AbilityType> abilities, Action home, Action restart, Action close);

    /// <summary>Whether the popup is open and its close button answers.</summary>
    bool canClose();

    /// <summary>What the close button does.</summary>
    void onClose();
}
