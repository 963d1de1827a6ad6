using RamArena.Game.App;
using RamArena.Game.CrossPromo;
using Xunit;

namespace RamArena.Game.Tests.CrossPromo;

[Collection(PromoServerCollection.Name)]
public class CrossPromoScreenshotTests
{
    private readonly PromoServerFixture server;

    public CrossPromoScreenshotTests(PromoServerFixture server) => this.server = server;

    [Theory]
    [InlineData(TextState.TEXT_ENGLISH)]
    [InlineData(TextState.TEXT_KOREAN)]
    public void TheConsentAndTheForcedUpdateWindowsAreDrawn(TextState language)
    {
        var world = server.World;
        try
        {
            using var rig = new PromoRig(server, "FR", drawing: true, language: language);
            world.UpdateTarget = RamArena.Engine.Application.Version;
            CrossPromoGarage.onGarageStart();
            rig.RunUntil(() => rig.Popup.isShown, "the consent window");
            rig.Settle();
            rig.Shot("consent-" + language);
            CrossPromotion.addCheckForceUpdateToQueue();
            rig.Tap("Agree");
            rig.RunUntil(() => ForceUpdate.Current!.isForceUpdate, "the update window");
            rig.Settle();
            rig.Shot("forced-update-" + language);
        }
        finally
        {
            world.UpdateTarget = null;
        }
    }

    [Theory]
    [InlineData("image", TextState.TEXT_ENGLISH, false)]
    [InlineData("slide", TextState.TEXT_KOREAN, false)]
    [InlineData("image", TextState.TEXT_KOREAN, true)]
    [InlineData("slide", TextState.TEXT_ENGLISH, true)]
    public void ThePromotionAndTheBadgeAreDrawn(string kind, TextState language, bool landscape)
    {
        server.World.Promotion = kind;
        try
        {
            using var rig = new PromoRig(server, "US", drawing: true, language: language, width: landscape ? 1280 : 720, height: landscape ? 720 : 1280);
            var canvas = UiKit.Screen("Garage", 10);
            UiKit.Backdrop(canvas.Transform, Palette.NightLight, Palette.Night);
            CrossPromoGarage.onGarageStart();

            // a badge waits only 20 frames for the pool; a first, cold request can take longer
            rig.RunUntil(() => rig.Session.state == SessionStatus.ACCESS_SUCCESS, "the access answer");
            var badge = CrossPromoGarage.placeBadge(canvas.Transform, new Microsoft.Xna.Framework.Vector2(0, 1), new Microsoft.Xna.Framework.Vector2(90, -170));
            rig.RunUntil(() => rig.Promotion.state == PromotionStatus.SHOW && badge.hasPicture, "the promotion and the badge");
            rig.Settle();
            var name = kind + "-" + language + (landscape ? "-landscape" : string.Empty);
            rig.Shot("promotion-" + name);
            rig.Tap("Close");
            rig.Settle();
            rig.Shot("badge-after-" + name);
        }
        finally
        {
            server.World.Promotion = "slide";
        }
    }
}
