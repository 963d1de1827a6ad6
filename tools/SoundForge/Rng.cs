namespace SoundForge;

/// <summary>A small seeded generator (xorshift64*), so every run writes the same bytes on every machine.</summary>
internal sealed class Rng
{
    private ulong state;

    public Rng(ulong seed) => state = (seed * 0x9E3779B97F4A7C15UL) | 1UL;

    /// <summary>Uniform in [0, 1).</summary>
    public double Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return ((state * 0x2545F4914F6CDD1DUL) >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public double Noise() => (Next() * 2.0) - 1.0;

    /// <summary>Uniform integer in [0, n).</summary>
    public int Below(int n) => (int)(Next() * n);

    public bool Chance(double p) => Next() < p;
}
