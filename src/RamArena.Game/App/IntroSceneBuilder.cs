using Microsoft.Xna.Framework;
using RamArena.Engine;

namespace RamArena.Game.App;

/// <summary>Builds "IntroScene": the title card shown while the game starts up.</summary>
public static class IntroSceneBuilder
{
    public static void Build(Scene scene)
    {
        _ = scene;
        var canvas = UiKit.Screen("IntroCanvas");
        UiKit.Backdrop(canvas.Transform, Palette.NightLight, Palette.Night);
        Logo.Create(canvas.Transform, new Vector2(0, 120), 1f);
        UiKit.Label(canvas.Transform, "Tagline", "BUMPER TO BUMPER", 34, new Vector2(0, -140), new Vector2(640, 60), Palette.Teal);
        new GameObject("IntroScene").AddComponent<IntroScene>();
    }
}
