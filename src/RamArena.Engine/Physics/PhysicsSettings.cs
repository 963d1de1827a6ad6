using System.Runtime.CompilerServices;

namespace RamArena.Engine.Physics;

/// <summary>Gravity and the layer matrix of one runtime; they outlive scene changes.</summary>
internal sealed class PhysicsSettings
{
    private static readonly ConditionalWeakTable<EngineRuntime, PhysicsSettings> ByRuntime = new();
    private readonly uint[] ignored = new uint[32];

    public float Gravity { get; set; } = -9.81f;

    public bool ReuseCollisionCallbacks { get; set; }

    public bool SweepOnlyWhenFast { get; set; }

    public static PhysicsSettings For(EngineRuntime runtime) => ByRuntime.GetValue(runtime, static _ => new PhysicsSettings());

    public void SetIgnored(int a, int b, bool ignore)
    {
        a &= 31;
        b &= 31;
        if (ignore)
        {
            ignored[a] |= 1u << b;
            ignored[b] |= 1u << a;
        }
        else
        {
            ignored[a] &= ~(1u << b);
            ignored[b] &= ~(1u << a);
        }
    }

    public bool Ignores(int a, int b) => (ignored[a & 31] & (1u << (b & 31))) != 0;
}
