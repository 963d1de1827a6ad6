/*
 * Builds the result screen's object tree and lays out the first part of its entrance. Create runs
 * once, stores the controls in the screen's fields and leaves the root inactive until onPopup
 * switches it on. On each showing onPopup makes a new Sequence and hands it to actionScore, which
 * first puts the score graphics back to their hidden start state and then inserts tweens at
 * absolute times in seconds; openUIEdgeAction adds the frame to the same timeline. The reward
 * part, added afterwards by actionResult, fills the boxes that Create put in listResultItems.
 */
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

public sealed partial class UIGameOver
{
    /// <summary>
    /// Four columns by three rows give 12 boxes; fillBoxes stops at the last one, so this grid caps
    /// how many rewards can be shown.
    /// </summary>
    public const int BOX_COLUMNS = 4;
    public const int BOX_ROWS = 3;
    private const float EdgeHeight = 326f;
    private const float CenterHeight = 195f;
    /// <summary>
    /// Half the length of the opened frame: the centre bar is built twice this wide (660), so its
    /// ends meet the edges when they stop at -330 and 330.
    /// </summary>
    private const float EdgeOpen = 330f;
    /// <summary>
    /// Relative to ScoreBG, the parent of the line. That panel is 600 wide, so -300 and 300 carry
    /// the line from one side of it to the other.
    /// </summary>
    private static readonly Vector2 LineStart = new(-300, -11);
    private static readonly Vector2 LineEnd = new(300, -11);

    /// <summary>Builds the hidden result screen under the canvas.</summary>
    public static UIGameOver Create(Transform canvasRoot)
    {
        var root = ScreenKit.Root(canvasRoot, "UIGameOver");
        var screen = root.GameObject.AddComponent<UIGameOver>();
        var back = UiKit.Fill(root, "Panel", new Color(8, 10, 26, 235));
        // The button sits on the backdrop rather than on a control of its own, so a tap anywhere
        // on it goes to onEndTouch, which either skips the entrance or leaves the screen.
        screen.panel = back.GameObject.AddComponent<Button>();
        screen.panel.TargetGraphic = null;
        screen.panel.OnClick.AddListener(screen.onEndTouch);

        var header = ScreenKit.Caption(root, "Header", "UI_TEXT_RESULT", 64, new Vector2(0, 470), new Vector2(600, 90), Palette.Yellow);
        header.Wrap = false;
        screen.scoreAllBG = UiKit.Rect(root, "ScoreAll", new Vector2(0.5f, 0.5f), new Vector2(0, 260), new Vector2(720, 300)).GameObject.AddComponent<Image>();
        screen.scoreAllBG.Color = new Color(24, 30, 70);
        screen.center = UiKit.Picture(root, "Center", UiSprites.Pill, new Vector2(0.5f, 0.5f), new Vector2(0, CenterHeight), new Vector2(EdgeOpen * 2f, 14), Palette.Orange);
        screen.edgeLeft = UiKit.Picture(root, "EdgeLeft", UiSprites.Pill, new Vector2(0.5f, 0.5f), new Vector2(0, EdgeHeight), new Vector2(22, 150), Palette.Orange);
        screen.edgeRight = UiKit.Picture(root, "EdgeRight", UiSprites.Pill, new Vector2(0.5f, 0.5f), new Vector2(0, EdgeHeight), new Vector2(22, 150), Palette.Orange);

        screen.scoreBG = UiKit.Panel(root, "ScoreBG", new Vector2(0, 300), new Vector2(600, 170), new Color(48, 58, 130));
        var stage = ScreenKit.Caption(screen.scoreBG.Transform, "Stage", "UI_TEXT_RESULT_STAGE", 30, new Vector2(0, 58), new Vector2(300, 40), Palette.Teal);
        stage.Wrap = false;
        screen.scoreLine = UiKit.Picture(screen.scoreBG.Transform, "Line", UiSprites.Pill, new Vector2(0.5f, 0.5f), LineStart, new Vector2(80, 150), new Color(255, 255, 255, 90));
        screen.textScore = UiKit.Label(root, "Score", "0", 130, new Vector2(0, 280), new Vector2(500, 140), Palette.Cream);
        screen.textScore.Wrap = false;
        screen.textTop = UiKit.Label(root, "Top", "TOP 0", 44, new Vector2(0, 150), new Vector2(500, 60), Palette.Yellow);
        screen.textTop.Wrap = false;

        screen.resultLine = UiKit.Picture(root, "ResultLine", UiSprites.Pill, new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(620, 8), Color.White);
        screen.resultTitle = UiKit.Label(root, "ResultTitle", string.Empty, 48, new Vector2(0, 90), new Vector2(500, 70), Palette.Cream);
        const float step = 165f;
        for (var row = 0; row < BOX_ROWS; row++)
        {
            for (var col = 0; col < BOX_COLUMNS; col++)
            {
                // Columns are centred on x = 0 and rows go down from y = -40, with half a step
                // added to reach the middle of a box. Column 0 gives (0 - 1.5) * 165 = -247.5 and
                // column 3 gives 247.5; row 0 lies at -122.5 and row 2 at -452.5.
                var at = new Vector2((col - ((BOX_COLUMNS - 1) / 2f)) * step, -40 - (row * step) - (step / 2f));
                // Count is read before the add, so the names run from Box0 to Box11. Boxes are
                // stored row by row, and fillBoxes hands out rewards in that order, with the coins
                // in the first box.
                screen.listResultItems.Add(ResultItem.Create(root, "Box" + screen.listResultItems.Count, at));
            }
        }

        screen.textTouch = UiKit.Label(root, "Touch", string.Empty, 40, new Vector2(0, -580), new Vector2(600, 60));
        // Must come after all children are created: only the backdrop keeps taking taps, so
        // labels, pictures and boxes cannot block the tap that skips or exits. Inactive children
        // are included because they may be switched on later.
        foreach (var graphic in root.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.RaycastTarget = graphic == back;
        }

        root.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>The score part of the entrance: the backdrop, the opening frame, the stage line and the best stage.</summary>
    public void actionScore(Sequence entrance)
    {
        if (scoreAllBG != null)
        {
            // The image's present colour is passed back in, so only its alpha drops to zero before
            // the fade.
            ScreenKit.Tint(scoreAllBG, scoreAllBG.Color, 0f);
            entrance.Insert(0f, scoreAllBG.DOFade(1f, 0.5f));
        }

        openUIEdgeAction(entrance);
        // Start colours are set again on each showing, since the last one left these graphics
        // faded in or out. The score and the line become white here whatever colour Create gave
        // them, so changing their colour in Create alone has no effect on the entrance.
        foreach (var graphic in new Graphic?[] { textScore, textTop, scoreBG, scoreLine })
        {
            if (graphic != null)
            {
                ScreenKit.Tint(graphic, graphic == scoreBG ? new Color(48, 58, 130) : graphic == textTop ? Palette.Yellow : Color.White, 0f);
            }
        }

        // From 1 s to 2 s the line sweeps across while the panel fades in; the score fades from
        // 1.3 s to 2 s; then the best stage appears as the line fades out, ending at 2.5 s. That
        // is before the rewards start at UNLOCK_SECONDS, so a longer step here would overlap them.
        if (scoreLine != null && scoreBG != null && textScore != null && textTop != null)
        {
            scoreLine.RectTransform.AnchoredPosition = LineStart;
            // Done by a callback at 1 s and not during setup, or the line would stand visible at
            // its start point for the first second.
            entrance.InsertCallback(1f, () => scoreLine.Alpha = 0.6f);
            entrance.Insert(1f, scoreLine.RectTransform.DOAnchorPos(LineEnd, 1f));
            entrance.Insert(1f, scoreBG.DOFade(1f, 1f));
            entrance.Insert(1.3f, textScore.DOFade(1f, 0.7f));
            entrance.Insert(2f, textTop.DOFade(1f, 0.5f));
            entrance.Insert(2f, scoreLine.DOFade(0f, 0.5f));
        }
    }

    // the frame of the score opens from the middle: the edges run apart while the bar between them grows
    private void openUIEdgeAction(Sequence entrance)
    {
        if (edgeLeft == null || edgeRight == null || center == null)
        {
            return;
        }

        // Both edges return to the middle, because an earlier showing left them apart.
        edgeLeft.RectTransform.AnchoredPosition = new Vector2(0, EdgeHeight);
        edgeRight.RectTransform.AnchoredPosition = new Vector2(0, EdgeHeight);
        center.RectTransform.AnchoredPosition = new Vector2(0, CenterHeight);
        // The bar has its full width from the start and only its x scale runs from 0 to 1.
        // Halfway, at scale 0.5, it spans -165 to 165, just where the edges are.
        center.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        // The two edges and the bar need the same start, length and ease. OutBack overshoots its
        // target, and with different settings the edges would part from the ends of the bar.
        entrance.Insert(0f, edgeLeft.RectTransform.DOAnchorPos(new Vector2(-EdgeOpen, EdgeHeight), 1f).SetEase(Ease.OutBack));
        entrance.Insert(0f, edgeRight.RectTransform.DOAnchorPos(new Vector2(EdgeOpen, EdgeHeight), 1f).SetEase(Ease.OutBack));
        entrance.Insert(0f, center.Transform.DOScaleX(1f, 1f).SetEase(Ease.OutBack));
    }
}
