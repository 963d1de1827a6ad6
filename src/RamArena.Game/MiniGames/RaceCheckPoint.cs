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
        if (sceneRace != null && player != null && body == player)
        {
            sceneRace.crashCheckPoint(index, checkPointCount);
            sceneRace.sortingRaceScore();
        }
        else if (body.Tag == "Car" && body.GetComponent<Recer>() is { } racer)
        {
            var max = sceneRace != null ? sceneRace.checkPointMax : sceneChoice?.checkPointMax ?? 0;
            racer.addCrashCheckPoint(index, checkPointCount, max);
            if (sceneRace != null)
            {
                sceneRace.sortingRaceScore();
            }
            else
            {
                sceneChoice?.sortingRaceScore();
            }
        }
        else
        {
            return;
        }

        checkPointCount++;
    }
}
