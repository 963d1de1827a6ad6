using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.CrossPromo;

/// <summary>Opens the privacy window again; only players of the consent region (and a build with the module on) see it.</summary>
public sealed class PrivacyButton : Behaviour
{
    /// <summary>Places a round lock button that hides itself outside the consent region.</summary>
    public static PrivacyButton place(Transform parent, Vector2 position, Vector2 size)
    {
        var button = ScreenKit.IconButton(parent, "Privacy", ScreenSprites.Lock, position, size, Palette.Teal, () => { });
        var privacy = button.GameObject.AddComponent<PrivacyButton>();
        button.OnClick.AddListener(privacy.onClick);
        return privacy;
    }

    public void onClick() => CrossPromotion.showPrivacyWindow(false);

    protected override void Start() => GameObject.SetActive(Config.didCrossPromotionIDSet() && CrossPromotion.IsEURegion());
}
