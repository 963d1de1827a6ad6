using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Stage;

/// <summary>The stage until it is built: go on to the next stage, restart the run or go home.</summary>
public sealed class GameSceneStandIn : Behaviour
{
    public void nextStage() => SceneChangeManager.Instance!.nextStage();

    public void restart() => SceneChangeManager.Instance!.sceneChangeGame();

    public void home() => SceneChangeManager.Instance!.sceneChangeCarSetting(0);

    public static void Build(Scene scene)
    {
        _ = scene;
        var scenes = SceneChangeManager.Instance!;
        var stage = new GameObject("GameScene").AddComponent<GameSceneStandIn>();
        StandInScreen.Build("STAGE " + scenes.WorldIndex + "-" + scenes.StageIndex, "Ram them head-on!", Palette.Orange, new[]
        {
            new StandInScreen.Choice("NEXT STAGE", Palette.Orange, stage.nextStage),
            new StandInScreen.Choice("RESTART", Palette.Yellow, stage.restart),
            new StandInScreen.Choice("GARAGE", Palette.Teal, stage.home),
        });
    }
}
