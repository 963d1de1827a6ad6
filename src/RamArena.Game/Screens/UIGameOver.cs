using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Stage;

namespace RamArena.Game.Screens;

/// <summary>The result screen: the stage reached, the best stage of the world, and a box for the coins and for every card won.</summary>
public sealed partial class UIGameOver : Behaviour, IGameOverPopup
{
    public const float UNLOCK_SECONDS = 3f;
    public const float FIRST_BOX_DELAY = 3.5f;
    public const float BOX_STEP = 0.5f;
    public static readonly Color TouchGrey = new(0.47f, 0.47f, 0.47f);

    public Button? panel;
    public Image? scoreAllBG;
    public Image? edgeLeft;
    public Image? edgeRight;
    public Image? center;
    public Text? textScore;
    public Text? textTop;
    public Image? scoreBG;
    public Image? scoreLine;
    public Image? resultLine;
    public Text? resultTitle;
    public List<ResultItem> listResultItems = new();
    public Text? textTouch;
    public Action? endedCallback;
    public Sequence? sequence;
    public bool endedAction;
    public int skipC;
    public IReadOnlyList<int> skipList = Array.Empty<int>();

    public void onPopup(int s, int t, int c, IReadOnlyList<int> list, Action call)
    {
        endedCallback = call;
        ScreenKit.SetButtons(false, panel);
        endedAction = false;
        if (textScore != null)
        {
            textScore.Value = s.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (textTop != null)
        {
            textTop.Value = "TOP " + t.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        actionScore();
        actionResult(c, list);
        GameObject.SetActive(true);
        var texts = TextDataManager.Instance!;
        if (resultTitle != null)
        {
            texts.apply(resultTitle, "UI_TEXT_TROPHIES");
        }

        if (textTouch != null)
        {
            texts.apply(textTouch, "UI_TEXT_TAPTOEXIT");
            textTouch.GameObject.SetActive(false);
        }

        Tweens.DelayedCall(UNLOCK_SECONDS, touchUnlock, this);
    }

    public void onEndTouch()
    {
        if (endedAction)
        {
            ScreenKit.SetButtons(false, panel);
            endedCallback?.Invoke();
            return;
        }

        actionResultSkip(skipC, skipList);
        endedAction = true;
    }

    public void touchUnlock()
    {
        if (textTouch != null)
        {
            textTouch.GameObject.SetActive(true);
            ScreenKit.Tint(textTouch, TouchGrey, 0f);
            textTouch.DOFade(1f, 0.5f);
        }

        ScreenKit.SetButtons(true, panel);
    }

    public void actionResult(int c, IReadOnlyList<int> list)
    {
        skipC = c;
        skipList = list;
        if (resultLine != null)
        {
            ScreenKit.Tint(resultLine, Color.White, 0f);
            resultLine.DOFade(1f, 0.5f).SetDelay(UNLOCK_SECONDS);
        }

        if (resultTitle != null)
        {
            resultTitle.Transform.LocalScale = Vector3.Zero;
            resultTitle.Transform.DOScale(1f, 0.5f).SetDelay(UNLOCK_SECONDS).SetEase(Ease.OutBack);
        }

        fillBoxes(c, list, (box, p, isItem) =>
        {
            if (isItem)
            {
                box.action(FIRST_BOX_DELAY + (BOX_STEP * p), true, () => endedAction = true);
            }
            else
            {
                box.action(FIRST_BOX_DELAY, false, null);
            }
        });
    }

    public void actionResultSkip(int c, IReadOnlyList<int> list)
    {
        if (resultLine != null)
        {
            resultLine.DOKill();
            resultLine.Color = Color.White;
        }

        if (resultTitle != null)
        {
            resultTitle.Transform.DOKill();
            resultTitle.Transform.LocalScale = Vector3.One;
        }

        fillBoxes(c, list, (box, _, _) => box.actionEnd());
    }

    /// <summary>
    /// The coin box first, then one box per card; counters run (type − 1) + 15 × rank, so both
    /// come back out of the index. Cards beyond the last box are not shown.
    /// </summary>
    private void fillBoxes(int c, IReadOnlyList<int> list, Action<ResultItem, int, bool> start)
    {
        var p = 0;
        if (c > 0 && listResultItems.Count > 0)
        {
            listResultItems[0].initBox(c);
            start(listResultItems[0], 0, false);
            p = 1;
        }

        for (var i = 0; i < list.Count; i++)
        {
            for (var n = 0; n < list[i] && p < listResultItems.Count; n++, p++)
            {
                listResultItems[p].initBox((ItemType)((i % 15) + 1), (ItemRank)(i / 15));
                start(listResultItems[p], p, true);
            }
        }
    }
}
