using System;
using System.Threading;

namespace RamArena.Game.App;

/// <summary>Hands out the masks of the obscured numbers.</summary>
internal static class ObscuredKeys
{
    private static int counter;

    // HashCode is seeded per process, so the masks differ on every run without touching the
    // game's seeded random source (which would change what a replay draws)
    public static int Next() => HashCode.Combine(Interlocked.Increment(ref counter)) | 1;
}
