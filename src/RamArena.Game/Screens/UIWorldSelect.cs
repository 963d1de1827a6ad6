using System;
using System.Collections.Generic;
using System.Globalization;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Map;
using RamArena.Game.Stage;

namespace RamArena.Game.Screens;

/// <summary>
/// The garage's world select: one postcard per world in a strip, paged left and right, with the
/// world's name or why it is closed, and a start button for the worlds that can be played.
/// </summary>
public sealed partial class UIWorldSelect : Behaviour
{
    public const int WORLD_COUNT = WorldPostcard.COUNT;
    public const float STRIP_STEP = 620f;
    public const float MOVE_SECONDS = 0.5f;

    public List<RectTransform> listChildes = new();
    public Text? textTitle;
    public Text? textWorldTitle;
    public Text? textWorldCount;
    public CoinUI? coinUI;
    public Text? textBack;
    public Text? textStart;
    public List<GameObject> listWorldImages = new();
    public List<GameObject> listWorldLockImages = new();
    public List<Image> listGears = new();
    public Button? buttonLeft;
    public Button? buttonRight;
    public Button? buttonBack;
    public Button? buttonStart;
    public TextDataManager? textDataManager;
    public bool firstMove = true;
    public int selectWorld = 1;
    public int maxWorld = 1;

    /// <summary>Whether the panel is on screen (also while it slides).</summary>
    public bool shown => GameObject.ActiveSelf;

    public void initView()
    {
        for (var i = 0; i < listGears.Count; i++)
        {
            var turn = i < 4 ? 360f : -360f;
            listGears[i].Transform.DOLocalRotate(new Vector3(0f, 0f, turn), 10f, RotateMode.FastBeyond360)
                .SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        }
    }

    public void onPopup(int w, int maxw, float width)
    {
        GameObject.SetActive(true);
        selectWorld = Math.Clamp(w, 1, WORLD_COUNT);
        maxWorld = maxw;
        for (var i = 0; i < listWorldLockImages.Count; i++)
        {
            listWorldLockImages[i].SetActive(!isOpen(i + 1));
        }

        placeStrip(false);
        foreach (var part in listChildes)
        {
            part.DOKill();
            if (firstMove)
            {
                part.AnchoredPosition += new Vector2(width, 0f);
            }

            part.DOAnchorPosX(part.AnchoredPosition.X - width, MOVE_SECONDS).SetEase(Ease.OutExpo);
        }

        firstMove = false;
        initTexts();
        buttonLock();
        Tweens.DelayedCall(MOVE_SECONDS, buttonUnLock, this);
        coinUI?.GameObject.SetActive(true);
    }

    public void offPopup(float width)
    {
        coinUI?.GameObject.SetActive(false);
        buttonLock();
        foreach (var part in listChildes)
        {
            part.DOKill();
            part.DOAnchorPosX(part.AnchoredPosition.X + width, MOVE_SECONDS).SetEase(Ease.OutExpo);
        }

        var panel = GameObject;
        Tweens.DelayedCall(MOVE_SECONDS, () => panel.SetActive(false), this);
    }


    public int getSelectWorld() => selectWorld;

    public void onLeft() => page(-1);

    public void onRight() => page(+1);

    public void buttonLock() => ScreenKit.SetButtons(false, buttonLeft, buttonRight, buttonBack, buttonStart);

    public void buttonUnLock() => ScreenKit.SetButtons(true, buttonLeft, buttonRight, buttonBack, buttonStart);

    public void initTexts()
    {
        textDataManager ??= TextDataManager.Instance!;
        if (textTitle != null)
        {
            textDataManager.apply(textTitle, "UI_TEXT_WORLDSELECT_TITLE");
        }

        if (textBack != null)
        {
            textDataManager.apply(textBack, "UI_TEXT_BACKBUTTON");
        }

        if (textStart != null)
        {
            textDataManager.apply(textStart, "UI_TEXT_START");
        }

        updateWorldTitle();
    }

    public void updateWorldTitle()
    {
        var texts = textDataManager ??= TextDataManager.Instance!;
        var number = selectWorld.ToString(CultureInfo.InvariantCulture);
        var open = isOpen(selectWorld);
        if (textWorldTitle != null)
        {
            // a world with no stages yet is never offered, however far the player has come
            var key = open ? "UI_TEXT_WORLDSELECT_WORLD" + number
                : selectWorld > WorldRegistry.WorldCount ? "UI_TEXT_WORLDSELECT_SOON" : "UI_TEXT_WORLDSELECT_LOCKWORLD";
            texts.apply(textWorldTitle, key);
        }

        buttonStart?.GameObject.SetActive(open);
        if (textWorldCount != null)
        {
            textWorldCount.Value = texts.getText("UI_TEXT_WORLDSELECT_COUNT_FIRST") + " " + number + " " + texts.getText("UI_TEXT_WORLDSELECT_COUNT_LAST");
            texts.applyFont(textWorldCount);
        }
    }

    public float getIndexByPositionX(int index) => ((index - selectWorld) * STRIP_STEP) + STRIP_STEP;

    /// <summary>Whether world n can be started: every world before it cleared, and stages to play in it.</summary>
    public bool isOpen(int world) => world >= 1 && world <= maxWorld && world <= WorldRegistry.WorldCount;

    protected override void Start()
    {
        var texts = TextDataManager.Instance!;
        texts.languageChanged += updateWorldTitle;
    }

    protected override void OnDestroy()
    {
        var texts = TextDataManager.Instance;
        if (texts != null)
        {
            texts.languageChanged -= updateWorldTitle;
        }
    }

    private void page(int step)
    {
        var next = selectWorld + step;
        if (next < 1 || next > WORLD_COUNT)
        {
            return;
        }

        selectWorld = next;
        buttonLock();
        placeStrip(true);
        Tweens.DelayedCall(MOVE_SECONDS, buttonUnLock, this);
        updateWorldTitle();
        SoundManager.Instance!.playSound("listButtonClick");
    }

    private void placeStrip(bool animate)
    {
        for (var i = 0; i < listWorldImages.Count; i++)
        {
            var rect = listWorldImages[i].RectTransform!;
            rect.DOKill();
            var x = getIndexByPositionX(i);
            if (animate)
            {
                rect.DOAnchorPosX(x, MOVE_SECONDS).SetEase(Ease.OutExpo);
            }
            else
            {
                rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
            }
        }
    }
}
