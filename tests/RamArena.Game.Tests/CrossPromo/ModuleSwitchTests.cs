using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.CrossPromo;
using Xunit;

namespace RamArena.Game.Tests.CrossPromo;

/// <summary>The module's build switch, the privacy button, the developer's deleter and the windows' language.</summary>
[Collection(PromoServerCollection.Name)]
public class ModuleSwitchTests
{
    private readonly PromoServerFixture server;

    public ModuleSwitchTests(PromoServerFixture server) => this.server = server;

    private static string[] labels(GameObject root) => root.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.Value).ToArray();

    [Fact]
    public void ABuildWithTheModuleOffSendsNothingAsksNothingAndShowsNoBadge()
    {
        var before = server.World.Requests.Count;
        using var rig = new PromoRig(server, "FR", gameId: -1);
        var pool = new[] { new BadgeData(1, "https://a.example/1.png", "market://details?id=a.one") };
        BadgePoolCacher.save(pool);
        new ImageTool().save(HttpsClient.resourceIdOf(pool[0].iconUrl), Sprite.Solid("icon", 8, 8, Color.Red));
        var canvas = UiKit.Screen("Garage", 10);
        var badge = CrossPromoGarage.placeBadge(canvas.Transform, new Vector2(0, 1), new Vector2(90, -170));
        var privacy = PrivacyButton.place(canvas.Transform, new Vector2(360, 640), new Vector2(60, 60));

        CrossPromoGarage.onGarageStart();
        CrossPromotion.addCheckForceUpdateToQueue();
        rig.Settle(2f);

        Assert.Contains("[CORVANE] W : Please set cross promotion ID X(", rig.Lines);
        Assert.Equal(before, server.World.Requests.Count);
        Assert.False(rig.Popup.isShown || rig.Popup.GameObject.ActiveSelf);
        Assert.False(PlayerPrefs.HasKey(PrivacyPopup.GDPR_AGREEMENT));
        Assert.False(badge.GameObject.ActiveInHierarchy || badge.hasPicture);
        Assert.False(privacy.GameObject.ActiveSelf);
        Assert.False(ForceUpdate.Current!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGarageLetsTheUpdateWindowUpOnlyInABuildThatAllowsIt(bool allowed)
    {
        var world = server.World;
        try
        {
            using var rig = new PromoRig(server, "US");
            CrossPromoSettings.Use(CrossPromoSettings.Current with { ForceUpdate = allowed });
            world.UpdateTarget = Application.Version;
            CrossPromoGarage.onGarageStart();
            rig.RunUntil(() => rig.Promotion.state is PromotionStatus.SHOW or PromotionStatus.LOAD_FAIL or PromotionStatus.HIDE, "the promotion load");
            rig.Settle();
            Assert.Equal(allowed, ForceUpdate.Current!.GameObject.ActiveSelf);
            Assert.Equal(allowed, ForceUpdate.Current.isForceUpdate);
        }
        finally
        {
            world.UpdateTarget = null;
        }
    }

    [Theory]
    [InlineData("FR", true)]
    [InlineData("US", false)]
    public void ThePrivacyButtonShowsOnlyInTheEURegionAndOpensTheWindowAgain(string region, bool shown)
    {
        using var rig = new PromoRig(server, region);
        CrossPromoGarage.onGarageStart();
        if (shown)
        {
            rig.RunUntil(() => rig.Popup.isShown, "the consent window");
            rig.Settle(0.8f);
            rig.Tap("Agree");
            rig.RunUntil(() => rig.Promotion.state == PromotionStatus.SHOW, "the promotion");
            rig.Settle();
            rig.Tap("Close");
            rig.Settle();
            Assert.False(rig.Popup.GameObject.ActiveSelf);
        }

        var canvas = UiKit.Screen("Settings", 60);
        var privacy = PrivacyButton.place(canvas.Transform, new Vector2(360, 640), new Vector2(60, 60));
        rig.Host.Step();
        Assert.Equal(shown, privacy.GameObject.ActiveSelf);
        if (shown)
        {
            rig.Tap("Privacy");
            rig.RunUntil(() => rig.Popup.isShown, "the consent window again");
        }
    }

    [Fact]
    public void ALanguageSwitchTurnsTheTextsOfTheOpenConsentAndUpdateWindows()
    {
        using (var offline = new PromoRig(null, "FR"))
        {
            // the default text on screen follows the language; it is ours, not the server's
            var description = offline.Popup.descriptionText!;
            TextDataManager.Instance!.changeTextState(TextState.TEXT_KOREAN);
            Assert.Equal(TextDataManager.Instance.getText("UI_TEXT_PRIVACY_DEFAULT"), description.Value);
            Assert.NotEqual(TextDataManager.Instance.getText("UI_TEXT_PRIVACY_DEFAULT", (int)TextState.TEXT_ENGLISH), description.Value);
        }

        var world = server.World;
        try
        {
            using var rig = new PromoRig(server, "FR");
            world.UpdateTarget = Application.Version;
            CrossPromoGarage.onGarageStart();
            rig.RunUntil(() => rig.Popup.isShown, "the consent window");
            var frame = rig.Popup.frame!.GameObject;
            var serverText = rig.Popup.descriptionText!.Value;
            Assert.Contains("Agree", labels(frame));
            TextDataManager.Instance!.changeTextState(TextState.TEXT_KOREAN);
            Assert.Contains(TextDataManager.Instance.getText("UI_TEXT_PRIVACY_TITLE"), labels(frame));
            Assert.Contains(TextDataManager.Instance.getText("UI_TEXT_PRIVACY_AGREE"), labels(frame));
            Assert.Equal(serverText, rig.Popup.descriptionText.Value);

            CrossPromotion.addCheckForceUpdateToQueue();
            rig.Settle(0.8f);
            rig.Tap("Agree");
            rig.RunUntil(() => ForceUpdate.Current!.isForceUpdate, "the update window");
            var update = ForceUpdate.Current!.GameObject;
            Assert.Contains(TextDataManager.Instance.getText("UI_TEXT_UPDATE_TITLE"), labels(update));
            TextDataManager.Instance.changeTextState(TextState.TEXT_ENGLISH);
            Assert.Contains("New Version", labels(update));
            Assert.Contains("Update", labels(update));
        }
        finally
        {
            world.UpdateTarget = null;
        }

    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheDeleterClearsWhatItsFlagsName(bool preferences, bool pictures)
    {
        using var rig = new PromoRig(null, "US");
        PlayerPrefs.SetString(UUIDLoader.PREF_UUID, "someone");
        var cache = new ImageTool();
        cache.save("icon", Sprite.Solid("icon", 4, 4, Color.Blue));

        var deleter = new GameObject("Deleter").AddComponent<Deleter>();
        deleter.deletePreferences = preferences;
        deleter.deleteImageCache = pictures;
        rig.Host.Step();

        Assert.Equal(!preferences, PlayerPrefs.HasKey(UUIDLoader.PREF_UUID));
        Assert.Equal(!pictures, cache.has("icon"));
    }
}
