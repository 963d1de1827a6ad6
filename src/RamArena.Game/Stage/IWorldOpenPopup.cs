using System;

namespace RamArena.Game.Stage;

/// <summary>The screen that announces a newly opened world.</summary>
public interface IWorldOpenPopup
{
    void openView(int nextWorld, Action end);
}
