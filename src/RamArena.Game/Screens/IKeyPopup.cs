namespace RamArena.Game.Screens;

/// <summary>A popup that the desktop keys can answer: Escape as its close or no button, Enter as its yes button.</summary>
public interface IKeyPopup
{
    /// <summary>Whether the popup is open and its buttons answer now.</summary>
    bool answersKeys { get; }

    void onEscapeKey();

    void onEnterKey();
}
