namespace RamArena.Engine;

/// <summary>
/// The one seeded random source of a runtime. A float range includes both ends; an integer
/// range excludes its upper end and gives the lower end when both are equal.
/// </summary>
public sealed class GameRandom
{
    private System.Random source;

    /// <summary>A source with a fixed seed.</summary>
    public GameRandom(int seed)
    {
        Seed = seed;
        source = new System.Random(seed);
    }

    /// <summary>The seed in use.</summary>
    public int Seed { get; private set; }

    /// <summary>Restarts the sequence with a new seed.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        source = new System.Random(seed);
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min)
        {
            return min;
        }

        // NextDouble is [0, 1); stretch by one ulp-ish step so max itself can come up
        var t = source.Next(0, 16777217) / 16777216.0;
        return (float)(min + ((max - min) * t));
    }

    /// <summary>An integer in [min, max); min when max is not above min.</summary>
    public int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}

/// <summary>Static access to the running host's random source.</summary>
public static class Dice
{
    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => EngineRuntime.Current.Random.Range(min, max);

    /// <summary>An integer in [min, max); min when both are equal.</summary>
    public static int Range(int min, int max) => EngineRuntime.Current.Random.Range(min, max);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => EngineRuntime.Current.Random.Value;
}
