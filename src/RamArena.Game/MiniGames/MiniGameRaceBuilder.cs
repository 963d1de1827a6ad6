using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.Cars;
using RamArena.Game.Stage;

namespace RamArena.Game.MiniGames;

/// <summary>Builds "MiniGameRace": the circuit, three racers and the player on the grid, the joystick, the race display and the cover.</summary>
public static class MiniGameRaceBuilder
{
    public const int RACERS = 3;

    public static readonly Color Sky = new(132, 206, 250);

    public static void Build(Scene scene)
    {
        _ = scene;
        var camera = MiniGameSceneKit.camera(Sky);
        camera.clampToArena = false;
        var track = new RaceTrack();
        var course = RaceTrackBuilder.Build(track, null, RACERS + 1);

        var race = new GameObject("MiniGameRace").AddComponent<MiniGameRace>();
        race.cameraSetting = camera;
        race.checkPointMax = course.listCheckPoints.Count;

        // the racers fill the grid from the front; the player starts last and has to fight through
        for (var k = 0; k < RACERS; k++)
        {
            var racer = GameObject.Instantiate(MiniGameTemplates.RECER_KEY).GetComponent<Recer>()!;
            racer.GameObject.Name = "Recer" + k;
            place(racer, course, k, camera);
            racer.listTargetParent.AddRange(course.listWaypointGroups);
            race.listEnemyRacers.Add(racer);
        }

        var player = MiniGameSceneKit.player(camera);
        place(player, course, RACERS, camera);
        race.player = player;

        foreach (var checkPoint in course.listCheckPoints)
        {
            checkPoint.player = player.GameObject;
            checkPoint.sceneRace = race;
        }

        race.gameUI = GameUI.BuildJoystick(camera.mainCamera!);
        race.gameUI.startControlAngle = course.listGridHeadings[RACERS];
        race.raceUI = MiniGameRaceUI.Build(track, RACERS);

        // the minimap holds the corner: the pause sits under it
        race.pause = MiniGamePause.Build(race.canPause, race.leaveEarly, new Vector2(-66f, -race.raceUI.minimapSize.Y - 100f));
        race.sceneOutBlack = MiniGameSceneKit.cover(out var overlay);
        race.sceneOutUI = overlay;
        camera.Transform.Position = camera.followPosition(player.Transform.Position);
    }

    /// <summary>A car on a grid slot, facing down the road.</summary>
    public static void place(BaseCar car, RaceCourse course, int slot, CameraSetting camera)
    {
        car.Transform.Position = course.listGridSlots[slot].Position;
        var heading = course.listGridHeadings[slot];
        car.startModelAngle = heading;
        car.objectAngle = heading;
        car.modelAngle = heading;
        car.Transform.Rotation = Engine.Rotations.Euler(0f, heading + car.modelBaseRotate, 0f);
        if ((car.hpUIComponent ?? car.hpUI?.GetComponent<UIHP>()) is { } bar)
        {
            bar.cameraSetting = camera;
        }
    }
}
