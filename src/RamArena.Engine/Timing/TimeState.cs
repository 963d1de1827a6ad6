namespace RamArena.Engine;

/// <summary>The clock of one runtime. Only the host advances it.</summary>
public sealed class TimeState
{
    /// <summary>The longest frame the simulation accepts; a stall beyond it is dropped.</summary>
    public const float MaxFrameDelta = 0.1f;

    /// <summary>Scaled seconds of this frame.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Length of one physics step.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>Game speed; 0 freezes fixed steps, scaled waits and scaled tweens.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds since start, as a double.</summary>
    public double TimeAsDouble { get; internal set; }

    /// <summary>Real seconds since start, as a double.</summary>
    public double RealtimeAsDouble { get; internal set; }

    /// <summary>Scaled seconds since start.</summary>
    public float Time => (float)TimeAsDouble;

    /// <summary>Real seconds since start.</summary>
    public float RealtimeSinceStartup => (float)RealtimeAsDouble;

    /// <summary>Frames run so far.</summary>
    public int FrameCount { get; internal set; }

    /// <summary>True while the fixed steps of a frame run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Most fixed steps one frame may run.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 5;

    internal float FixedAccumulator { get; set; }
}
