using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.Stage;

public sealed partial class GameUI
{
    /// <summary>How far down from the top the counters, the level badge and the XP bar reach, in canvas units.</summary>
    public const float HUD_TOP_DEPTH = 192f;

    /// <summary>The top margin of the screen-edge markers: the marker (its arrow 134 across) stays wholly under the top display.</summary>
    public const float MARKER_TOP_INSET = HUD_TOP_DEPTH + 80f;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>Builds the display on its own canvas over the arena and returns it.</summary>
    public static GameUI Build(int sortingOrder = 10)
    {
        HudSprites.Register(Resources.Registry);
        var canvas = UiKit.Screen("GameUI", sortingOrder);
        var root = canvas.Transform;
        var ui = canvas.GameObject.AddComponent<GameUI>();

        // under everything else, so the counters stay readable through a red flash
        ui.camearActionImage = UiKit.Fill(root, "CameraAction", Color.White, HudSprites.Get(HudSprites.Vignette));
        ui.camearActionImage.GameObject.SetActive(false);

        buildKillCounter(ui, root);
        buildLevel(ui, root);
        buildPause(ui, root);
        buildStageBanner(ui, root);
        buildSkillBanner(ui, root);
        buildSteerHint(ui, root);
        ui.clearArrow = UICompassArrow.Create(canvas.RectTransform, "ClearArrow", HudSprites.Get(HudSprites.Door), HudSprites.Get(HudSprites.Arrow));
        ui.clearArrow.topInset = MARKER_TOP_INSET;
        buildStoneArrows(ui, canvas.RectTransform);

        // only the pause button takes the finger; everything else lets touches through to the arena
        foreach (var graphic in canvas.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.RaycastTarget = graphic.GameObject == ui.buttonPause!.GameObject;
        }

        ui.updateKillCount(0, 1);
        ui.setWorldCount(1, 1);
        ui.updateLevel(1);
        ui.updateXPprogress(0f, 1, false);
        return ui;
    }

    private static void buildKillCounter(GameUI ui, Transform root)
    {
        var pill = UiKit.Panel(root, "KillCount", new Vector2(124, -64), new Vector2(200, 76), anchor: TopLeft);
        ui.killImage = pill;
        var badge = UiKit.Picture(pill.Transform, "SkullBack", UiSprites.Round, new Vector2(0f, 0.5f), new Vector2(38, 0), new Vector2(64, 64), Palette.Red);
        UiKit.Picture(badge.Transform, "Skull", HudSprites.Skull, Middle, new Vector2(0, 1), new Vector2(52, 52), Color.White);
        ui.textKillCount = UiKit.Label(pill.Transform, "Count", "0/0", 38, new Vector2(36, 2), new Vector2(124, 70), Palette.Cream, TextAnchor.MiddleLeft);
        ui.textKillCount.Wrap = false;
    }

    private static void buildLevel(GameUI ui, Transform root)
    {
        var world = UiKit.Panel(root, "World", new Vector2(0, -64), new Vector2(176, 58), anchor: Top);
        ui.textWorld = UiKit.Label(world.Transform, "Label", string.Empty, 30, new Vector2(0, 2), new Vector2(170, 54), Palette.Yellow);
        ui.textWorld.Wrap = false;

        var track = UiKit.Picture(root, "XPTrack", UiSprites.Pill, Top, new Vector2(24, -144), new Vector2(372, 36), new Color(10, 12, 28, 220));
        var fill = UiKit.Rect(track.Transform, "XP", new Vector2(0f, 0.5f), new Vector2(6, 0), new Vector2(360, 24), pivot: new Vector2(0f, 0.5f));
        ui.imageXP = fill.GameObject.AddComponent<Image>();
        ui.imageXP.Sprite = Resources.Load<Sprite>(UiSprites.Pill);
        ui.imageXP.Type = ImageType.Sliced;
        ui.imageXP.Color = Palette.Teal;
        UiKit.Picture(track.Transform, "Shine", UiSprites.Pill, new Vector2(0.5f, 0.5f), new Vector2(0, 5), new Vector2(340, 6), new Color(255, 255, 255, 50));

        var rim = UiKit.Picture(root, "LevelBadge", UiSprites.Round, Top, new Vector2(-178, -144), new Vector2(92, 92), Palette.Ink);
        UiKit.Picture(rim.Transform, "Face", UiSprites.Round, Middle, Vector2.Zero, new Vector2(80, 80), Palette.Yellow);
        UiKit.Picture(rim.Transform, "Glow", UiSprites.Round, Middle, new Vector2(0, 12), new Vector2(56, 40), new Color(255, 255, 255, 60));
        ui.textLevel = UiKit.Label(rim.Transform, "Level", "LV1", 30, new Vector2(0, 1), new Vector2(90, 50), Palette.Ink, outline: false);
        ui.textLevel.Wrap = false;
    }

    private static void buildPause(GameUI ui, Transform root)
    {
        var image = UiKit.Picture(root, "Pause", UiSprites.Button, TopRight, new Vector2(-66, -66), new Vector2(92, 92), Palette.Orange);
        UiKit.Picture(image.Transform, "Icon", HudSprites.Pause, Middle, new Vector2(0, 4), new Vector2(64, 64), Color.White);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;

        // Escape, P and the pad's Start work it; a focus on it would only catch the steering keys
        button.Navigable = false;
        button.OnClick.AddListener(ui.onPauseButton);
        ui.buttonPause = button;
    }

    private static void buildStageBanner(GameUI ui, Transform root)
    {
        // high enough that the banner clears the car's hit-point bar over the middle of the screen
        var group = UiKit.Rect(root, "StageBanner", Middle, new Vector2(0, 520), new Vector2(720, 0));
        ui.stageBG = UiKit.Picture(group, "StageBG", HudSprites.Ribbon, Middle, new Vector2(0, -231.5f), new Vector2(512, 104), Palette.Orange);
        UiKit.Picture(ui.stageBG.Transform, "Stripe", UiSprites.Pill, Middle, new Vector2(0, 30), new Vector2(480, 10), new Color(255, 255, 255, 70));
        ui.textStageShadow = UiKit.Label(ui.stageBG.Transform, "Shadow", string.Empty, 66, new Vector2(4, -2), new Vector2(500, 100), Palette.OrangeDark, outline: false);
        ui.textStage = UiKit.Label(ui.stageBG.Transform, "Title", string.Empty, 66, new Vector2(0, 4), new Vector2(500, 100), Palette.Cream);
        ui.textStage.Wrap = false;
        ui.textStageShadow.Wrap = false;
        ui.stageLeft = UiKit.Picture(group, "StageLeft", HudSprites.RibbonEnd, Middle, new Vector2(-256, -231.5f), new Vector2(84, 140), Palette.Yellow);
        ui.stageRight = UiKit.Picture(group, "StageRight", HudSprites.RibbonEnd, Middle, new Vector2(256, -231.5f), new Vector2(84, 140), Palette.Yellow);
        foreach (var part in new Graphic[] { ui.stageBG, ui.stageLeft, ui.stageRight })
        {
            part.GameObject.SetActive(false);
        }
    }

    private static void buildSkillBanner(GameUI ui, Transform root)
    {
        var group = UiKit.Rect(root, "SkillBanner", Middle, new Vector2(0, -90), new Vector2(720, 0));
        ui.imageGetSkillTitle = UiKit.Picture(group, "SkillTitle", HudSprites.Ribbon, Middle, Vector2.Zero, new Vector2(480, 84), Palette.Teal);
        ui.textGetSkillTitle = UiKit.Label(ui.imageGetSkillTitle.Transform, "Title", string.Empty, 40, new Vector2(0, 4), new Vector2(460, 76), Palette.Cream);
        ui.textGetSkillTitle.Wrap = false;
        ui.textGetSkillValue = UiKit.Label(group, "SkillValue", string.Empty, 30, new Vector2(0, -96), new Vector2(620, 100), Palette.Cream);
        foreach (var part in new Component[] { ui.imageGetSkillTitle, ui.textGetSkillValue })
        {
            part.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        }
    }
}
