using RamArena.Engine;
using RamArena.Engine.Physics;

namespace RamArena.Game.MiniGames;

/// <summary>A numbered gate across the track: it tells the race which car passed and in which order they came.</summary>
public sealed class RaceCheckPoint : Behaviour
{
    public int index;
    public GameObject? player;
    public MiniGameRace? sceneRace;
    public MiniGameChoice? sceneChoice;
    public int checkPointCount;

    protected override void OnTriggerEnter(Collider other) => onCarEnter(other.GameObject);

    /// <summary>A car's body reached the gate.</summary>
    public void onCarEnter(GameObject body)
    {
        MiniGameRaceScene? scene = sceneRace != null ? sceneRace : sceneChoice;
        if (scene == null)
        {
            return;
        }

        if (sceneRace != null && player != null && body == player)
        {
            scene.crashCheckPoint(index, checkPointCount);
        }
        else if (body.Tag == "Car" && body.GetComponent<Recer>() is { } racer)
        {
            racer.addCrashCheckPoint(index, checkPointCount, scene.checkPointMax);
        }
        else
        {
            return;
        }

        scene.sortingRaceScore();
        checkPointCount++;
    }
}
