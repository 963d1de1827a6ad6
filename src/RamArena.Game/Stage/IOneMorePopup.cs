using System;

namespace RamArena.Game.Stage;

/// <summary>The continue offer shown once per run when the car is destroyed.</summary>
public interface IOneMorePopup
{
    void onPopup(Action ad, Action close);

    void offPopup();
}
