using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

/// <summary>
/// The garage tutorial of choosing and equipping an item in the front slot: the strip, then its
/// first item, then that item's select button, then the way back.
/// </summary>
public sealed class Tutorial5 : Behaviour
{
    public const int STRIP_CARDS = 4;

    public int count;
    public Button? endButton;
    public ITutorialGarage? garage;
    public RectTransform? baseObject;
    public Image? blackPanel;
    public Text? text1;
    public Text? text2;
    public Text? text3;
    public Text? text4;
    public Image? text3Image;
    public RectTransform? blackPanel2;
    public Button? buttonBack;
    public Text? textButton;
    public RectTransform? tutorialScrollView;
    public TutorialItemCard? tutorialInventoryItem;
    public int index = -1;

    // the garage's strip: cells 150 wide, 16 apart, the first one gap from the left edge, a little below the middle
    private const float FirstCellX = 16f + 75f;
    private const float CellStep = 150f + 16f;
    private const float CellY = -8f;

    public bool showing => GameObject.ActiveSelf;

    private IReadOnlyList<int> strip = Array.Empty<int>();

    private Vector2 CanvasSize => TutorialKit.sizeOf(Transform);

    public static Tutorial5 Create(Transform canvasRoot, ITutorialGarage garage)
    {
        var root = TutorialKit.Root(canvasRoot, nameof(Tutorial5));
        var tutorial = root.GameObject.AddComponent<Tutorial5>();
        tutorial.garage = garage;
        tutorial.blackPanel = TutorialKit.Cover(root, "BlackPanel", TutorialKit.Shade);
        return tutorial;
    }

    public void startTutorial()
    {
        count = 0;
        strip = garage?.frontInventory() ?? Array.Empty<int>();
        if (strip.Count == 0)
        {
            // nothing to equip: a page pointing at no item would only stand in the player's way
            Debug.Log("the equip tutorial has no item to show and ends");
            endTutorial();
            return;
        }

        GameObject.SetActive(true);
        blackPanel?.GameObject.SetActive(true);
        TutorialKit.after(1f, buildFirstPage, this);
    }

    public void outTutorial()
    {
        count++;
        switch (count)
        {
            case 1:
                showFirstItem();
                break;
            case 2:
                showSelect();
                break;
            case 3:
                text3Image?.GameObject.SetActive(false);
                text3?.Transform.Parent?.GameObject.SetActive(false);
                blackPanel?.GameObject.SetActive(false);
                TutorialKit.after(1f, showBack, this);
                break;
            default:
                GameObject.SetActive(false);
                endTutorial();
                garage?.onBack();
                break;
        }
    }

    private void buildFirstPage()
    {
        var page = TutorialKit.Page(Transform, "Base");
        baseObject = page;
        var area = TutorialKit.placeOf(garage?.inventoryStrip, new RectF(20, 300, 680, 240));
        var scroll = TutorialKit.Page(page, "TutorialScrollView");
        tutorialScrollView = scroll;
        var data = DataManager.Instance!;
        var shown = Math.Min(STRIP_CARDS, strip.Count);
        for (var k = 0; k < shown; k++)
        {
            // the strip's first entries right over the garage's own, laid out from its left edge as the garage does
            var centre = new Vector2(area.X + FirstCellX + (k * CellStep), area.Center.Y + CellY);
            TutorialItemCard.Create(scroll, "Entry" + k, data.listInventoryItemDatas[strip[k]], centre);
        }

        scroll.GameObject.SetActive(true);
        text1 = TutorialKit.Bubble(page, "Text1", "UI_TEXT_TUTORIAL_UPGRADE", new Vector2(CanvasSize.X / 2f, area.Top + 200f), 640f, 170f);
        endButton = TutorialKit.TapAnywhere(page, "EndButton", outTutorial);
        ScreenKit.SetButtons(false, endButton);
        page.GameObject.SetActive(true);
        TutorialKit.after(0.5f, () => ScreenKit.SetButtons(true, endButton), this);
    }

    private void showFirstItem()
    {
        ScreenKit.SetButtons(false, endButton);
        endButton?.GameObject.SetActive(false);
        text1?.Transform.Parent?.GameObject.SetActive(false);
        var first = tutorialScrollView!.Transform.Children[0].GameObject.RectTransform!;
        index = strip[0];
        var at = first.AnchoredPosition;
        tutorialScrollView.GameObject.SetActive(false);
        var card = TutorialItemCard.Create(baseObject!, "TutorialInventoryItem", DataManager.Instance!.listInventoryItemDatas[index], at);
        tutorialInventoryItem = card;
        TutorialKit.after(0.5f, () =>
        {
            card.touch!.Interactable = true;
            card.touch.OnClick.AddListener(outTutorial);
        }, this);
        text2 = TutorialKit.Bubble(baseObject!, "Text2", "UI_TEXT_TUTORIAL_ITEM", at + new Vector2(-50, 300), 420f, 100f);
        clampInside(text2.Transform.Parent as RectTransform);
        TutorialKit.Hand(baseObject!, at);
    }

    private void showSelect()
    {
        var card = tutorialInventoryItem!;
        card.touch!.OnClick.RemoveAllListeners();
        card.touch.Interactable = false;
        text2?.Transform.Parent?.GameObject.SetActive(false);
        foreach (var child in baseObject!.Transform.Children)
        {
            if (child.GameObject.Name == "Hand")
            {
                child.GameObject.SetActive(false);
            }
        }

        card.showUpgradeState();

        // the card may stand at the strip's left end: its wider panel is moved in to stay on screen
        var state = card.upgradeState!;
        var cardX = card.back!.RectTransform.AnchoredPosition.X;
        var half = (state.SizeDelta.X / 2f) + 10f;
        var shift = Math.Max(0f, half - cardX) - Math.Max(0f, cardX + half - CanvasSize.X);
        state.AnchoredPosition = new Vector2(shift, state.AnchoredPosition.Y);
        card.buttonSelect!.OnClick.AddListener(() =>
        {
            garage?.onTutorialSelectItem(index);
            card.showSelected();
            outTutorial();
        });
        var select = card.buttonSelect.GameObject.RectTransform!.ScreenRect;
        text3Image = TutorialKit.Hand(baseObject!, new Vector2(select.Right - 16f, select.Center.Y));

        // above the card: below it the card's own select and upgrade buttons stand
        var above = card.back!.RectTransform.ScreenRect.Top + 80f;
        text3 = TutorialKit.Bubble(baseObject!, "Text3", "UI_TEXT_TUTORIAL_SELECT_ITEM", new Vector2(select.Center.X + 60f, above), 480f, 100f);
        clampInside(text3.Transform.Parent as RectTransform);
    }

    private void showBack()
    {
        var canvas = CanvasSize;
        var back = TutorialKit.placeOf(garage?.slotBackButton, new RectF(24, 40, 240, 100));
        var page = TutorialKit.Page(Transform, "BlackPanel2");
        blackPanel2 = page;
        TutorialKit.cutAround(TutorialKit.Spotlight(page), back, canvas);
        buttonBack = TutorialKit.Copy(page, "ButtonBack", "UI_TEXT_BACKBUTTON", back, Palette.Teal, outTutorial);
        textButton = buttonBack.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        text4 = TutorialKit.Bubble(page, "Text4", "UI_TEXT_TUTORIAL_RETURN", new Vector2(canvas.X / 2f, back.Top + 100f + 75f), 600f, 150f);
        TutorialKit.Hand(page, new Vector2(back.Right - 16f, back.Center.Y));
        page.GameObject.SetActive(true);
    }

    private void endTutorial()
    {
        Ads.EventLog.attribution("TUTORIAL_ENDED");
        DataManager.Instance!.saveData();
    }

    // a speech box placed from an item near the edge is pulled back onto the screen
    private void clampInside(RectTransform? box)
    {
        if (box == null)
        {
            return;
        }

        var half = box.SizeDelta / 2f;
        var p = box.AnchoredPosition;
        box.AnchoredPosition = new Vector2(Math.Clamp(p.X, half.X + 10f, CanvasSize.X - half.X - 10f), Math.Clamp(p.Y, half.Y + 10f, CanvasSize.Y - half.Y - 10f));
    }
}
