using System;
using System.Collections.Generic;

namespace RamArena.Engine.Tweening;

/// <summary>
/// Runs the tweens of one runtime at frame step 5. Only tweens that run on their own are in the
/// list; sequence parts are driven by their sequence. Dead tweens leave by compaction. A tween
/// played again takes a new place at the end; the place it had goes stale and is skipped.
/// </summary>
public sealed class TweenManager
{
    private readonly EngineRuntime runtime;
    private readonly List<Entry> running = new();
    private long nextOrder;

    internal TweenManager(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    internal EngineRuntime Runtime => runtime;

    /// <summary>Tweens alive and running on their own (sequence parts not counted).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            for (var i = 0; i < running.Count; i++)
            {
                if (running[i].Current && running[i].Tween is { IsActive: true, Parent: null })
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tween.Attach(this, ++nextOrder);
        running.Add(new Entry(tween, ++tween.Slot));
        return tween;
    }

    /// <summary>Puts a revived tween back as if just made: a new order, run after the tweens already here.</summary>
    internal void Readd(Tween tween)
    {
        Add(tween);
        (tween as Sequence)?.RestampParts(this);
    }

    internal long NextOrder() => ++nextOrder;

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        // tweens made by callbacks during this pass wait for the next frame
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = running[i];
            var tween = entry.Tween;
            if (!entry.Current || !tween.IsActive || tween.Parent != null)
            {
                continue;
            }

            try
            {
                tween.Tick(tween.Unscaled ? unscaledDelta : scaledDelta);
            }
            catch (Exception e)
            {
                tween.KillSilently();
                Debug.LogError("tween on " + (tween.Target?.ToString() ?? "no target") + " failed: " + e);
            }
        }

        Compact();
    }

    internal void KillObject(GameObject gameObject)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i].Tween;
            if (running[i].Current && tween.IsActive && ReferenceEquals(tween.TargetObject, gameObject))
            {
                tween.KillSilently();
            }
        }
    }

    /// <summary>Kills the older tweens on the same target and property as a tween that starts now.</summary>
    internal void ReplaceOlder(Tween starting)
    {
        var key = starting.Key;
        var target = starting.Target;
        if (key == null || target == null)
        {
            return;
        }

        for (var i = 0; i < running.Count; i++)
        {
            var other = running[i].Tween;
            if (running[i].Current && other.Order < starting.Order && other.IsActive && other.Parent == null && ReferenceEquals(other.Target, target) && Covers(key, other.Key))
            {
                other.Kill();
            }
        }
    }

    internal int Kill(object targetOrId, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i].Tween;
            if (running[i].Current && tween.IsActive && tween.Parent == null && tween.Matches(targetOrId))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    internal int KillAll(bool complete)
    {
        var killed = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i].Tween;
            if (running[i].Current && tween.IsActive && tween.Parent == null)
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    internal bool IsTweening(object targetOrId)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i].Tween;
            if (running[i].Current && tween.IsActive && tween.Parent == null && tween.Matches(targetOrId))
            {
                return true;
            }
        }

        return false;
    }

    // a tween of a whole property also replaces older tweens of one of its axes ("position.x")
    private static bool Covers(string newer, string? older) =>
        older != null && older.StartsWith(newer, StringComparison.Ordinal) && (older.Length == newer.Length || older[newer.Length] == '.');

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            var entry = running[read];
            if (entry.Current && entry.Tween is { IsActive: true, Parent: null })
            {
                running[write++] = entry;
            }
        }

        if (write < running.Count)
        {
            running.RemoveRange(write, running.Count - write);
        }
    }

    private readonly record struct Entry(Tween Tween, int Slot)
    {
        public bool Current => Tween.Slot == Slot;
    }
}
