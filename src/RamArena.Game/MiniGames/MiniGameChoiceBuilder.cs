using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.Stage;

namespace RamArena.Game.MiniGames;

/// <summary>Builds "MiniGameChoice": a short fast circuit with five racers on the grid, the bet display and the cover.</summary>
public static class MiniGameChoiceBuilder
{
    public const int RACERS = 5;

    /// <summary>A quick oval with a kink on each straight: short enough that the bet is settled in a minute.</summary>
    public static readonly Vector2[] Corners =
    {
        new(-10, -46), new(18, -46), new(36, -36), new(40, -14),
        new(36, 2), new(38, 18), new(32, 40), new(10, 48),
        new(-14, 46), new(-34, 36), new(-38, 14), new(-35, 0),
        new(-38, -18), new(-30, -40),
    };

    public static void Build(Scene scene)
    {
        _ = scene;
        var camera = MiniGameSceneKit.camera(MiniGameRaceBuilder.Sky);
        camera.clampToArena = false;
        var track = new RaceTrack(Corners, 0.8f);
        var course = RaceTrackBuilder.Build(track, null, RACERS);

        var choice = new GameObject("MiniGameChoice").AddComponent<MiniGameChoice>();
        choice.cameraSetting = camera;
        choice.checkPointMax = course.listCheckPoints.Count;
        choice.checkPointRoot = course.checkPointRoot;
        foreach (var checkPoint in course.listCheckPoints)
        {
            checkPoint.sceneChoice = choice;
        }

        var middle = Vector3.Zero;
        for (var k = 0; k < RACERS; k++)
        {
            var racer = GameObject.Instantiate(MiniGameTemplates.RECER_KEY).GetComponent<Recer>()!;
            racer.GameObject.Name = "Recer" + k;
            MiniGameRaceBuilder.place(racer, course, k, camera);
            racer.listTargetParent.AddRange(course.listWaypointGroups);
            choice.listEnemyRacers.Add(racer);
            middle += racer.Transform.Position / RACERS;
        }

        // until a racer is chosen the camera looks over the whole grid
        var view = new GameObject("GridView");
        view.Transform.Position = middle;
        camera.target = view.Transform;
        camera.Transform.Position = camera.followPosition(middle);

        choice.gameUI = GameUI.BuildJoystick(camera.mainCamera!);
        choice.choiceUI = MiniGameChoiceUI.Build(choice.onStartGame, RACERS);
        choice.pause = MiniGamePause.Build(choice.canPause, choice.leaveEarly, MiniGamePause.Corner);
        choice.sceneOutBlack = MiniGameSceneKit.cover(out var overlay);
        choice.sceneOutUI = overlay;
    }
}
