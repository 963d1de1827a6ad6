using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

/// <summary>The first garage tutorial: everything dark but the button that leads to the world select.</summary>
public class Tutorial1 : Behaviour
{
    public Button? endButton;
    public RectTransform? baseObject;
    public Text? text;
    public Text? buttonText;
    public ITutorialGarage? garage;

    /// <summary>Whether the tutorial is on screen.</summary>
    public bool showing => GameObject.ActiveSelf;

    protected virtual string textKey => "UI_TEXT_WORLDSELECT_TITLE";

    protected virtual RectTransform? target => garage?.nextButton;

    // where the button stands in the stand-in layout, for a garage that names none
    protected virtual RectF fallback => new(100, 390, 520, 88);

    public static T Create<T>(Transform canvasRoot, ITutorialGarage garage)
        where T : Tutorial1, new()
    {
        var root = TutorialKit.Root(canvasRoot, typeof(T).Name);
        TutorialKit.Cover(root, "Blocker", new Color(0, 0, 0, 0));
        var tutorial = root.GameObject.AddComponent<T>();
        tutorial.garage = garage;
        return tutorial;
    }

    public virtual void startTutorial()
    {
        GameObject.SetActive(true);
        if (this is not Tutorial2)
        {
            Ads.EventLog.attribution("TUTORIAL_START");
        }

        baseObject?.GameObject.SetActive(false);
        TutorialKit.after(1f, () =>
        {
            // laid out only now: the button may have been sliding in until a moment ago
            buildPage();
            endButton?.OnClick.AddListener(outTutorial);
        }, this);
    }

    /// <summary>Ends the tutorial; the highlighted button then does what the real one does.</summary>
    public virtual void outTutorial()
    {
        if (!showing)
        {
            return;
        }

        GameObject.SetActive(false);
        pressTarget();
    }

    protected virtual void pressTarget() => garage?.onNext();

    private void buildPage()
    {
        if (baseObject != null)
        {
            GameObject.Destroy(baseObject.GameObject);
        }

        var page = TutorialKit.Page(Transform, "Base");
        baseObject = page;
        var over = TutorialKit.placeOf(target, fallback);
        var canvas = TutorialKit.sizeOf(Transform);
        TutorialKit.cutAround(TutorialKit.Spotlight(page), over, canvas);
        TutorialKit.Ring(page, "Ring", over);
        text = TutorialKit.Bubble(page, "Text", textKey, new Vector2(canvas.X / 2f, Math.Min(over.Top + 170f, canvas.Y - 120f)));
        endButton = TutorialKit.Copy(page, "EndButton", "UI_TEXT_START", over, Palette.Orange, () => { });
        endButton.OnClick.RemoveAllListeners();
        buttonText = endButton.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        TutorialKit.Hand(page, over.Center + new Vector2(over.Width / 4f, -over.Height / 4f));
        page.GameObject.SetActive(true);
    }
}
