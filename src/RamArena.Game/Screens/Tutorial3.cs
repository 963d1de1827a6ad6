using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

/// <summary>
/// The stage tutorial: touch to start, then with the game stopped how to steer left and right,
/// then how to ram; its last button lets the stage run again.
/// </summary>
public sealed class Tutorial3 : Behaviour
{
    public Image? startTouchBlack;
    public Button? endButton;
    public Button? endButton2;
    public RectTransform? baseObject1;
    public RectTransform? baseObject2;
    public RectTransform? baseObject3;
    public Text? text;
    public Text? textLeft;
    public Text? textRight;
    public Text? textFront;
    public Action? call;

    /// <summary>Runs when the last page is left; the stage binds its resume step here.</summary>
    public Action? resumeCall;

    public bool showing => GameObject.ActiveSelf;

    /// <summary>Whether the tutorial has the game in hand: from the first touch, which leads to the stopped pages, to its last button.</summary>
    public bool holdsTheGame => showing && call != null;

    /// <summary>The page on screen: 1 to 3, or 0 before the first or after the last.</summary>
    public int page => baseObject3 is { GameObject.ActiveSelf: true } ? 3 : baseObject2 is { GameObject.ActiveSelf: true } ? 2 : baseObject1 is { GameObject.ActiveSelf: true } ? 1 : 0;

    public static Tutorial3 Create(Transform canvasRoot)
    {
        var root = TutorialKit.Root(canvasRoot, nameof(Tutorial3));
        var tutorial = root.GameObject.AddComponent<Tutorial3>();

        // page 1 lets every touch through to the stage: the first touch is what it asks for
        var first = TutorialKit.Page(root, "Page1");
        tutorial.baseObject1 = first;
        // below the car: the stage's own banner comes down above it at the same moment
        tutorial.text = bubble(first, new Vector2(0, -240));
        var hand = UiKit.Picture(first, "Hand", ScreenSprites.Hand, new Vector2(0.5f, 0.5f), new Vector2(20, -60), new Vector2(150, 150), Palette.Cream);
        hand.RaycastTarget = false;
        hand.RectTransform.DOAnchorPos(new Vector2(10, -30), 0.45f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUpdate(true);

        var second = TutorialKit.Page(root, "Page2");
        tutorial.baseObject2 = second;
        var left = UiKit.Rect(second, "Left", new Vector2(0f, 0.5f), new Vector2(180, 0), new Vector2(360, 1280));
        UiKit.Fill(left, "Shade", new Color(32, 196, 180, 70)).RaycastTarget = false;
        var right = UiKit.Rect(second, "Right", new Vector2(1f, 0.5f), new Vector2(-180, 0), new Vector2(360, 1280));
        UiKit.Fill(right, "Shade", new Color(255, 122, 28, 70)).RaycastTarget = false;
        UiKit.Picture(second, "Divider", UiSprites.Pill, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(8, 1100), new Color(255, 248, 232, 160)).RaycastTarget = false;
        tutorial.textLeft = sideText(left, 90f);
        tutorial.textRight = sideText(right, -90f);
        tutorial.endButton = TutorialKit.TapAnywhere(second, "EndButton", tutorial.nextTutorial2);

        var third = TutorialKit.Page(root, "Page3");
        tutorial.baseObject3 = third;
        TutorialKit.Cover(third, "Shade", TutorialKit.Shade);
        var burst = UiKit.Picture(third, "Burst", ScreenSprites.Star, new Vector2(0.5f, 0.5f), new Vector2(0, 300), new Vector2(260, 260), Palette.Yellow);
        burst.RaycastTarget = false;
        burst.Transform.DOScale(1.1f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        tutorial.textFront = bubble(third, new Vector2(0, -250));
        tutorial.endButton2 = TutorialKit.TapAnywhere(third, "EndButton2", tutorial.outTutorial);

        tutorial.startTouchBlack = TutorialKit.Cover(root, "StartTouchBlack", new Color(6, 8, 20, 230));
        return tutorial;
    }

    public void startTutorial()
    {
        GameObject.SetActive(true);
        var texts = TextDataManager.Instance!;
        apply(texts, text, "UI_TEXT_TUTORIAL_TOUCH_START");
        apply(texts, textLeft, "UI_TEXT_TUTORIAL_MOVE_LEFT");
        apply(texts, textRight, "UI_TEXT_TUTORIAL_MOVE_RIGHT");
        apply(texts, textFront, "UI_TEXT_TUTORIAL_FRONTCRASH");
        ScreenKit.SetButtons(false, endButton, endButton2);
        baseObject1?.GameObject.SetActive(false);
        baseObject2?.GameObject.SetActive(false);
        baseObject3?.GameObject.SetActive(false);
        startTouchBlack?.GameObject.SetActive(true);
        TutorialKit.after(1f, () =>
        {
            startTouchBlack?.GameObject.SetActive(false);
            baseObject1?.GameObject.SetActive(true);
        }, this);
    }

    /// <summary>The stage's first touch: after a second of play the game stops and the steering page shows.</summary>
    public void nextTutorial(Action c)
    {
        if (!showing)
        {
            return;
        }

        call = c;
        ScreenKit.SetButtons(false, endButton);
        baseObject1?.GameObject.SetActive(false);
        Tweens.DelayedCall(1f, () =>
        {
            baseObject2?.GameObject.SetActive(true);
            call?.Invoke();
            TutorialKit.after(1f, () => ScreenKit.SetButtons(true, endButton), this);
        }, this);
    }

    public void nextTutorial2()
    {
        baseObject2?.GameObject.SetActive(false);
        baseObject3?.GameObject.SetActive(true);
        ScreenKit.SetButtons(false, endButton2);
        TutorialKit.after(1f, () => ScreenKit.SetButtons(true, endButton2), this);
    }

    public void outTutorial()
    {
        if (!showing)
        {
            return;
        }

        GameObject.SetActive(false);
        resumeCall?.Invoke();
    }

    private static void apply(TextDataManager texts, Text? label, string key)
    {
        if (label != null)
        {
            texts.apply(label, key);
        }
    }

    private static Text bubble(Transform page, Vector2 at)
    {
        var box = UiKit.Picture(page, "Bubble", UiSprites.Panel, new Vector2(0.5f, 0.5f), at, new Vector2(620, 160), new Color(Palette.Window, 1f));
        box.RaycastTarget = false;
        return UiKit.Label(box.Transform, "Text", string.Empty, 40, Vector2.Zero, new Vector2(580, 140), Palette.Cream);
    }

    private static Text sideText(Transform side, float arrowTurn)
    {
        var arrow = UiKit.Picture(side, "Arrow", ScreenSprites.Arrow, new Vector2(0.5f, 0.5f), new Vector2(0, 130), new Vector2(160, 160), Palette.Cream);
        arrow.RaycastTarget = false;
        arrow.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, arrowTurn);
        var box = UiKit.Picture(side, "Bubble", UiSprites.Panel, new Vector2(0.5f, 0.5f), new Vector2(0, -250), new Vector2(320, 170), new Color(Palette.Window, 1f));
        box.RaycastTarget = false;
        return UiKit.Label(box.Transform, "Text", string.Empty, 36, Vector2.Zero, new Vector2(290, 150), Palette.Cream);
    }
}
