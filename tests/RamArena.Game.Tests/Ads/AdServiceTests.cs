using RamArena.Game.Ads;
using RamArena.Game.CrossPromo;
using RamArena.Game.Screens;
using RamArena.Game.Tests.Screens;
using Xunit;

namespace RamArena.Game.Tests.Ads;

public class AdServiceTests
{
    private const float Load = LocalAdService.INIT_SECONDS + LocalAdService.LOAD_SECONDS + 0.2f;

    [Fact]
    public void TwoLoadsInARowSendOneRequestAndAFailedLoadLetsTheNextCallSendAnother()
    {
        using var rig = new ScreenRig();
        var ads = MopubCommunicator.Instance;
        ads.service.failToLoad = true;
        rig.Host.RunFor(LocalAdService.INIT_SECONDS + 0.1f);
        Assert.True(ads.initEnded);
        ads.loadVideo();
        Assert.Equal(1, ads.service.videoRequests);

        rig.Host.RunFor(Load);
        Assert.False(ads.hasVideo());
        ads.loadVideo();
        ads.loadVideo();
        Assert.Equal(2, ads.service.videoRequests);

        ads.service.failToLoad = false;
        rig.Host.RunFor(Load);
        Assert.True(ads.hasVideo());
    }

    [Fact]
    public void AVideoShownWithNoneReadyAnswersFalseAtOnceAndAsksForOne()
    {
        using var rig = new ScreenRig();
        var ads = MopubCommunicator.Instance;
        ads.service.failToLoad = true;
        rig.Host.RunFor(Load);
        bool? answer = null;
        ads.showVideo(earned => answer = earned);
        Assert.False(answer);
        Assert.Equal(2, ads.service.videoRequests);
    }

    [Fact]
    public void ASeededFailureRateFailsSomeLoadsAndTheSameOnesOnEveryRun()
    {
        static string pattern()
        {
            using var rig = new ScreenRig();
            var ads = MopubCommunicator.Instance;
            ads.service.failureRate = 0.5;
            var seen = string.Empty;
            for (var i = 0; i < 12; i++)
            {
                ads.rewardLoadState = false;
                ads.loadVideo();
                rig.Host.RunFor(Load);
                seen += ads.hasVideo() ? "+" : "-";
                if (ads.hasVideo())
                {
                    ads.showVideo(_ => { });
                    ads.service.showing!.onClose();
                }
            }

            return seen;
        }

        var first = pattern();
        Assert.Contains("+", first, System.StringComparison.Ordinal);
        Assert.Contains("-", first, System.StringComparison.Ordinal);
        Assert.Equal(first, pattern());
    }

    [Theory]
    [InlineData("DE", false)]
    [InlineData("KR", true)]
    public void ThePlayerOfTheConsentRegionHasNotAgreedUntilTheySaySo(string region, bool agreedAtStart)
    {
        using var rig = new ScreenRig();
        rig.Host.Runtime.App.Region = region;
        Assert.Equal(agreedAtStart, CrossPromotion.hasAgreed);
        Assert.Equal(agreedAtStart, MopubCommunicator.Instance.service.locationEnabled);
        CrossPromotion.hasAgreed = true;
        Assert.True(CrossPromotion.hasAgreed);
        CrossPromotion.hasAgreed = false;
        Assert.False(CrossPromotion.hasAgreed);
    }

    [Fact]
    public void TheContinueRevivesOnlyWhenItsVideoIsWatchedToTheEnd()
    {
        using var rig = new ScreenRig();
        var ads = MopubCommunicator.Instance;
        var offer = UIOneMore.Create(rig.Root);
        int revived = 0, closed = 0, reported = 0;
        rig.Host.Runtime.Log.Written += (_, line) => reported += line.Contains("Can NOT trigger Event", System.StringComparison.Ordinal) ? 1 : 0;
        offer.onPopup(() => revived++, () => closed++);
        rig.Host.RunFor(Load);
        Assert.True(ads.hasVideo());

        // closed early: no revive, and the offer answers again
        rig.Tap(offer.adbutton!);
        Assert.NotNull(ads.service.showing);
        rig.Host.RunFor(AdOverlay.VIDEO_SECONDS / 2);
        ads.service.showing!.onClose();
        Assert.Equal((0, 0), (revived, reported));
        Assert.True(offer.adbutton!.Interactable);

        // reloaded after the close, then watched to the end
        rig.Host.RunFor(Load);
        rig.Tap(offer.adbutton!);
        rig.Host.RunFor(AdOverlay.VIDEO_SECONDS + 0.2f);
        Assert.Equal(1, revived);

        // the watched video is reported to the maker's server (here without a user id, so only tried)
        Assert.Equal((TrackerEventType.SEE_ADS_REWARD, 1), (offer.tracker!.type, reported));
        Assert.True(ads.service.showing!.closeButton!.GameObject.ActiveSelf);
        rig.Tap(ads.service.showing.closeButton);
        Assert.Null(ads.service.showing);
        Assert.Equal((1, 0), (revived, closed));
    }

    [Fact]
    public void AVideoThatFailsToLoadDoesNotRevive()
    {
        using var rig = new ScreenRig();
        var ads = MopubCommunicator.Instance;
        ads.service.failToLoad = true;
        var offer = UIOneMore.Create(rig.Root);
        var revived = 0;
        offer.onPopup(() => revived++, () => { });
        rig.Host.RunFor(Load);
        rig.Tap(offer.adbutton!);
        rig.Host.RunFor(Load);
        Assert.Null(ads.service.showing);
        Assert.Equal(0, revived);
    }

    [Fact]
    public void UnderAPlayingVideoEnterDoesNothingAndEscapeClosesItWithoutTheRewardAndLeavesTheOfferOpen()
    {
        using var rig = new ScreenRig();
        var ads = MopubCommunicator.Instance;
        var offer = UIOneMore.Create(rig.Root);
        int revived = 0, declined = 0;
        offer.onPopup(() => revived++, () => declined++);
        rig.Host.RunFor(Load);
        rig.Tap(offer.adbutton!);
        var advert = ads.service.showing!;
        rig.Host.RunFor(1f);

        Press(rig, Microsoft.Xna.Framework.Input.Keys.Enter);
        Press(rig, Microsoft.Xna.Framework.Input.Keys.Enter);
        Assert.Same(advert, ads.service.showing);
        Press(rig, Microsoft.Xna.Framework.Input.Keys.Escape);
        Assert.Null(ads.service.showing);
        rig.Host.RunFor(AdOverlay.VIDEO_SECONDS);
        Assert.Equal((0, 0), (revived, declined));
        Assert.True(offer.adbutton!.Interactable);
    }

    private static void Press(ScreenRig rig, Microsoft.Xna.Framework.Input.Keys key)
    {
        rig.Host.Key(key, true);
        rig.Host.Step();
        rig.Host.Key(key, false);
        rig.Host.Step();
    }
}
