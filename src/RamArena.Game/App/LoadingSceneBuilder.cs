using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;

namespace RamArena.Game.App;

/// <summary>Builds "LoadingScene": logo, tip card, progress bar, percent label, warning, black overlay.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(Scene scene)
    {
        _ = scene;
        var canvas = UiKit.Screen("LoadingCanvas");
        var root = canvas.Transform;
        UiKit.Backdrop(root, Palette.NightLight, Palette.Night);
        Logo.Create(root, new Vector2(0, 380), 0.8f);

        var card = UiKit.Panel(root, "TipCard", new Vector2(0, -20), new Vector2(620, 330));
        var badge = UiKit.Picture(card.Transform, "TipBadge", UiSprites.Pill, new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(220, 58), Palette.Orange);
        UiKit.Label(badge.Transform, "TipBadgeText", "TIP", 34, new Vector2(0, 2), new Vector2(200, 50));
        var title = UiKit.Label(card.Transform, "TextTitle", string.Empty, 44, new Vector2(0, 70), new Vector2(560, 70), Palette.Yellow);
        var tips = UiKit.Label(card.Transform, "TextTips", string.Empty, 32, new Vector2(0, -50), new Vector2(560, 170), Palette.Cream, outline: false);

        // the bar: a dark track with a fill that grows from its left edge
        var track = UiKit.Picture(root, "ProgressTrack", UiSprites.Pill, new Vector2(0.5f, 0.5f), new Vector2(0, -330), new Vector2(560, 44), Palette.Ink);
        var fillRect = UiKit.Rect(track.Transform, "ProgressBar", new Vector2(0f, 0.5f), new Vector2(6, 0), new Vector2(548, 32), new Vector2(0f, 0.5f));
        var fill = fillRect.GameObject.AddComponent<Image>();
        fill.Sprite = Resources.Load<Sprite>(UiSprites.Pill);
        fill.Type = ImageType.Sliced;
        fill.Color = Palette.Orange;
        var percent = UiKit.Label(root, "ProgressText", "0%", 46, new Vector2(0, -400), new Vector2(300, 70), Palette.Cream);

        var warning = UiKit.Label(root, "TextWarning", string.Empty, 24, new Vector2(0, 70), new Vector2(640, 80), Palette.Grey, anchor: new Vector2(0.5f, 0f), outline: false);

        var overlay = new GameObject("SceneOutUI", root, rect: true);
        overlay.RectTransform!.Stretch();
        var black = UiKit.Fill(overlay.Transform, "SceneOutBlack", Color.Black);

        var loading = new GameObject("LoadingScene").AddComponent<LoadingScene>();
        loading.sceneOutUI = overlay;
        loading.sceneOutBlack = black;
        loading.progressBar = fillRect;
        loading.progressImage = fill;
        loading.progressText = percent;
        loading.textTitle = title;
        loading.textTips = tips;
        loading.textWarning = warning;
    }
}
