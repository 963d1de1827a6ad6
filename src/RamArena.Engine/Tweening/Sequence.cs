using System;
using System.Collections.Generic;

namespace RamArena.Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween. The tweens added to it
/// belong to it: they no longer run on their own.
/// </summary>
public sealed partial class Sequence : Tween
{
    private readonly List<Part> parts = new();
    private readonly List<Cue> cues = new();
    private double lastAppendAt;
    private double lastLocal = -1;
    private int lastLoop;

    internal Sequence()
        : base(0f)
    {
        EaseType = Ease.Linear;
    }

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(durationSeconds, tween);

    /// <summary>Adds a tween that starts with the one added last.</summary>
    public Sequence Join(Tween tween) => Place(lastAppendAt, tween, keepAppendPoint: true);

    /// <summary>Adds a tween at a time of the timeline.</summary>
    public Sequence Insert(float atTime, Tween tween) => Place(atTime, tween, keepAppendPoint: true);

    /// <summary>Adds empty time at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        lastAppendAt = durationSeconds;
        durationSeconds += MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds empty time at the start, moving everything already placed later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        var shift = MathF.Max(0f, seconds);
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i] = parts[i] with { At = parts[i].At + shift };
        }

        for (var i = 0; i < cues.Count; i++)
        {
            cues[i] = cues[i] with { At = cues[i].At + shift };
        }

        lastAppendAt += shift;
        durationSeconds += shift;
        return this;
    }

    /// <summary>Adds a call at the end of the timeline.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(durationSeconds, callback);

    /// <summary>Adds a call at a time of the timeline.</summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        ThrowIfStarted();
        var at = MathF.Max(0f, atTime);
        cues.Add(new Cue(at, callback));
        durationSeconds = MathF.Max(durationSeconds, at);
        return this;
    }

    private Sequence Place(double at, Tween tween, bool keepAppendPoint = false)
    {
        ThrowIfStarted();
        if (tween.Parent != null || ReferenceEquals(tween, this))
        {
            throw new InvalidOperationException("a tween can belong to one sequence only");
        }

        at = Math.Max(0.0, at);
        tween.Parent = this;
        parts.Add(new Part(at, tween));
        if (!keepAppendPoint)
        {
            lastAppendAt = at;
        }

        durationSeconds = (float)Math.Max(durationSeconds, at + tween.Span);
        return this;
    }

    private void ThrowIfStarted()
    {
        if (started)
        {
            throw new InvalidOperationException("a sequence cannot change once it runs");
        }
    }

    private readonly record struct Part(double At, Tween Tween);

    private readonly record struct Cue(double At, Action Callback);
}
