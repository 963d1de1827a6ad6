using System;
using Microsoft.Xna.Framework;
using RamArena.Engine.Tweening;
using Xunit;

namespace RamArena.Engine.Tests.Tweening;

public class TweenPlaybackTests
{
    [Fact]
    public void LinearMoveFollowsTheClockAndLandsExactlyOnTheEnd()
    {
        using var f = new TweenFixture();
        f.Transform.DOMove(TweenFixture.AtX(10f), 1f).SetEase(Ease.Linear);
        f.Step(30);
        Assert.Equal(5f, f.X, 3);
        f.Step(31);
        Assert.Equal(10f, f.X);
    }

    [Fact]
    public void CompletionFiresOnceAndTheTweenDies()
    {
        using var f = new TweenFixture();
        var completed = 0;
        var tween = f.Transform.DOMove(TweenFixture.AtX(1f), 0.5f).OnComplete(() => completed++);
        var kept = f.Transform.DOScale(2f, 0.5f).SetAutoKill(false).OnComplete(() => completed++);
        f.Step(120);
        Assert.Equal(2, completed);
        Assert.False(tween.IsActive);
        Assert.True(kept.IsActive && kept.IsComplete);
    }

    [Fact]
    public void LoopsFireStepCompleteEachLoopAndCompleteOnce()
    {
        using var f = new TweenFixture();
        var steps = 0;
        var completed = 0;
        f.Transform.DOMoveX(1f, 0.5f).SetLoops(3).OnStepComplete(() => steps++).OnComplete(() => completed++);
        f.Step(f.Frames(1.2f));
        Assert.Equal((2, 0), (steps, completed));
        f.Step(f.Frames(1f));
        Assert.Equal((3, 1), (steps, completed));
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 0.25f, 7.5f)]
    [InlineData(LoopType.Incremental, 0.25f, 12.5f)]
    [InlineData(LoopType.Yoyo, 1f, 0f)]
    [InlineData(LoopType.Incremental, 1f, 20f)]
    [InlineData(LoopType.Restart, 1f, 10f)]
    public void LoopTypesShapeTheSecondLoop(LoopType type, float intoSecondLoop, float expectedX)
    {
        using var f = new TweenFixture();
        f.Transform.DOMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(2, type);
        f.Step(f.Frames(1f + intoSecondLoop));
        Assert.Equal(expectedX, f.X, 3);
    }

    [Fact]
    public void RelativeEndIsAnOffsetFromTheStartValue()
    {
        using var f = new TweenFixture();
        f.Transform.Position = new Vector3(3f, 1f, 0f);
        f.Transform.DOMove(new Vector3(2f, 0f, 0f), 0.5f).SetRelative();
        f.Step(60);
        Assert.Equal(new Vector3(5f, 1f, 0f), f.Transform.Position);
    }

    [Fact]
    public void DelayedTweenReadsItsStartWhenTheDelayEnds()
    {
        using var f = new TweenFixture();
        var tween = f.Transform.DOMoveX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        f.Step(f.Frames(0.25f));
        f.Transform.Position = TweenFixture.AtX(6f);
        f.Step(f.Frames(0.25f) - 1);
        Assert.Equal(6f, f.X);

        // halfway from where it was when the delay ended, not from where it was made
        f.Step(f.Frames(0.5f) + 1);
        Assert.Equal(8f, f.X, 2);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledTweensButNotUnscaledOnes()
    {
        using var f = new TweenFixture();
        var other = new GameObject("y").Transform;
        f.Transform.DOMoveX(10f, 1f);
        other.DOMoveX(10f, 1f).SetUpdate(true);
        Time.TimeScale = 0f;
        f.Step(90);
        Assert.Equal(0f, f.X);
        Assert.Equal(10f, other.Position.X);
    }

    [Fact]
    public void PlayingBackwardsReturnsExactlyToTheStart()
    {
        using var f = new TweenFixture();
        var start = new Vector3(0.1f, 0.7f, 0.3f);
        f.Transform.Position = start;
        var tween = f.Transform.DOMove(new Vector3(7.3f, -2.9f, 1.1f), 1f).SetEase(Ease.OutBack).SetAutoKill(false);
        f.Step(37);
        tween.PlayBackwards();
        f.Step(100);
        Assert.Equal(start, f.Transform.Position);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void KilledTweenNeverCompletesUnlessAskedTo()
    {
        using var f = new TweenFixture();
        var completed = 0;
        var a = f.Transform.DOMoveX(10f, 1f).OnComplete(() => completed++);
        f.Step(10);
        a.Kill();
        f.Step(100);
        Assert.Equal(0, completed);
        Assert.NotEqual(10f, f.X);

        var killed = 0;
        f.Transform.DOMoveY(4f, 1f).OnComplete(() => completed++).OnKill(() => killed++).Kill(complete: true);
        Assert.Equal((1, 1, 4f), (completed, killed, f.Transform.Position.Y));
    }

    [Fact]
    public void GotoShowsThatTimeAndFiresTheCallbacksOnTheWay()
    {
        using var f = new TweenFixture();
        var steps = 0;
        var tween = f.Transform.DOMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(3).OnStepComplete(() => steps++);
        tween.Goto(2.5f);
        Assert.Equal(5f, f.X, 3);
        Assert.Equal(2, steps);
    }

    [Fact]
    public void RelativeFullTurnsSpinForever()
    {
        using var f = new TweenFixture();
        f.Transform.DOLocalRotate(new Vector3(0f, 360f, 0f), 1f).SetRelative().SetEase(Ease.Linear).SetLoops(-1);
        f.Step(f.Frames(2.25f));
        var forward = f.Transform.Forward;
        Assert.Equal(1f, forward.X, 3);
        Assert.Equal(0f, forward.Z, 3);
    }

    [Fact]
    public void RotationTakesTheShortestWayPerAxis()
    {
        using var f = new TweenFixture();
        f.Transform.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        f.Transform.DOLocalRotate(new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.Linear);
        f.Step(30);
        Assert.Equal(0f, Math.Min(f.Transform.LocalEulerAngles.Y, 360f - f.Transform.LocalEulerAngles.Y), 2);
    }

    [Fact]
    public void ShakeJumpAndPunchEndWhereTheyStarted()
    {
        using var f = new TweenFixture();
        var start = new Vector3(1f, 2f, 3f);
        f.Transform.LocalPosition = start;
        f.Transform.LocalScale = Vector3.One;
        var moved = false;
        f.Transform.DOShakePosition(0.5f, 2f).OnUpdate(() => moved |= Vector3.Distance(f.Transform.LocalPosition, start) > 0.5f);
        f.Transform.DOPunchScale(new Vector3(0.5f), 0.5f);
        f.Step(40);
        Assert.True(moved);
        Assert.Equal(start, f.Transform.LocalPosition);
        Assert.Equal(Vector3.One, f.Transform.LocalScale);

        var peak = 0f;
        f.Transform.DOJump(new Vector3(5f, 2f, 3f), 3f, 2, 1f).OnUpdate(() => peak = MathF.Max(peak, f.Transform.Position.Y));
        f.Step(70);
        Assert.Equal(new Vector3(5f, 2f, 3f), f.Transform.Position);
        Assert.InRange(peak, 4.8f, 5.01f);
    }
}
