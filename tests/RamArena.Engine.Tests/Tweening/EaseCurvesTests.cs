using System;
using System.Linq;
using RamArena.Engine.Tweening;
using Xunit;

namespace RamArena.Engine.Tests.Tweening;

public class EaseCurvesTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    public void CurvesHaveTheirTextbookValues(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 4);
    }

    [Theory]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.OutElastic, true)]
    [InlineData(Ease.InBack, false)]
    [InlineData(Ease.InElastic, false)]
    public void BackAndElasticLeaveTheUnitRange(Ease ease, bool above)
    {
        var samples = Enumerable.Range(1, 99).Select(i => EaseCurves.Evaluate(ease, i / 100f)).ToArray();
        if (above)
        {
            Assert.Contains(samples, v => v > 1f);
        }
        else
        {
            Assert.Contains(samples, v => v < 0f);
        }
    }

    [Fact]
    public void FlashZigZagsOncePerFlash()
    {
        // three flashes: up, back down, up again
        Assert.Equal(1f, EaseCurves.Evaluate(Ease.Flash, 1f / 3f, 3f, 0f), 4);
        Assert.Equal(0f, EaseCurves.Evaluate(Ease.Flash, 2f / 3f, 3f, 0f), 4);
        Assert.Equal(0.5f, EaseCurves.Evaluate(Ease.Flash, 0.5f, 3f, 0f), 4);
        Assert.Equal(1f, EaseCurves.Evaluate(Ease.Flash, 1f, 3f, 0f));

        // an even count ends back at the start
        Assert.Equal(0f, EaseCurves.Evaluate(Ease.Flash, 1f, 4f, 0f));
        Assert.Equal(1f / 9f, EaseCurves.Evaluate(Ease.InFlash, 1f / 9f, 3f, 0f), 4);
    }

    [Fact]
    public void PositiveFlashIntensitySettlesOnTheEnd()
    {
        var dipEarly = EaseCurves.Evaluate(Ease.Flash, 2f / 6f, 6f, 1f);
        var dipLate = EaseCurves.Evaluate(Ease.Flash, 4f / 6f, 6f, 1f);
        Assert.True(dipLate > dipEarly, $"late dip {dipLate} should sit higher than early dip {dipEarly}");
    }
}
