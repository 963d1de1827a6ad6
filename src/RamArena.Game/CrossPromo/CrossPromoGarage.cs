using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.CrossPromo;

/// <summary>What the garage asks of the module: the privacy step and the promotion, once a run, and a badge slot.</summary>
public static class CrossPromoGarage
{
    public static readonly Vector2 BadgeSize = new(112, 112);

    [System.ThreadStatic]
    private static CrossPromotion? startedFor;

    /// <summary>Call at every garage start; only the first in a run starts the privacy step and queues the promotion.</summary>
    public static void onGarageStart()
    {
        if (CrossPromotion.Current is not { } promotion || startedFor == promotion)
        {
            return;
        }

        startedFor = promotion;
        CrossPromotion.addShowAdsToQueue();
        if (CrossPromoSettings.Current.ForceUpdate)
        {
            CrossPromotion.addCheckForceUpdateToQueue();
        }

        CrossPromotion.showPrivacyWindow(true);
    }

    /// <summary>Places a badge in a rounded frame under the parent.</summary>
    public static Badge placeBadge(Transform parent, Vector2 anchor, Vector2 position)
    {
        var frame = UiKit.Picture(parent, "BadgeFrame", UiSprites.Button, anchor, position, BadgeSize + new Vector2(16, 16), Palette.Yellow);
        frame.RaycastTarget = false;
        var icon = UiKit.Rect(frame.Transform, "Badge", new Vector2(0.5f, 0.5f), new Vector2(0, 2), BadgeSize).GameObject;
        var image = icon.AddComponent<Image>();
        image.Color = new Color(Color.White, 0f);
        var button = icon.AddComponent<Button>();
        button.TargetGraphic = image;
        var badge = icon.AddComponent<Badge>();
        button.OnClick.AddListener(badge.onClick);
        frame.GameObject.AddComponent<BadgeFrame>().badge = badge;
        return badge;
    }
}
