using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.Abilities;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

/// <summary>
/// One slot box of the ability choice: it shuffles the deck, spins through ten entries with two
/// icons that scroll down past each other, and becomes selectable on the entry it stops at.
/// </summary>
public sealed partial class RandomAbilityBox : Behaviour
{
    public const int LOOP_COUNT = 10;
    public const float ICON_GAP = 470f;
    public const float MOVE_SECONDS = 0.1f;
    public const float STEP_SECONDS = 2f * MOVE_SECONDS;

    public Button? button;
    public Text? textTitle;
    public Text? textAccount;
    public Image? icon1;
    public Image? icon2;
    public List<AbilityType> listRandomData = new();
    public int randomSelect;
    public int randomNextSelect;
    public int randomLoopCount = LOOP_COUNT;
    public int nowLoopCount;
    public AssetManager? assetManager;
    public TextDataManager? textDataManager;
    public string strPath = AbilityIcons.Folder;
    public string strName = string.Empty;
    public Vector2 standardPos = Vector2.Zero;
    public GameBasicDelegate? rotateCallback;
    private float spinTime;
    private bool spinning;

    public void setCallback(GameBasicDelegate? call) => rotateCallback = call;

    /// <summary>Shuffles its own copy of the deck and starts spinning; the deck must hold two entries or more.</summary>
    public void initBox(List<AbilityType> list)
    {
        assetManager ??= AssetManager.Instance;
        textDataManager ??= TextDataManager.Instance;
        listRandomData.Clear();
        spinning = false;
        setButton(false);
        var work = new List<AbilityType>(list);
        while (work.Count > 0)
        {
            var i = Dice.Range(0, work.Count);
            listRandomData.Add(work[i]);
            work.RemoveAt(i);
        }

        if (listRandomData.Count == 0)
        {
            return;
        }

        randomSelect = 0;
        randomNextSelect = 1 % listRandomData.Count;
        placeIcons();
        nowLoopCount = 0;
        actionRotate();
    }

    /// <summary>Ten spin steps of 0.2 s: the shown icon drops out, the next drops in, and the entries move on by one.</summary>
    public void actionRotate()
    {
        randomLoopCount = LOOP_COUNT;
        spinTime = 0f;
        spinning = true;
    }

    protected override void Update()
    {
        if (!spinning)
        {
            return;
        }

        // the spin runs on one clock of its own, so every step takes exactly its 0.2 s
        spinTime += Time.DeltaTime;
        while (spinning && spinTime >= STEP_SECONDS)
        {
            spinTime -= STEP_SECONDS;
            spinStep();
        }

        if (!spinning)
        {
            return;
        }

        if (spinTime < MOVE_SECONDS)
        {
            setHeight(icon1, -ICON_GAP * (spinTime / MOVE_SECONDS));
        }
        else
        {
            setHeight(icon1, -ICON_GAP);
            setHeight(icon2, ICON_GAP * (1f - EaseCurves.Evaluate(Ease.Flash, (spinTime - MOVE_SECONDS) / MOVE_SECONDS)));
        }
    }

    public AbilityType getNowSelectIndex() => listRandomData.Count > 0 ? listRandomData[randomSelect] : AbilityType.POWER_UP;

    public Sprite? getImage(AbilityType type) => AbilityIcons.getSprite(type);

    public string getTitle(AbilityType type) => textDataManager?.getText(AbilityUtils.getTypeByTextTag(type)) ?? string.Empty;

    public bool isSelectable() => button != null && button.Interactable;

    public void stopSpin() => spinning = false;

    public void setButton(bool state)
    {
        if (button != null)
        {
            button.Interactable = state;
        }
    }

    private void spinStep()
    {
        randomSelect = (randomSelect + 1) % listRandomData.Count;
        randomNextSelect = (randomNextSelect + 1) % listRandomData.Count;
        placeIcons();
        nowLoopCount++;
        if (nowLoopCount >= randomLoopCount)
        {
            spinning = false;
            setButton(true);
        }

        rotateCallback?.Invoke();
    }

    // the shown entry in the window, the next one waiting above it
    private void placeIcons()
    {
        show(icon1, listRandomData[randomSelect], 0f);
        show(icon2, listRandomData[randomNextSelect], ICON_GAP);
        var shown = listRandomData[randomSelect];
        if (textTitle != null)
        {
            textTitle.Value = getTitle(shown);
            textDataManager?.applyFont(textTitle);
        }

        if (textAccount != null)
        {
            textAccount.Value = textDataManager?.getText(AbilityUtils.getTypeByTextAccountTag(shown)) ?? string.Empty;
            textDataManager?.applyFont(textAccount);
        }
    }

    private void show(Image? icon, AbilityType type, float height)
    {
        if (icon != null)
        {
            icon.Sprite = getImage(type);
            setHeight(icon, height);
        }
    }

    private void setHeight(Image? icon, float height)
    {
        if (icon != null)
        {
            icon.GameObject.RectTransform!.AnchoredPosition = new Vector2(standardPos.X, standardPos.Y + height);
        }
    }
}
