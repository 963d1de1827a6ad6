using System.Collections.Generic;
using RamArena.Engine.Tweening;
using Xunit;

namespace RamArena.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void AppendedTweensPlayOneAfterAnotherFromWhereTheLastEnded()
    {
        using var f = new TweenFixture();
        Tweens.Sequence()
            .Append(f.Transform.DOMoveX(10f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .Append(f.Transform.DOMoveX(20f, 0.5f).SetEase(Ease.Linear));
        f.Step(f.Frames(0.25f));
        Assert.Equal(5f, f.X, 3);
        f.Step(f.Frames(0.5f));
        Assert.Equal(10f, f.X);
        f.Step(f.Frames(0.5f));
        Assert.Equal(15f, f.X, 3);
        f.Step(f.Frames(0.5f));
        Assert.Equal(20f, f.X);
    }

    [Fact]
    public void CallbacksAndInsertsHappenAtTheirTimes()
    {
        using var f = new TweenFixture();
        var log = new List<(string What, int Frame)>();
        void Note(string what) => log.Add((what, Time.FrameCount));
        var seq = Tweens.Sequence()
            .PrependInterval(0.25f)
            .AppendCallback(() => Note("start"))
            .Append(f.Transform.DOMoveX(1f, 0.5f))
            .Join(f.Transform.DOScaleY(2f, 0.25f).OnComplete(() => Note("join")))
            .Insert(1f, f.Transform.DOMoveZ(3f, 0.5f).OnStart(() => Note("insert")))
            .InsertCallback(0.5f, () => Note("half"))
            .OnComplete(() => Note("done"));
        f.Step(120);
        Assert.Equal(
            new List<(string, int)> { ("start", 15), ("join", 30), ("half", 30), ("insert", 60), ("done", 90) },
            log.ConvertAll(e => (e.What, e.Frame)));
        Assert.Equal(1.5f, seq.Duration, 4);
        Assert.Equal(3f, f.Transform.Position.Z);
    }

    [Fact]
    public void PartsOfASequenceDoNotRunOnTheirOwn()
    {
        using var f = new TweenFixture();
        var part = f.Transform.DOMoveX(10f, 0.5f).SetEase(Ease.Linear);
        var seq = Tweens.Sequence().AppendInterval(1f).Append(part);
        seq.Pause();
        f.Step(60);
        Assert.Equal(0f, f.X);
        Assert.False(Tweens.IsTweening(f.Transform));
    }

    [Fact]
    public void RestartLoopsPutThePartsBackAndReplayTheCallbacks()
    {
        using var f = new TweenFixture();
        var cues = 0;
        Tweens.Sequence()
            .AppendCallback(() => cues++)
            .Append(f.Transform.DOMoveX(10f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(3);
        f.Step(f.Frames(1.25f));
        Assert.Equal(5f, f.X, 3);
        Assert.Equal(3, cues);
        f.Step(60);
        Assert.Equal(10f, f.X);
        Assert.Equal(3, cues);
    }

    [Fact]
    public void RestartLoopShowsTheEarlierPartNotTheStartOfALaterOne()
    {
        using var f = new TweenFixture();
        var seq = Tweens.Sequence()
            .Append(f.Transform.DOMoveX(10f, 0.5f).SetEase(Ease.Linear))
            .Append(f.Transform.DOMoveX(20f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2);

        // one jump across the loop end: the second part must go back before the first moves on
        seq.Goto(1.25f);
        Assert.Equal(5f, f.X, 3);
        f.Step(f.Frames(0.5f));
        Assert.Equal(15f, f.X, 3);
    }

    [Fact]
    public void SequenceDiesWithItsTarget()
    {
        using var f = new TweenFixture();
        var cues = 0;
        var seq = Tweens.Sequence().AppendInterval(0.5f).AppendCallback(() => cues++).SetTarget(f.Subject);
        f.Step(5);
        GameObject.Destroy(f.Subject);
        f.Step(60);
        Assert.False(seq.IsActive);
        Assert.Equal(0, cues);
    }
}
