namespace RamArena.Game.Garage;

/// <summary>The mini-game popup as the garage opens it.</summary>
public interface IMiniGamePopup
{
    void onPopup();
}
