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
    [InlineData("image", TextState.TEXT_ENGLISH)]
    [InlineData("slide", TextState.TEXT_KOREAN)]
    public void ThePromotionAndTheBadgeAreDrawn(string kind, TextState language)
    {
        server.World.Promotion = kind;
        try
        {
            using var rig = new PromoRig(server, "US", drawing: true, language: language);
            var canvas = UiKit.Screen("Garage", 10);
            UiKit.Backdrop(canvas.Transform, Palette.NightLight, Palette.Night);
            var badge = CrossPromoGarage.placeBadge(canvas.Transform, new Microsoft.Xna.Framework.Vector2(0, 1), new Microsoft.Xna.Framework.Vector2(90, -170));
            CrossPromoGarage.onGarageStart();
            rig.RunUntil(() => rig.Promotion.state == PromotionStatus.SHOW && badge.hasPicture, "the promotion and the badge");
            rig.Settle();
            rig.Shot("promotion-" + kind + "-" + language);
            rig.Tap("Close");
            rig.Settle();
            rig.Shot("badge-after-" + kind + "-" + language);
        }
        finally
        {
            server.World.Promotion = "slide";
        }
    }
}
