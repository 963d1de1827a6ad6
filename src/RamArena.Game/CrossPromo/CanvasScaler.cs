using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;

namespace RamArena.Game.CrossPromo;

/// <summary>
/// Lays the promotion out in 1242 x 2208 units on a portrait screen and 2208 x 1242 on a landscape
/// one. It looks again whenever the screen turns, so a host whose screen changes shape gets the
/// other layout at once; the responsive views follow it.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public static readonly Vector2 Portrait = new(1242, 2208);
    public static readonly Vector2 Landscape = new(2208, 1242);

    // the slide's pictures are portrait and keep their spacing, so its layout shrinks to the landscape height
    public const float SlideLandscapeScale = 0.68f;

    public Canvas? canvas;
    public RectTransform? scaler;
    public Transform? slideLayout;
    private bool? landscape;

    /// <summary>True when the screen the game draws on is wider than high.</summary>
    public static bool isLandscape()
    {
        var input = EngineRuntime.Current.Input;
        return input.ScreenWidth > input.ScreenHeight;
    }

    /// <summary>Applies the layout of the screen's orientation if it changed.</summary>
    public void apply()
    {
        var now = isLandscape();
        if (landscape == now || canvas == null || scaler == null)
        {
            return;
        }

        landscape = now;
        var reference = now ? Landscape : Portrait;

        // the game's canvas holds 720 units across the short side; the overlay keeps that scale
        var scale = 720f / Portrait.X;
        canvas.ReferenceResolution = reference * scale;
        scaler.SizeDelta = reference;
        scaler.LocalScale = new Vector3(scale);
        if (slideLayout != null)
        {
            slideLayout.LocalScale = new Vector3(now ? SlideLandscapeScale : 1f);
        }

        foreach (var view in scaler.GameObject.GetComponentsInChildren<ResponsiveView>(includeInactive: true))
        {
            view.respond();
        }
    }

    protected override void Awake() => apply();

    protected override void Update() => apply();
}
