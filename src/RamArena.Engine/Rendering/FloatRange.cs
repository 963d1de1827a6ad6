namespace RamArena.Engine.Rendering;

/// <summary>A value picked between two ends, both included; a single value when both are equal.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range of one value.</summary>
    public FloatRange(float value)
        : this(value, value)
    {
    }

    /// <summary>A value from the runtime's random source.</summary>
    public float Pick() => Min == Max ? Min : EngineRuntime.Current.Random.Range(Min, Max);

    /// <summary>A single value as a range.</summary>
    public static implicit operator FloatRange(float value) => new(value);
}
