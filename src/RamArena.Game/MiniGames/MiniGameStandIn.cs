using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.MiniGames;

/// <summary>A mini-game scene that shows only its title and the way back to the garage.</summary>
public sealed class MiniGameStandIn : Behaviour
{
    public void backToGarage()
    {
        var scenes = SceneChangeManager.Instance!;
        scenes.sceneChangeCarSetting(scenes.getHomeIndex());
    }

    public static void Build(string title, string subtitle)
    {
        var game = new GameObject("MiniGame").AddComponent<MiniGameStandIn>();
        StandInScreen.Build(title, subtitle, Palette.Teal, new[]
        {
            new StandInScreen.Choice("BACK TO GARAGE", Palette.Orange, game.backToGarage),
        });
    }
}
