using System.Linq;
using RamArena.Game.App;
using RamArena.Game.Screens;
using Xunit;

namespace RamArena.Game.Tests.Screens;

public class RunEndTests
{
    private static int[] Counters(params (int Index, int Count)[] cards)
    {
        var list = new int[60];
        foreach (var (index, count) in cards)
        {
            list[index] = count;
        }

        return list;
    }

    private sealed class ReadyVideo : IRewardedVideo
    {
        public bool hasRewardedVideo() => true;

        public void showRewardedVideo(System.Action<bool> done) => done(true);

        public void loadRewardedVideo()
        {
        }
    }

    [Fact]
    public void AcceptingTheOfferWithAVideoReadyContinuesOnceAndNeverDeclines()
    {
        using var rig = new ScreenRig();
        var offer = UIOneMore.Create(rig.Root);
        offer.video = new ReadyVideo();
        int ad = 0, close = 0;
        offer.onPopup(() => ad++, () => close++);
        rig.Host.RunFor(1.6f);
        Assert.Equal("2", offer.textCount!.Value);
        rig.Tap(offer.adbutton!);
        rig.Tap(offer.adbutton!);
        rig.Host.RunFor(5f);
        Assert.Equal((1, 0), (ad, close));
        Assert.Equal("2", offer.textCount.Value);
    }

    [Fact]
    public void ClosingTheOfferGoesToTheResultsOnlyOnceEvenWhenItsClockRunsOut()
    {
        using var rig = new ScreenRig();
        var offer = UIOneMore.Create(rig.Root);
        int ad = 0, close = 0;
        offer.onPopup(() => ad++, () => close++);
        // closed just before the clock runs out, while the window is still shrinking
        rig.Host.RunFor(4.2f);
        rig.Tap(offer.xbutton!);
        rig.Host.RunFor(5f);
        Assert.Equal((0, 1), (ad, close));
        Assert.False(offer.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnOfferLeftAloneCountsDownAndDeclinesAtFourAndAHalfSeconds()
    {
        using var rig = new ScreenRig();
        var offer = UIOneMore.Create(rig.Root);
        var close = 0;
        offer.onPopup(() => { }, () => close++);
        rig.Host.RunFor(4.3f);
        Assert.Equal(("0", 0), (offer.textCount!.Value, close));
        rig.Host.RunFor(0.4f);
        Assert.Equal(1, close);
    }

    [Fact]
    public void EveryDigitOfTheCountdownTicksWithItsOwnSoundAndNotAButtonClick()
    {
        using var rig = new ScreenRig();
        var offer = UIOneMore.Create(rig.Root);
        var sound = SoundManager.Instance!;
        var tick = sound.mapAudioDatas["oneMoreTimer"];
        var clock = rig.Host.Runtime.Clock;
        var opened = clock.RealtimeAsDouble;
        offer.onPopup(() => { }, () => { });
        foreach (var (at, _) in UIOneMore.COUNTDOWN)
        {
            // just after each digit's time the tick has started again from its beginning
            rig.Host.RunUntil(() => clock.RealtimeAsDouble - opened >= at + 0.05, 5f);
            Assert.True(tick.IsPlaying && tick.Time < 0.1f, "no fresh tick at " + at + " s");
            Assert.False(sound.isPlaying("listButtonClick"));
            rig.Host.RunFor(0.5f);
            Assert.False(tick.IsPlaying);
        }
    }

    [Fact]
    public void TheResultShowsItsFiguresACoinBoxAndOneBoxPerCard()
    {
        using var rig = new ScreenRig();
        var screen = UIGameOver.Create(rig.Root);
        // two blades and, in the unique rank, one gun: counters run (type - 1) + 15 x rank
        screen.onPopup(12, 15, 490, Counters((2, 2), (7 + 15, 1)), () => { });
        Assert.Equal(("12", "TOP 15"), (screen.textScore!.Value, screen.textTop!.Value));
        var shown = screen.listResultItems.Where(b => b.GameObject.ActiveSelf).ToList();
        Assert.Equal(4, shown.Count);
        Assert.Equal("x490", shown[0].textCount!.Value);
        Assert.Equal(new[] { ItemType.TYPE_BLADE, ItemType.TYPE_BLADE, ItemType.TYPE_GUN }, shown.Skip(1).Select(b => b.shownType));
    }

    [Fact]
    public void TheResultIgnoresTapsForThreeSecondsThenSkipsThenLeavesOnce()
    {
        using var rig = new ScreenRig();
        var screen = UIGameOver.Create(rig.Root);
        var left = 0;
        screen.onPopup(3, 3, 0, Counters((0, 1)), () => left++);
        rig.Host.RunFor(2.5f);
        rig.Tap(screen.panel!);
        Assert.False(screen.endedAction);
        rig.Host.RunFor(0.6f);
        rig.Tap(screen.panel!);
        Assert.Equal((true, 0), (screen.endedAction, left));
        rig.Tap(screen.panel!);
        rig.Tap(screen.panel!);
        Assert.Equal(1, left);
    }

    [Fact]
    public void MoreCardsThanBoxesFillEveryBoxAndNoCoinsShowNoCoinBox()
    {
        using var rig = new ScreenRig();
        var screen = UIGameOver.Create(rig.Root);
        screen.onPopup(1, 1, 0, Counters((0, 40)), () => { });
        Assert.All(screen.listResultItems, b => Assert.True(b.GameObject.ActiveSelf));
        Assert.All(screen.listResultItems, b => Assert.False(b.iconImage!.GameObject.ActiveSelf));
    }

    [Fact]
    public void TheWorldOpeningWaitsASecondThenCallsItsEndOnce()
    {
        using var rig = new ScreenRig();
        var open = UIWorldOpen.Create(rig.Root);
        var ended = 0;
        open.openView(2, () => ended++);
        Assert.Equal("Dust Canyon", open.textWorldName!.Value);
        Assert.True(open.listWorldImages[1].ActiveSelf);
        Assert.False(open.listWorldImages[0].ActiveSelf);
        rig.Host.RunFor(0.5f);
        rig.Tap(open.exit!);
        Assert.Equal(0, ended);
        rig.Host.RunFor(0.7f);
        rig.Tap(open.exit!);
        rig.Tap(open.exit!);
        Assert.Equal(1, ended);
    }
}
