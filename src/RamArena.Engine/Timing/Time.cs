namespace RamArena.Engine;

/// <summary>Static access to the running host's clock.</summary>
public static class Time
{
    private static TimeState State => EngineRuntime.Current.Clock;

    /// <summary>Scaled seconds of this frame (the step length inside a fixed step).</summary>
    public static float DeltaTime => State.InFixedStep ? State.FixedDeltaTime : State.DeltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    /// <summary>Length of one physics step.</summary>
    public static float FixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set => State.FixedDeltaTime = value;
    }

    /// <summary>Game speed: 0 pauses.</summary>
    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value < 0 ? 0 : value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public static float CurrentTime => State.Time;

    /// <summary>Real seconds since start.</summary>
    public static float RealtimeSinceStartup => State.RealtimeSinceStartup;

    /// <summary>Frames run so far.</summary>
    public static int FrameCount => State.FrameCount;
}
