namespace RamArena.Game.App;

/// <summary>What the loading scene loads next.</summary>
public enum ChangeState
{
    SCENE_CARSETTING = 0,
    SCENE_GAME = 1,
    SCENE_MINIGAME = 2,
}
