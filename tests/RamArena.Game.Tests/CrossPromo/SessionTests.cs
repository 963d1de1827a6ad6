using System.IO;
using System.Linq;
using RamArena.Engine;
using RamArena.Game.CrossPromo;
using Xunit;

namespace RamArena.Game.Tests.CrossPromo;

[Collection(PromoServerCollection.Name)]
public class SessionTests
{
    private readonly PromoServerFixture server;

    public SessionTests(PromoServerFixture server) => this.server = server;

    private string[] requestsSince(int before) => server.World.Requests.Skip(before).ToArray();

    [Fact]
    public void AFirstStartWithConsentInstallsThenAccessesAndASecondStartOnlyAccesses()
    {
        var data = Path.Combine(Path.GetTempPath(), "ramarena-promo-" + System.Guid.NewGuid().ToString("N"));
        try
        {
            var before = server.World.Requests.Count;
            using (var first = new PromoRig(server, "FR", data))
            {
                CrossPromoGarage.onGarageStart();
                first.RunUntil(() => first.Popup.isShown, "the consent window");
                var thirdParties = first.Popup.thirdParties!;
                Assert.False(thirdParties.ActiveSelf);
                first.Settle(0.8f);
                first.Tap("Agree");
                first.RunUntil(() => first.Session.state == SessionStatus.ACCESS_SUCCESS, "the access answer");
                Assert.True(PlayerPrefs.HasKey(UUIDLoader.PREF_UUID));
                Assert.Equal(1, PlayerPrefs.GetInt(PrivacyPopup.GDPR_AGREEMENT));
                Assert.True(thirdParties.ActiveSelf);
            }

            var sent = requestsSince(before);
            var install = System.Array.FindIndex(sent, r => r.Contains("/i/android/FR/00000000-0000-0000-0000-000000000000", System.StringComparison.Ordinal));
            var access = System.Array.FindIndex(sent, r => r.EndsWith("/a", System.StringComparison.Ordinal));
            Assert.True(install >= 0 && access > install, string.Join("\n", sent));
            var uuid = sent[access].Split('/')[4];

            before = server.World.Requests.Count;
            using (var second = new PromoRig(server, "FR", data))
            {
                CrossPromoGarage.onGarageStart();
                second.RunUntil(() => second.Session.state == SessionStatus.ACCESS_SUCCESS, "the access answer");
                Assert.False(second.Popup.isShown);
            }

            sent = requestsSince(before);
            Assert.DoesNotContain(sent, r => r.Contains("/i/android/", System.StringComparison.Ordinal));
            Assert.Contains("/v3/l/20261224/" + uuid + "/a", sent);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void AnAccessWithoutAPromotionHidesItButTakesBadgesIntervalExtraAndUpdateData()
    {
        var world = server.World;
        using var rig = new PromoRig(server, "US");
        lock (world)
        {
            world.Promotion = "none";
            world.Interval = 0;
            world.UpdateTarget = Application.Version;
            try
            {
                CrossPromoGarage.onGarageStart();
                rig.RunUntil(() => rig.Session.state is SessionStatus.ACCESS_SUCCESS or SessionStatus.ACCESS_FAIL, "the access answer");
            }
            finally
            {
                world.Promotion = "slide";
                world.Interval = 60;
                world.UpdateTarget = null;
            }
        }

        Assert.Equal(SessionStatus.ACCESS_FAIL, rig.Session.state);
        Assert.Equal(PromotionStatus.HIDE, rig.Promotion.state);
        Assert.Equal(3, PromotionData.Current.badgePool.Count);
        Assert.Equal(0, Interstitial.Current!.interval);
        Assert.True(CrossPromotion.isInterstitialShowable());
        Assert.Equal("winter", CrossPromotion.ExtraData!["season"]!.GetValue<string>());
        Assert.True(CrossPromotion.ForceUpdate!["isUpdate"]!.GetValue<bool>());
        Assert.All(rig.Layouts, layout => Assert.False(layout.ActiveSelf));
    }

    [Fact]
    public void IntervalMinusOneForbidsTheInterstitialAlsoInALaterRun()
    {
        var data = Path.Combine(Path.GetTempPath(), "ramarena-promo-" + System.Guid.NewGuid().ToString("N"));
        try
        {
            lock (server.World)
            {
                server.World.Interval = -1;
                try
                {
                    using var rig = new PromoRig(server, "US", data);
                    CrossPromoGarage.onGarageStart();
                    rig.RunUntil(() => rig.Session.state == SessionStatus.ACCESS_SUCCESS, "the access answer");
                    Assert.False(CrossPromotion.isInterstitialShowable());
                }
                finally
                {
                    server.World.Interval = 60;
                }
            }

            // the next run finds no server at all
            using var later = new PromoRig(null, "US", data);
            later.Host.RunFor(200f);
            Assert.Equal(-1, Interstitial.Current!.interval);
            Assert.False(CrossPromotion.isInterstitialShowable());
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Theory]
    [InlineData("419", "ZZ")]
    [InlineData("", "ZZ")]
    [InlineData("USA", "ZZ")]
    [InlineData("fr", "FR")]
    [InlineData("GB", "GB")]
    public void TheRegionIsSentAsTwoUpperCaseLettersOrZZ(string region, string sent)
    {
        using var rig = new PromoRig(null, region);
        Assert.Equal(sent, Util.getRegion());
        Assert.Contains("/i/android/" + sent + "/", rig.Session.uuidLoader!.requestUrl(), System.StringComparison.Ordinal);
        Assert.Contains("cc=" + sent + "&", TextLoader.requestUrl(0), System.StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APromotionAskedForBeforeItLoadsShowsOnlyIfTheGarageIsStillTheScene(bool leaveGarage)
    {
        using var rig = new PromoRig(server, "US");
        CrossPromoGarage.onGarageStart();
        if (leaveGarage)
        {
            rig.Host.Runtime.Scenes.LoadSceneNow(PromoRig.Other);
        }

        rig.RunUntil(() => rig.Promotion.state is PromotionStatus.SHOW or PromotionStatus.LOAD_SUCCESS or PromotionStatus.LOAD_FAIL, "the promotion load");
        Assert.Equal(leaveGarage ? PromotionStatus.LOAD_SUCCESS : PromotionStatus.SHOW, rig.Promotion.state);
    }
}
