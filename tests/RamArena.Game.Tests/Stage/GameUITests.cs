using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Stage;
using Xunit;

namespace RamArena.Game.Tests.Stage;

public class GameUITests
{
    private static GameUI BuildWithTexts(HudStage stage)
    {
        stage.LoadTexts();
        return GameUI.Build();
    }

    [Theory]
    [InlineData(5, 5, "CLEAR!")]
    [InlineData(4, 5, "4/5")]
    [InlineData(0, 14, "0/14")]
    public void TheKillCounterShowsTheCountUntilTheGoalIsMet(int now, int max, string shown)
    {
        using var stage = new HudStage();
        var ui = BuildWithTexts(stage);

        ui.updateKillCount(now, max);

        Assert.Equal(shown, ui.textKillCount!.Value);
    }

    [Fact]
    public void TheWorldAndLevelLabelsReadTheirNumbers()
    {
        using var stage = new HudStage();
        var ui = BuildWithTexts(stage);

        ui.setWorldCount(2, 17);
        ui.updateLevel(4);
        ui.bossUIKillCount(true);

        Assert.Equal("STAGE 2-17", ui.textWorld!.Value);
        Assert.Equal("LV4", ui.textLevel!.Value);
        Assert.False(ui.textKillCount!.GameObject.ActiveInHierarchy);
        Assert.False(ui.killImage!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheCountersFollowALanguageSwitchInTheMiddleOfAStage()
    {
        using var stage = new HudStage();
        var ui = BuildWithTexts(stage);
        ui.setWorldCount(1, 3);
        ui.updateKillCount(6, 6);

        TextDataManager.Instance!.changeTextState(TextState.TEXT_KOREAN);

        Assert.Equal(("스테이지 1-3", "클리어!"), (ui.textWorld!.Value, ui.textKillCount!.Value));
        Assert.Same(TextDataManager.Instance.getSelectFont(), ui.textWorld.Font);
    }

    [Fact]
    public void PassingALevelFillsTheBarShowsTheLevelThenGrowsToWhatIsLeft()
    {
        using var stage = new HudStage();
        var ui = GameUI.Build();
        ui.updateXPprogress(0.6f, 2, false);
        ui.updateLevel(2);

        ui.updateXPprogress(1.25f, 3, true);
        stage.Host.RunFor(0.45f);
        var rising = XP(ui);
        var labelBefore = ui.textLevel!.Value;
        stage.Host.RunFor(2f);

        Assert.True(rising > 0.85f, "the bar should be filling up first, was " + rising);
        Assert.Equal("LV2", labelBefore);
        Assert.Equal(0.25f, XP(ui), 3);
        Assert.Equal("LV3", ui.textLevel.Value);
    }

    [Theory]
    [InlineData(1.25f, false, 0.25f)]
    [InlineData(0.7f, true, 0.7f)]
    [InlineData(0.7f, false, 0.7f)]
    public void TheBarEndsAtTheFractionOfTheCurrentLevel(float p, bool action, float shown)
    {
        using var stage = new HudStage();
        var ui = GameUI.Build();
        ui.updateXPprogress(0.2f, 1, false);

        ui.updateXPprogress(p, 2, action);
        var atOnce = XP(ui);
        stage.Host.RunFor(1.5f);

        Assert.Equal(shown, XP(ui), 3);
        Assert.Equal(action ? 0.2f : shown, atOnce, 3);
    }

    [Fact]
    public void TheStageBannerOpensFromTheMiddleAndFadesAway()
    {
        using var stage = new HudStage();
        var ui = BuildWithTexts(stage);

        ui.actionStageStart(7);
        stage.Host.RunFor(1.2f);
        var left = ui.stageLeft!.RectTransform.AnchoredPosition;
        var right = ui.stageRight!.RectTransform.AnchoredPosition;
        var band = ui.stageBG!.Transform.LocalScale.X;
        var visible = ui.textStage!.Alpha;
        stage.Host.RunFor(2.5f);

        Assert.Equal("STAGE 7", ui.textStage.Value);
        Assert.Equal(new Vector2(-256f, -231.5f), left);
        Assert.Equal(new Vector2(256f, -231.5f), right);
        Assert.Equal(1f, band, 3);
        Assert.Equal(1f, visible);
        Assert.Equal(0f, ui.textStage.Alpha);
        Assert.Equal(0f, ui.stageBG.Alpha);
    }

    [Fact]
    public void TheLowHitPointTintStaysUntilSwitchedOffAndHitsOnlyPulseItMeanwhile()
    {
        using var stage = new HudStage();
        var ui = GameUI.Build();
        var lowHp = new Color(101, 9, 0, 255);
        var image = ui.camearActionImage!;

        ui.cameraActionOn(lowHp, 0.65f);
        stage.Host.RunFor(1f);
        var onColor = image.Color;
        ui.cameraActionOnOff(new Color(169, 15, 0, 128), 0.2f);
        stage.Host.RunFor(0.1f);
        var pulse = image.Transform.LocalScale.X;
        stage.Host.RunFor(0.5f);
        var afterPulse = image.Color;
        ui.cameraActionOff(lowHp, 0.65f);
        stage.Host.RunFor(1f);

        Assert.Equal(lowHp, onColor);
        Assert.True(pulse > 1.05f, "the tint should swell on a hit, scale " + pulse);
        Assert.Equal(lowHp, afterPulse);
        Assert.Equal(1f, image.Transform.LocalScale.X, 3);
        Assert.False(image.GameObject.ActiveSelf);
    }

    [Fact]
    public void AHitFlashRisesAndClearsAway()
    {
        using var stage = new HudStage();
        var ui = GameUI.Build();
        var image = ui.camearActionImage!;

        ui.cameraActionOnOff(new Color(169, 15, 0, 128), 0.2f);
        stage.Host.RunFor(0.1f);
        var peak = image.Alpha;
        stage.Host.RunFor(0.3f);

        Assert.InRange(peak, 0.4f, 0.55f);
        Assert.False(image.GameObject.ActiveSelf);
    }

    [Fact]
    public void ClearingTheStagePointsTheArrowAtTheDoor()
    {
        using var stage = new HudStage();
        var ui = GameUI.Build();
        stage.Host.Step();

        ui.activeClear();
        stage.Host.RunFor(0.6f);

        Assert.True(ui.clearArrow!.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0f, 0f, 37f), ui.clearArrow.targetPos);
        Assert.Equal(1f, ui.clearArrow.arrowIcon!.Alpha);
    }

    [Theory]
    [InlineData(0f, 37f)]
    [InlineData(12f, 60f)]
    [InlineData(0f, 9f)]
    public void TheDoorMarkerNeverSitsOnTheLevelBadgeOrTheXpBar(float x, float z)
    {
        using var stage = new HudStage();
        var ui = GameUI.Build();
        stage.Host.Step();

        // the view looks at the origin: the door far up the arena, or just above the middle
        ui.activeClear();
        ui.clearArrow!.setTarget(new Vector3(x, 0f, z));
        stage.Host.RunFor(0.6f);

        var marker = ui.clearArrow.arrowIconRect!.ScreenRect;
        var badge = ui.textLevel!.Transform.Parent!.GameObject.RectTransform!.ScreenRect;
        var bar = ui.imageXP!.Transform.Parent!.GameObject.RectTransform!.ScreenRect;
        Assert.True(marker.Intersect(badge).Width <= 0f || marker.Intersect(badge).Height <= 0f, "the marker " + marker + " lies on the level badge " + badge);
        Assert.True(marker.Intersect(bar).Width <= 0f || marker.Intersect(bar).Height <= 0f, "the marker " + marker + " lies on the XP bar " + bar);
    }

    private static float XP(GameUI ui) => ui.imageXP!.Transform.LocalScale.X;
}
