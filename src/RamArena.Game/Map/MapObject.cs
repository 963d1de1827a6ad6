using RamArena.Engine;

namespace RamArena.Game.Map;

/// <summary>The root of a world's arena. The stage opens the exit through it once the stage is cleared.</summary>
public sealed class MapObject : Behaviour
{
    /// <summary>The lock visual that bars the door.</summary>
    public GameObject? doorLock;

    /// <summary>Hides the lock; the stage hides the door barrier itself.</summary>
    public void unlockDoor() => doorLock?.SetActive(false);
}
