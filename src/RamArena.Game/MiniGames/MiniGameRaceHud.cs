using System.Globalization;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.MiniGames;

/// <summary>
/// What both race displays show while the cars run: the place medal with the field's size top
/// left and the lap top middle, and the result with the place picture at the end.
/// </summary>
public abstract class MiniGameRaceHud : MiniGameUIBase
{
    public RectTransform? canvasRect;
    public Image? gradeImage;
    public Text? gradeLabel;
    public Text? textLapCount;

    public void refreshGrade(int i)
    {
        if (gradeImage != null && i >= 1 && i <= resourceCounts.Count)
        {
            gradeImage.Sprite = resourceCounts[i - 1];
        }

        if (gradeLabel != null)
        {
            gradeLabel.Value = i.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The lap shown as "Lap i/max"; past the last lap it stays at the last.</summary>
    public void refreshLap(int i, int max)
    {
        if (textLapCount == null)
        {
            return;
        }

        var lap = System.Math.Min(i, max);
        textLapCount.Value = TextDataManager.Instance!.getText("UI_TEXT_LAP") + " " + lap.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        TextDataManager.Instance!.applyFont(textLapCount);
    }

    public void onEndedGame(int lastGrade, GameBasicDelegate endedCallback) =>
        StartCoroutine(resultSequence(lastGrade, true, 1f, endedCallback));

    /// <summary>The medal (what a racer glances at) and the lap panel on the display's canvas.</summary>
    protected static void buildHud(MiniGameRaceHud ui, Canvas canvas, int field)
    {
        var root = canvas.Transform;
        ui.canvasRect = canvas.RectTransform;
        ui.gradeImage = UiKit.Picture(root, "Grade", UiSprites.Round, new Vector2(0f, 1f), new Vector2(90, -90), new Vector2(130, 130), Color.White);
        ui.gradeLabel = UiKit.Label(ui.gradeImage.Transform, "Place", "1", 76, new Vector2(0, 4), new Vector2(120, 110), Palette.Cream);
        ui.gradeLabel.Wrap = false;
        UiKit.Label(ui.gradeImage.Transform, "Field", "/" + field.ToString(CultureInfo.InvariantCulture), 40, new Vector2(100, -20), new Vector2(90, 60), Palette.Cream, TextAnchor.MiddleLeft).Wrap = false;
        var lap = UiKit.Panel(root, "Lap", new Vector2(-20, -64), new Vector2(220, 70), anchor: new Vector2(0.5f, 1f));
        ui.textLapCount = UiKit.Label(lap.Transform, "Label", string.Empty, 38, new Vector2(0, 2), new Vector2(210, 64), Palette.Yellow);
        ui.textLapCount.Wrap = false;
    }
}
