namespace RamArena.Engine.Tweening;

public sealed partial class Sequence
{
    private protected override void Capture()
    {
        // parts play in timeline order, so a later part reads its start value after the earlier
        // one has set its end; insertion sort keeps equal times in the order they were added
        for (var i = 1; i < parts.Count; i++)
        {
            var part = parts[i];
            var j = i - 1;
            while (j >= 0 && parts[j].At > part.At)
            {
                parts[j + 1] = parts[j];
                j--;
            }

            parts[j + 1] = part;
        }
    }

    private protected override void Apply(float eased, float linear, int loop)
    {
        if (loop != lastLoop)
        {
            // a new loop starts from the top: put every part back to its start, no cue fires
            lastLoop = loop;
            if (LoopKind == LoopType.Restart)
            {
                SeekParts(-1.0);
            }
        }

        SeekParts(eased * (double)durationSeconds);
    }

    private void SeekParts(double local)
    {
        if (local >= lastLocal)
        {
            for (var i = 0; i < parts.Count; i++)
            {
                parts[i].Tween.Seek(local - parts[i].At);
            }

            for (var i = 0; i < cues.Count; i++)
            {
                var at = cues[i].At;
                if (lastLocal < at && at <= local + 1e-6)
                {
                    cues[i].Callback();
                }
            }
        }
        else
        {
            for (var i = parts.Count - 1; i >= 0; i--)
            {
                parts[i].Tween.Seek(local - parts[i].At);
            }
        }

        lastLocal = local;
    }

    private protected override void OnKilled()
    {
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i].Tween.KillSilently();
        }
    }

    private protected override void OnRevived()
    {
        lastLocal = -1;
        lastLoop = 0;
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i].Tween.Revive();
        }
    }

    /// <summary>Parts of a sequence played again start after the tweens made since, as new parts would.</summary>
    internal void RestampParts(TweenManager manager)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i].Tween;
            part.Restamp(manager);
            (part as Sequence)?.RestampParts(manager);
        }
    }
}
