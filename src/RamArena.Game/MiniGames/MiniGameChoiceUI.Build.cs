/*
 * Builds the bet race's whole display in code and returns it in its state before the title. The
 * guide, finger, shade, select button, lap count and grade all start hidden, and the coroutines of
 * the other half of the class show them when their phase comes. The two ring sprites are drawn
 * once and then found again by key.
 */
using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.MiniGames;

public sealed partial class MiniGameChoiceUI
{
    /// <summary>Builds the display on its own canvas; the select button calls the scene's start.</summary>
    public static MiniGameChoiceUI Build(Action onSelect, int field, int sortingOrder = 20)
    {
        var canvas = UiKit.Screen("MiniGameChoiceUI", sortingOrder);
        var root = canvas.Transform;
        var ui = canvas.GameObject.AddComponent<MiniGameChoiceUI>();

        // a light shade over the field while choosing; touches go through it to the cars
        ui.black = UiKit.Fill(root, "Black", new Color(0, 0, 20, 70));
        ui.black.GameObject.SetActive(false);

        buildHud(ui, canvas, field);
        // Lap and grade stay hidden through the betting; countdownSequence turns them on. The lap
        // text is hidden through its parent, so whatever else sits under that parent goes with it.
        ui.gradeImage!.GameObject.SetActive(false);
        ui.textLapCount!.Transform.Parent!.GameObject.SetActive(false);

        var guide = UiKit.Panel(root, "Guide", new Vector2(0, 250), new Vector2(640, 130), new Color(30, 36, 78, 230), new Vector2(0.5f, 0f));
        ui.textChoiceGuide = UiKit.Label(guide.Transform, "Text", string.Empty, 32, new Vector2(0, 2), new Vector2(600, 120), Palette.Cream);
        ui.guidePanel = guide.GameObject;
        guide.GameObject.SetActive(false);

        // The order matters: fingerLoop swaps these by index, and index 0 is the sprite shown
        // first.
        ui.resourceFinger.Add(ring("MiniGames/Finger0", 0.2f));
        ui.resourceFinger.Add(ring("MiniGames/Finger1", 0.36f));
        ui.imageChoice = UiKit.Picture(root, "Finger", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(160, 160), new Color(255, 230, 90, 230));
        ui.imageChoice.Sprite = ui.resourceFinger[0];
        ui.imageChoice.GameObject.SetActive(false);

        ui.buttonObject = UiKit.Button(root, "Select", string.Empty, new Vector2(0, 110), new Vector2(360, 110), Palette.Green, onSelect, new Vector2(0.5f, 0f));
        ui.textSelect = ui.buttonObject.GameObject.GetComponentInChildren<Text>();

        MiniGameUIKit.buildCommon(ui, root);
        // Only the lock panel and the select button may catch touches, so the rest lets them
        // through to the cars. This must follow buildCommon and the button, and it includes
        // inactive objects because several are already hidden.
        foreach (var graphic in canvas.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.RaycastTarget = graphic.GameObject == ui.touchLockPanel || graphic.GameObject == ui.buttonObject.GameObject;
        }

        ui.buttonObject.GameObject.SetActive(false);
        return ui;
    }

    // the tap hint: a ring that swells and shrinks over the field
    private static Sprite ring(string key, float radius)
    {
        if (Resources.Load<Sprite>(key) is { } cached)
        {
            return cached;
        }

        // The shape is a band 0.045 to either side of the radius: for 0.2 its edges lie 0.155 and
        // 0.245 from the centre.
        var sprite = UiSprites.Shape(key, 128, p => MathF.Abs(Vector2.Distance(p, new Vector2(0.5f)) - radius) - 0.045f);
        Resources.Registry.RegisterAsset(key, sprite);
        return sprite;
    }
}
