using System.Linq;
using System.Text.Json.Nodes;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.CrossPromo;
using Xunit;

namespace RamArena.Game.Tests.CrossPromo;

[Collection(PromoServerCollection.Name)]
public class ViewTests
{
    private readonly PromoServerFixture server;

    public ViewTests(PromoServerFixture server) => this.server = server;

    [Fact]
    public void AThreePictureSlideBuildsItsStripAndDotsAndStartsOnTheFirstPicture()
    {
        using var rig = new PromoRig(server, "US");
        CrossPromoGarage.onGarageStart();
        rig.RunUntil(() => rig.Promotion.state == PromotionStatus.SHOW, "the slide promotion");
        rig.Settle();
        var generator = GameObject.FindObjectsOfType<SlideViewGenerator>(includeInactive: true)[0];
        Assert.Equal(3650f, generator.strip!.SizeDelta.X);
        Assert.Equal(new[] { 82f, 0f, -82f }, generator.dots.Select(d => d.thisTrans!.AnchoredPosition.X));
        Assert.Equal(new[] { 1200f, 0f, -1200f }, generator.slides.Select(s => s.thisTrans!.AnchoredPosition.X));
        var snapper = generator.snapper!;
        Assert.Equal(3, snapper.centre);
        Assert.EndsWith("slide-1.png", PromotionData.Current.crossPromotionData.resourceUrl[SlideLayout.pictureOf(3, snapper.centre)], System.StringComparison.Ordinal);
        Assert.Equal(1f, generator.slides.Single(s => s.index == 3).render!.Color.A / 255f, 2);
    }

    [Theory]
    [InlineData("slide", "slide-2")]
    [InlineData("image", "poster")]
    public void AFailedPictureDownloadMeansNoPromotion(string kind, string broken)
    {
        var world = server.World;
        world.Promotion = kind;
        world.BrokenPictures = broken;
        try
        {
            using var rig = new PromoRig(server, "US");
            CrossPromoGarage.onGarageStart();
            rig.RunUntil(() => rig.Promotion.state is PromotionStatus.HIDE or PromotionStatus.SHOW, "the promotion load");
            rig.Settle();
            Assert.Equal(PromotionStatus.HIDE, rig.Promotion.state);
            Assert.All(rig.Layouts, layout => Assert.False(layout.ActiveSelf));
        }
        finally
        {
            world.Promotion = "slide";
            world.BrokenPictures = null;
        }
    }

    [Fact]
    public void AShownImagePromotionSendsItsEventsOpensTheStoreAndCloses()
    {
        var world = server.World;
        world.Promotion = "image";
        try
        {
            using var rig = new PromoRig(server, "US");
            CrossPromoGarage.onGarageStart();
            rig.RunUntil(() => rig.Promotion.state == PromotionStatus.SHOW, "the image promotion");
            rig.Settle();
            var before = world.Requests.Count;
            rig.Tap("Picture");
            Assert.Equal("https://store.example/app?id=com.corvane.standin42", rig.Host.Runtime.App.OpenedUrls.Last().AbsoluteUri);
            rig.RunUntil(() => world.Requests.Skip(before).Any(r => r.Contains("/c/i/30000042?rid=777", System.StringComparison.Ordinal)), "the click event");

            // the showing's event goes out on its own request, which may land after the click's
            rig.RunUntil(() => world.Requests.Any(r => r.Contains("/e/i/30000042?rid=777", System.StringComparison.Ordinal)), "the shown event");
            rig.Tap("Close");
            rig.Settle();
            Assert.Equal(PromotionStatus.HIDE, rig.Promotion.state);
            Assert.All(rig.Layouts, layout => Assert.False(layout.ActiveSelf));
        }
        finally
        {
            world.Promotion = "slide";
        }
    }

    [Theory]
    [InlineData("image")]
    [InlineData("slide")]
    public void OnALandscapeScreenThePromotionFitsItsLandscapeLayoutAndTurnsBackWithTheScreen(string kind)
    {
        var world = server.World;
        world.Promotion = kind;
        try
        {
            using var rig = new PromoRig(server, "US", width: 1280, height: 720);
            CrossPromoGarage.onGarageStart();
            rig.RunUntil(() => rig.Promotion.state == PromotionStatus.SHOW, "the promotion");
            rig.Settle();
            var canvas = GameObject.Find("PromotionCanvas")!.GetComponent<RamArena.Engine.UI.Canvas>()!;
            Assert.Equal(new Microsoft.Xna.Framework.Vector2(1280, 720), canvas.ReferenceResolution);
            var layout = GameObject.Find(kind == "image" ? "TypeImage" : "TypeSlide")!;
            var close = layout.Transform.Find("Close")!.GameObject.RectTransform!.ScreenRect;
            var picture = kind == "image"
                ? layout.Transform.Find("Picture")!.GameObject.RectTransform!.ScreenRect
                : GameObject.FindObjectsOfType<SlideView>().Single(v => v.index == 3).thisTrans!.ScreenRect;
            var dotsBottom = kind == "image" ? picture.Y : GameObject.FindObjectsOfType<NavigationView>().Min(d => d.thisTrans!.ScreenRect.Y);

            // everything a player needs lies on the screen, the close button on the picture's top right
            Assert.InRange(picture.Height, 500f, 720f);
            Assert.InRange(dotsBottom, 0f, 720f);
            Assert.InRange(close.Top, picture.Top - close.Height, 720f);
            Assert.InRange(close.Center.X, picture.Right - close.Width, picture.Right + 1f);
            Assert.InRange(picture.X, 0f, 1280f - picture.Width);

            rig.Host.Runtime.Input.ScreenWidth = 720;
            rig.Host.Runtime.Input.ScreenHeight = 1280;
            rig.Host.Step();
            Assert.Equal(new Microsoft.Xna.Framework.Vector2(720, 1280), canvas.ReferenceResolution);
            if (kind == "image")
            {
                Assert.Equal(PromotionOverlay.PictureSize, layout.Transform.Find("Picture")!.GameObject.RectTransform!.SizeDelta);
            }
            else
            {
                Assert.Equal(Microsoft.Xna.Framework.Vector3.One, layout.Transform.LocalScale);
            }

            // Escape closes it as the close button does
            rig.Host.Key(Microsoft.Xna.Framework.Input.Keys.Escape, true);
            rig.Host.Step();
            rig.Host.Key(Microsoft.Xna.Framework.Input.Keys.Escape, false);
            rig.Settle();
            Assert.Equal(PromotionStatus.HIDE, rig.Promotion.state);
        }
        finally
        {
            world.Promotion = "slide";
        }
    }

    [Fact]
    public void DecliningLeadsToTheWaitWindowAndBackAndWithTrackingOffTheStepWaitsForTheDevice()
    {
        using var rig = new PromoRig(server, "FR");
        AdvertisingId.Use(new AdvertisingId(true, UUIDLoader.NO_ADVERTISING_ID, false));
        var popup = rig.Popup;
        CrossPromoGarage.onGarageStart();
        rig.RunUntil(() => popup.isShown, "the consent window");
        rig.Settle(0.8f);

        rig.Tap("Disagree");
        rig.Settle(0.8f);
        Assert.True(popup.waitPopupGO!.ActiveSelf && !popup.frame!.GameObject.ActiveSelf);
        Assert.False(CrossPromotion.hasAgreed);
        rig.Tap("Back");
        rig.Settle(0.8f);
        Assert.True(popup.frame.GameObject.ActiveSelf && !popup.waitPopupGO.ActiveSelf);

        rig.Tap("Agree");
        rig.Settle(0.8f);
        var turn = popup.turnOnOffWindow!;
        Assert.True(turn.window!.GameObject.ActiveSelf);
        Assert.Equal("TURN ON", turn.title!.Value);
        Assert.False(popup.isPassed);

        // Escape goes back to the consent window, whose agree asks again
        rig.Host.Key(Microsoft.Xna.Framework.Input.Keys.Escape, true);
        rig.Host.Step();
        rig.Host.Key(Microsoft.Xna.Framework.Input.Keys.Escape, false);
        rig.Settle(0.8f);
        Assert.True(popup.frame.GameObject.ActiveSelf && !turn.window.GameObject.ActiveSelf);
        rig.Tap("Agree");
        rig.Settle(0.8f);
        Assert.True(turn.window.GameObject.ActiveSelf);

        AdvertisingId.Use(new AdvertisingId(true, UUIDLoader.NO_ADVERTISING_ID, true));
        rig.RunUntil(() => popup.isPassed && rig.Session.state == SessionStatus.ACCESS_SUCCESS, "the step passed once tracking is on");
        Assert.Equal(1, PlayerPrefs.GetInt(PrivacyPopup.GDPR_AGREEMENT));
    }

    [Theory]
    [InlineData("GB")]
    [InlineData("US")]
    public void PlayersOutsideTheEUNeverSeeTheConsentWindow(string region)
    {
        using var rig = new PromoRig(server, region);
        CrossPromoGarage.onGarageStart();
        rig.RunUntil(() => rig.Session.state == SessionStatus.ACCESS_SUCCESS, "the session");
        Assert.False(rig.Popup.isShown);
        Assert.Equal(1, PlayerPrefs.GetInt(PrivacyPopup.GDPR_AGREEMENT));
    }

    [Fact]
    public void AnEUPlayerSeesTheServersTextAndLaterTheCachedOneForTheSameVersion()
    {
        var data = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ramarena-promo-" + System.Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new PromoRig(server, "FR", data))
            {
                CrossPromoGarage.onGarageStart();
                first.RunUntil(() => first.Popup.isShown, "the consent window");
                Assert.Contains("stand-in)\n\nWe keep", first.Popup.descriptionText!.Value, System.StringComparison.Ordinal);
            }

            var before = server.World.Requests.Count;
            using var second = new PromoRig(server, "FR", data);
            CrossPromotion.showPrivacyWindow(false);
            second.RunUntil(() => second.Popup.isShown, "the consent window");
            Assert.Contains("version=3", server.World.Requests.Skip(before).Single(r => r.Contains("privacyPolicy", System.StringComparison.Ordinal)), System.StringComparison.Ordinal);
            Assert.Contains("stand-in)\n\nWe keep", second.Popup.descriptionText!.Value, System.StringComparison.Ordinal);
        }
        finally
        {
            System.IO.Directory.Delete(data, true);
        }
    }

    [Fact]
    public void AnEmptyPrivacyTextKeepsThePreviousTextAndStoresVersionZero()
    {
        using var rig = new PromoRig(null, "FR");
        var popup = rig.Popup;
        var shown = popup.descriptionText!.Value;
        Assert.Equal(TextDataManager.Instance!.getText("UI_TEXT_PRIVACY_DEFAULT"), shown);
        popup.extractDescription(new JsonObject { ["version"] = 5, ["privacyPolicy"] = string.Empty });
        Assert.Equal(shown, popup.descriptionText.Value);
        Assert.Equal(0, PlayerPrefs.GetInt(PrivacyPopup.PRIVACY_POLICY_VERSION, -1));
    }

    [Fact]
    public void EventsNeedTheUserId()
    {
        using var rig = new PromoRig(server, "US");
        var expose = rig.Promotion.GameObject.AddComponent<ExposeTracker>();
        Assert.Equal(string.Empty, expose.getUrl(PromotionType.SLIDE, 1));
        rig.Promotion.GameObject.AddComponent<CorvaneTracker>().triggerSeeAdsReward();
        Assert.Contains("[CORVANE] W : Can NOT trigger Event. UUID is NOT exist", rig.Lines);
        CrossPromoGarage.onGarageStart();
        rig.RunUntil(() => rig.Session.state == SessionStatus.ACCESS_SUCCESS, "the session");
        var before = server.World.Requests.Count;
        rig.Promotion.GameObject.AddComponent<CorvaneTracker>().triggerSeeAdsReward();
        rig.RunUntil(() => server.World.Requests.Skip(before).Any(r => r.EndsWith("/" + UUIDLoader.uuid + "/ad/r", System.StringComparison.Ordinal)), "the advert event");
    }

    [Fact]
    public void TheBadgeWaitsTwentyFramesThenShowsTheLastRecordOfTheStoredPool()
    {
        using var rig = new PromoRig(null, "US");
        var pool = new[] { new BadgeData(1, "https://a.example/1.png", "market://details?id=a.one"), new BadgeData(2, "https://a.example/2.png", "market://details?id=a.two"), new BadgeData(3, "https://a.example/3.png", "market://details?id=a.three") };
        BadgePoolCacher.save(pool);
        new ImageTool().save(HttpsClient.resourceIdOf(pool[2].iconUrl), Sprite.Solid("icon", 8, 8, Microsoft.Xna.Framework.Color.Red));
        var canvas = UiKit.Screen("Garage", 10);
        var badge = CrossPromoGarage.placeBadge(canvas.Transform, new Microsoft.Xna.Framework.Vector2(0, 1), new Microsoft.Xna.Framework.Vector2(90, -170));
        rig.Host.Step(18);
        Assert.False(badge.hasPicture);
        rig.Host.Step(3);
        Assert.True(badge.hasPicture && badge.isLocalCache);
        Assert.Equal(pool[2], badge.pickedBadge);
        badge.onClick();
        Assert.Equal("https://store.example/app?id=a.three", rig.Host.Runtime.App.OpenedUrls.Last().AbsoluteUri);
    }
}
