using RamArena.Engine.Tweening;
using Xunit;

namespace RamArena.Engine.Tests.Tweening;

public class TweenReplayTests
{
    [Fact]
    public void AReplayedTweenReadsItsStartAnewAndLandsOnItsNewEnd()
    {
        using var f = new TweenFixture();
        var completed = 0;
        var move = f.Transform.DOMoveX(10f, 0.5f).SetEase(Ease.Linear).OnComplete(() => completed++);
        f.Step(f.Frames(0.5f));
        Assert.Equal(10f, f.X);
        Assert.False(Tweens.IsTweening(f.Transform));

        f.Transform.Position = TweenFixture.AtX(4f);
        move.ChangeEndValue(20f).Replay();
        Assert.True(Tweens.IsTweening(f.Transform));
        f.Step(f.Frames(0.25f));
        Assert.Equal(12f, f.X, 3);

        // played again while still running: from where it is now, to the same end
        move.Replay();
        f.Step(f.Frames(0.25f));
        Assert.Equal(16f, f.X, 3);
        f.Step(f.Frames(0.25f));
        Assert.Equal(20f, f.X);
        Assert.Equal(2, completed);
        Assert.False(Tweens.IsTweening(f.Transform));
    }

    [Fact]
    public void AKilledSequencePlayedAgainRunsEveryPartAndEndsWhereItShould()
    {
        using var f = new TweenFixture();
        var out1 = f.Transform.DOMoveX(5f, 0.25f).SetEase(Ease.Linear);
        var home = f.Transform.DOMoveX(0f, 0.25f).SetEase(Ease.Linear);
        var shake = Tweens.Sequence().SetTarget(f.Transform).Insert(0f, out1).Insert(0.25f, home);
        f.Step(f.Frames(0.25f));
        Assert.Equal(5f, f.X);

        // cut off half way, as a new crash does, then shaken again from a new place
        Tweens.Kill(f.Transform);
        f.Transform.Position = TweenFixture.AtX(3f);
        out1.ChangeEndValue(7f);
        shake.Replay();
        f.Step(6);
        Assert.Equal(4.6f, f.X, 3);
        f.Step(f.Frames(0.25f) - 6);
        Assert.Equal(7f, f.X, 3);
        f.Step(f.Frames(0.25f));
        Assert.Equal(0f, f.X);
        Assert.False(shake.IsActive);
    }
}
