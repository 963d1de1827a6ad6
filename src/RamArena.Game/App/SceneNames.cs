namespace RamArena.Game.App;

/// <summary>The names the scenes are registered under.</summary>
public static class SceneNames
{
    public const string Intro = "IntroScene";
    public const string Loading = "LoadingScene";
    public const string CarSetting = "CarSettingScene";
    public const string Game = "GameScene";
    public const string MiniGameRace = "MiniGameRace";
    public const string MiniGameChoice = "MiniGameChoice";
    public const string MiniGameSurvivor = "MiniGameSurvivor";

    /// <summary>The mini-game scene of an index; anything outside 0..2 is the stage.</summary>
    public static string MiniGame(int index) => index switch
    {
        0 => MiniGameRace,
        1 => MiniGameChoice,
        2 => MiniGameSurvivor,
        _ => Game,
    };
}
