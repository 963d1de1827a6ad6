using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

/// <summary>The garage tutorial of the equipment slots: first the three slots lit, then only the front one to press.</summary>
public sealed class Tutorial4 : Behaviour
{
    public int count;
    public Button? endButton;
    public RectTransform? baseObject;
    public Image? tutorialFrontButton;
    public Image? tutorialBackButton;
    public Image? tutorialSoundButton;
    public Button? tutorialFrontButton2;
    public Text? text1;
    public Text? text2;
    public Text? frontText;
    public Text? backText;
    public Text? frontText2;
    public ITutorialGarage? garage;

    private RectTransform? page2;

    public bool showing => GameObject.ActiveSelf;

    public static Tutorial4 Create(Transform canvasRoot, ITutorialGarage garage)
    {
        var root = TutorialKit.Root(canvasRoot, nameof(Tutorial4));
        TutorialKit.Cover(root, "Blocker", new Color(0, 0, 0, 0));
        var tutorial = root.GameObject.AddComponent<Tutorial4>();
        tutorial.garage = garage;
        return tutorial;
    }

    public void startTutorial()
    {
        GameObject.SetActive(true);
        count = 0;
        TutorialKit.after(1f, () =>
        {
            buildPages();
            ScreenKit.SetButtons(false, endButton);
            TutorialKit.after(0.5f, () => ScreenKit.SetButtons(true, endButton), this);
        }, this);
    }

    public void outTutorial()
    {
        count++;
        if (count == 1)
        {
            baseObject?.GameObject.SetActive(false);
            page2?.GameObject.SetActive(true);
            ScreenKit.SetButtons(false, endButton);
            return;
        }

        GameObject.SetActive(false);
        garage?.onItemCustom(0);
    }

    private void buildPages()
    {
        var canvas = TutorialKit.sizeOf(Transform);
        var front = TutorialKit.placeOf(garage?.slotButton(0), new RectF(60, 520, 180, 90));
        var back = TutorialKit.placeOf(garage?.slotButton(1), new RectF(270, 520, 180, 90));
        var sound = TutorialKit.placeOf(garage?.slotButton(4), new RectF(480, 520, 180, 90));

        var page = TutorialKit.Page(Transform, "Base");
        baseObject = page;
        TutorialKit.Cover(page, "Shade", TutorialKit.Shade);
        tutorialFrontButton = TutorialKit.Ring(page, "Front", front);
        tutorialBackButton = TutorialKit.Ring(page, "Back", back);
        tutorialSoundButton = TutorialKit.Ring(page, "Sound", sound);

        // the lit slots cover the real ones, so only their bright names show, once each
        foreach (var ring in new[] { tutorialFrontButton, tutorialBackButton, tutorialSoundButton })
        {
            ring.Color = new Color(ring.Color, 1f);
        }

        frontText = label(page, "UI_TEXT_FRONT", front);
        backText = label(page, "UI_TEXT_BACK", back);
        label(page, "UI_TEXT_SLOT_SOUND", sound);

        // above the car, and the hint just under it, clear of the start button's own label
        text1 = TutorialKit.Bubble(page, "Text1", "UI_TEXT_TUTORIAL_INVENTORY", new Vector2(canvas.X / 2f, front.Top + 495f), 640f, 170f);
        endButton = TutorialKit.TapAnywhere(page, "EndButton", outTutorial, front.Top + 375f);
        page.GameObject.SetActive(true);

        page2 = TutorialKit.Page(Transform, "Page2");
        TutorialKit.cutAround(TutorialKit.Spotlight(page2), front, canvas);
        TutorialKit.Ring(page2, "Ring", front);
        tutorialFrontButton2 = TutorialKit.Copy(page2, "FrontButton", "UI_TEXT_FRONT", front, Palette.Teal, outTutorial);
        frontText2 = tutorialFrontButton2.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        text2 = TutorialKit.Bubble(page2, "Text2", "UI_TEXT_TUTORIAL_SELECT_INVENTORY", new Vector2(canvas.X / 2f, front.Center.Y + 560f), 560f, 110f);
        TutorialKit.Hand(page2, front.Center + new Vector2(front.Width / 4f, -front.Height / 4f));
    }

    // the name of a slot, bright over its lit button
    private static Text label(Transform page, string key, RectF slot)
    {
        var text = ScreenKit.Caption(page, key, key, 36f, slot.Center + new Vector2(0, 4), new Vector2(slot.Width - 12f, 50), Palette.Cream);
        text.RectTransform.SetAnchor(Vector2.Zero);
        text.Wrap = false;
        return text;
    }
}
