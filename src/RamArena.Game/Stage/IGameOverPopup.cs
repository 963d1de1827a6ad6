using System;
using System.Collections.Generic;

namespace RamArena.Game.Stage;

/// <summary>The result screen: stage reached, best stage, coins won, the item counters and the exit step.</summary>
public interface IGameOverPopup
{
    void onPopup(int s, int t, int c, IReadOnlyList<int> list, Action call);
}
