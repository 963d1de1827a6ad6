using Microsoft.Xna.Framework;
using RamArena.Engine.Tweening;
using Xunit;

namespace RamArena.Engine.Tests.Tweening;

public class TweenOwnershipTests
{
    [Fact]
    public void NewerTweenOnSamePropertyReplacesTheOlder()
    {
        using var f = new TweenFixture();
        var older = f.Transform.DOMoveX(10f, 1f);
        var otherAxis = f.Transform.DOMoveY(5f, 1f);
        f.Step(10);
        var newer = f.Transform.DOMoveX(-3f, 0.5f);
        f.Step(1);
        Assert.False(older.IsActive);
        Assert.True(otherAxis.IsActive);
        f.Step(60);
        Assert.Equal((-3f, 5f), (f.X, f.Transform.Position.Y));
        Assert.False(newer.IsActive);
    }

    [Fact]
    public void WholePropertyTweenReplacesOlderAxisTweens()
    {
        using var f = new TweenFixture();
        var axis = f.Transform.DOMoveX(10f, 1f);
        f.Transform.DOMove(new Vector3(1f, 1f, 1f), 0.5f);
        f.Step(1);
        Assert.False(axis.IsActive);
    }

    [Fact]
    public void DelayedTweensEndWithTheNewestEvenWhenItStartsFirst()
    {
        // a, b, c made in that order; c starts before b, and b being older must not replace c
        using var f = new TweenFixture();
        var bar = f.Transform;
        var a = bar.DOScaleX(2f, 0.2f);
        var b = bar.DOScaleX(3f, 0.2f).SetDelay(0.5f);
        var c = bar.DOScaleX(4f, 0.2f).SetDelay(0.1f);
        f.Step(60);
        Assert.Equal(4f, bar.LocalScale.X);
        Assert.False(a.IsActive);
        Assert.False(b.IsActive);
        Assert.False(c.IsActive);
    }

    [Fact]
    public void OlderTweenStartingLateNeverKillsANewerOne()
    {
        using var f = new TweenFixture();
        var older = f.Transform.DOMoveX(3f, 0.2f).SetDelay(0.5f);
        var newer = f.Transform.DOMoveX(9f, 2f).SetEase(Ease.Linear);
        f.Step(f.Frames(1f));
        Assert.True(newer.IsActive);
        Assert.False(older.IsActive);
        f.Step(f.Frames(1.1f));
        Assert.Equal(9f, f.X);
    }

    [Fact]
    public void DestroyingTheObjectKillsItsTweensWithoutCallbacks()
    {
        using var f = new TweenFixture();
        var child = new GameObject("child", f.Transform);
        var calls = 0;
        var own = f.Transform.DOMoveX(5f, 1f).OnUpdate(() => calls++).OnComplete(() => calls++);
        var childs = child.Transform.DOScale(2f, 1f).OnComplete(() => calls++);
        var timed = Tweens.DelayedCall(0.5f, () => calls++, child.Transform);
        f.Step(1);
        GameObject.Destroy(f.Subject);
        f.Step(1);
        calls = 0;
        f.Step(120);
        Assert.Equal(0, calls);
        Assert.False(own.IsActive);
        Assert.False(childs.IsActive);
        Assert.False(timed.IsActive);
    }

    [Fact]
    public void TweenOfADestroyedComponentDiesWithoutTouchingIt()
    {
        using var f = new TweenFixture();
        var target = f.Subject.AddComponent<FadeProbe>();
        var tween = target.DOFade(0f, 1f);
        f.Step(5);
        GameObject.Destroy(target);
        f.Step(1);
        var alpha = target.Alpha;
        f.Step(30);
        Assert.False(tween.IsActive);
        Assert.Equal(alpha, target.Alpha);
    }

    [Fact]
    public void KillByTargetStopsOnlyThatTargetsTweensAndCountsThem()
    {
        using var f = new TweenFixture();
        var other = new GameObject("other").Transform;
        f.Transform.DOMoveX(4f, 1f);
        f.Transform.DOScale(2f, 1f);
        other.DOMoveX(4f, 1f);
        Assert.True(Tweens.IsTweening(f.Transform));
        Assert.Equal(2, f.Transform.DOKill());
        Assert.False(Tweens.IsTweening(f.Transform));
        f.Step(70);
        Assert.Equal(0f, f.X);
        Assert.Equal(4f, other.Position.X);
    }

    [Fact]
    public void DelayedCallRunsOnceAfterItsTime()
    {
        using var f = new TweenFixture();
        var calls = 0;
        Tweens.Delay(0.5f, () => calls++);
        f.Step(f.Frames(0.5f) - 1);
        Assert.Equal(0, calls);
        f.Step(60);
        Assert.Equal(1, calls);
    }

    private sealed class FadeProbe : Component, IFadeTarget
    {
        public float Alpha { get; set; } = 1f;
    }
}
