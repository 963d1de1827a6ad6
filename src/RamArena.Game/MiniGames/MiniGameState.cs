namespace RamArena.Game.MiniGames;

/// <summary>The three mini-games in the order of the popup's panels and the balance table.</summary>
public enum MiniGameState
{
    MINIGAME_RACE = 0,
    MINIGAME_SURVIVOR = 1,
    MINIGAME_CHOICE = 2,
}
