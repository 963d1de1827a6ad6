/*
 * Builds the race display in code on a canvas of its own: the medal and lap panel, then the
 * minimap, then the parts shared with other mini-games. The minimap step also stores the world and
 * canvas rectangles that minimapPoint later uses to turn car positions into dot positions. Touch
 * flags and the starting place are set last, once the graphics they act on exist.
 */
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
        buildHud(ui, canvas, racers + 1);
        buildMinimap(ui, root, track, racers);
        MiniGameUIKit.buildCommon(ui, root);
        // Inactive graphics are included, so a panel shown later can't take touches either; only
        // graphics on the touch lock panel's own object do.
        foreach (var graphic in canvas.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.RaycastTarget = graphic.GameObject == ui.touchLockPanel;
        }

        // Starts at last place: with 4 racers it reads 5, matching the "/5" from buildHud.
        ui.refreshGrade(racers + 1);
        return ui;
    }

    private static void buildMinimap(MiniGameRaceUI ui, Transform root, RaceTrack track, int racers)
    {
        var (start, size) = track.bounds(RaceTrack.HALF_WIDTH * 2f);
        // Keeps the track's proportions: ground 300 by 200 gives a map 230 by about 153.
        var mapSize = new Vector2(MINIMAP_WIDTH, MINIMAP_WIDTH * size.Y / size.X);
        ui.minimapWorldStart = new Vector3(start.X, 0f, start.Y);
        ui.minimapWorldSize = size;
        ui.minimapSize = mapSize;
        // Dots are anchored at the picture's centre, so the world start corner lies half a map
        // away from it.
        ui.minimapStart = -mapSize / 2f;

        var back = UiKit.Panel(root, "MiniMap", new Vector2(-(mapSize.X / 2f) - 24f, -(mapSize.Y / 2f) - 24f), mapSize + new Vector2(28, 28), new Color(20, 24, 46, 150), new Vector2(1f, 1f));
        ui.miniMapBG = back;
        var picture = UiKit.Rect(back.Transform, "Track", new Vector2(0.5f, 0.5f), Vector2.Zero, mapSize);
        var image = picture.GameObject.AddComponent<Image>();
        // Must get the same start and size as the fields above, or the dots would drift off the
        // drawn road.
        image.Sprite = MiniGameSprites.minimap("MiniGames/Minimap/" + track.Length.ToString("0", System.Globalization.CultureInfo.InvariantCulture), track, start, size, 200);

        for (var i = 0; i < racers; i++)
        {
            // Dot i follows racer i in refreshMinimap, so the order matters.
            ui.listMinimapEnemyDots.Add(dot(picture, "Racer" + i, RacerDotColor, 16f));
        }

        // the player's dot is larger, ringed and drawn last, so it is never hidden under a racer's
        var ring = dot(picture, "PlayerRing", Palette.Ink, 30f);
        dot(ring, "Player", PlayerDotColor, 22f).AnchoredPosition = Vector2.Zero;
        // Only the ring is moved; the green dot is its child and goes along.
        ui.playerDot = ring;
    }

    private static RectTransform dot(RectTransform parent, string name, Color color, float size)
    {
        var image = UiKit.Picture(parent, name, UiSprites.Round, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size), color);
        return image.GameObject.RectTransform!;
    }
}
