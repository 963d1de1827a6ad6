using Microsoft.Xna.Framework;
using RamArena.Engine;

namespace RamArena.Game.Map;

/// <summary>The quick streak: every 7 to 9 seconds, across in 5.</summary>
public sealed class WindFest : WindStreak
{
    public WindFest() => startVec = new Vector3(-1f, 0f, 1f);

    protected override float nextWait() => 6f + Dice.Range(1f, 3f);

    protected override float startDistance => 10f;

    protected override float moveSeconds => 5f;
}
