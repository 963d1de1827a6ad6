using System;

namespace RamArena.Engine;

/// <summary>Waits the given scaled seconds; frozen while the time scale is 0.</summary>
public sealed class WaitForSeconds
{
    /// <summary>Waits the given scaled seconds.</summary>
    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// <summary>The wait length.</summary>
    public float Seconds { get; }
}

/// <summary>Waits the given real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime
{
    /// <summary>Waits the given real seconds.</summary>
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    /// <summary>The wait length.</summary>
    public float Seconds { get; }
}

/// <summary>Resumes right after the next physics step and its callbacks.</summary>
public sealed class WaitForFixedUpdate
{
}

/// <summary>Resumes on the first frame the condition holds.</summary>
public sealed class WaitUntil
{
    /// <summary>Resumes on the first frame the condition holds.</summary>
    public WaitUntil(Func<bool> condition) => Condition = condition;

    /// <summary>The condition.</summary>
    public Func<bool> Condition { get; }
}
