using Microsoft.Xna.Framework;

namespace RamArena.Game.Map;

/// <summary>The slow streak: every 16 seconds, across in 15.</summary>
public sealed class WindSlow : WindStreak
{
    public WindSlow() => startVec = new Vector3(1f, 0f, 1f);

    protected override float nextWait() => 16f;

    protected override float startDistance => 20f;

    protected override float moveSeconds => 15f;
}
