using System;

namespace RamArena.Engine.Tweening;

/// <summary>
/// Something that changes over time: a value tween or a sequence. Bound to a target and a
/// property; a newer tween on the same target and property replaces an older one when it starts.
/// </summary>
public abstract partial class Tween
{
    private object? target;
    private Component? targetComponent;
    private GameObject? targetObject;

    private protected Tween(float duration)
    {
        durationSeconds = MathF.Max(0f, duration);
    }

    /// <summary>False once killed (or completed with auto-kill on).</summary>
    public bool IsActive => alive;

    /// <summary>Active and neither paused nor rewound to its start.</summary>
    public bool IsPlaying => IsActive && playing;

    /// <summary>True once the last loop has played to its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Length of one loop in seconds, delay excluded (a sequence: its whole timeline).</summary>
    public float Duration => durationSeconds;

    /// <summary>Seconds played since the delay, across loops.</summary>
    public float Elapsed => (float)position;

    /// <summary>The object the tween animates (a transform, a widget) or any object it was bound to.</summary>
    public object? Target => target;

    /// <summary>A free identifier, also matched by <see cref="Tweens.Kill"/>.</summary>
    public object? Id { get; internal set; }

    internal TweenManager? Manager { get; private set; }

    internal Sequence? Parent { get; set; }

    internal long Order { get; private set; }

    // which of its places in the manager's list is the live one
    internal int Slot { get; set; }

    internal string? Key { get; set; }

    internal Ease EaseType { get; set; } = Ease.OutQuad;

    internal float Overshoot { get; set; } = float.NaN;

    internal float Period { get; set; } = float.NaN;

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopType LoopKind { get; set; }

    internal bool Relative { get; set; }

    internal bool Unscaled { get; set; }

    internal bool AutoKill { get; set; } = true;

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    internal GameObject? TargetObject => targetObject;

    // PERF: plain fields for the state read every frame, so unoptimised builds stay quick too
    private protected float durationSeconds;
    private bool alive = true;
    private protected bool started;
    private protected double position;
    private bool playing = true;
    private bool backwards;
    private double delayElapsed;

    internal double FullDuration => Loops < 0 ? double.PositiveInfinity : (double)durationSeconds * Loops;

    /// <summary>Delay plus every loop; an endless tween counts one loop (as a sequence part).</summary>
    internal double Span => Delay + (durationSeconds * (double)Math.Max(1, Loops));

    internal bool TargetIsDead => targetComponent != null ? !targetComponent.IsAlive : targetObject is { IsDestroyed: true };

    internal void Attach(TweenManager manager, long order)
    {
        Manager = manager;
        Order = order;
    }

    internal void BindTarget(object? value, string? key)
    {
        target = value;
        Key = key;
        targetComponent = value as Component;
        targetObject = value switch
        {
            GameObject go => go,
            Component { IsAlive: true } c => c.GameObject,
            _ => null,
        };
    }

    internal bool Matches(object targetOrId) => ReferenceEquals(target, targetOrId) || Equals(Id, targetOrId);

    /// <summary>Reads the start values; called once, when the tween starts after its delay.</summary>
    private protected abstract void Capture();

    /// <summary>Shows one point of one loop: the eased fraction, the raw fraction and the loop number.</summary>
    private protected abstract void Apply(float eased, float linear, int loop);

    /// <summary>How many times the change adds up on top of the end value in this loop.</summary>
    private protected int Increments(int loop) => LoopKind == LoopType.Incremental ? loop : 0;
}
