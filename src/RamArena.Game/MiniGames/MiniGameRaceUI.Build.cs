using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.MiniGames;

public sealed partial class MiniGameRaceUI
{
    /// <summary>The minimap's width on the canvas; its height follows the track's shape.</summary>
    public const float MINIMAP_WIDTH = 230f;

    public static readonly Color PlayerDotColor = new(90, 255, 120);
    public static readonly Color RacerDotColor = new(255, 80, 70);

    /// <summary>Builds the display for a track and a field of racers on its own canvas.</summary>
    public static MiniGameRaceUI Build(RaceTrack track, int racers, int sortingOrder = 20)
    {
        var canvas = UiKit.Screen("MiniGameRaceUI", sortingOrder);
        var root = canvas.Transform;
        var ui = canvas.GameObject.AddComponent<MiniGameRaceUI>();
        ui.canvasRect = canvas.RectTransform;

        // the place medal top left, the lap top middle: what a racer glances at
        ui.gradeImage = UiKit.Picture(root, "Grade", UiSprites.Round, new Vector2(0f, 1f), new Vector2(90, -90), new Vector2(130, 130), Color.White);
        ui.gradeLabel = UiKit.Label(ui.gradeImage.Transform, "Place", "1", 76, new Vector2(0, 4), new Vector2(120, 110), Palette.Cream);
        ui.gradeLabel.Wrap = false;
        var of = UiKit.Label(root, "Field", "/" + (racers + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 40, new Vector2(190, -110), new Vector2(90, 60), Palette.Cream, TextAnchor.MiddleLeft, new Vector2(0f, 1f));
        of.Wrap = false;
        var lap = UiKit.Panel(root, "Lap", new Vector2(-20, -64), new Vector2(220, 70), anchor: new Vector2(0.5f, 1f));
        ui.textLapCount = UiKit.Label(lap.Transform, "Label", string.Empty, 38, new Vector2(0, 2), new Vector2(210, 64), Palette.Yellow);
        ui.textLapCount.Wrap = false;

        buildMinimap(ui, root, track, racers);
        MiniGameUIKit.buildCommon(ui, root);
        foreach (var graphic in canvas.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.RaycastTarget = graphic.GameObject == ui.touchLockPanel;
        }

        ui.refreshGrade(racers + 1);
        return ui;
    }

    private static void buildMinimap(MiniGameRaceUI ui, Transform root, RaceTrack track, int racers)
    {
        var (start, size) = track.bounds(RaceTrack.HALF_WIDTH * 2f);
        var mapSize = new Vector2(MINIMAP_WIDTH, MINIMAP_WIDTH * size.Y / size.X);
        ui.minimapWorldStart = new Vector3(start.X, 0f, start.Y);
        ui.minimapWorldSize = size;
        ui.minimapSize = mapSize;
        ui.minimapStart = -mapSize / 2f;

        var back = UiKit.Panel(root, "MiniMap", new Vector2(-(mapSize.X / 2f) - 24f, -(mapSize.Y / 2f) - 24f), mapSize + new Vector2(28, 28), new Color(20, 24, 46, 150), new Vector2(1f, 1f));
        ui.miniMapBG = back;
        var picture = UiKit.Rect(back.Transform, "Track", new Vector2(0.5f, 0.5f), Vector2.Zero, mapSize);
        var image = picture.GameObject.AddComponent<Image>();
        image.Sprite = MiniGameSprites.minimap("MiniGames/Minimap/" + track.Length.ToString("0", System.Globalization.CultureInfo.InvariantCulture), track, start, size, 200);

        for (var i = 0; i < racers; i++)
        {
            ui.listMinimapEnemyDots.Add(dot(picture, "Racer" + i, RacerDotColor, 16f));
        }

        // the player's dot is larger, ringed and drawn last, so it is never hidden under a racer's
        var ring = dot(picture, "PlayerRing", Palette.Ink, 30f);
        dot(ring, "Player", PlayerDotColor, 22f).AnchoredPosition = Vector2.Zero;
        ui.playerDot = ring;
    }

    private static RectTransform dot(RectTransform parent, string name, Color color, float size)
    {
        var image = UiKit.Picture(parent, name, UiSprites.Round, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size), color);
        return image.GameObject.RectTransform!;
    }
}
