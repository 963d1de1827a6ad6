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

    /// <summary>The whole entrance: score, frame, rewards, the tap unlock; a tap during it completes it.</summary>
    public Sequence? sequence;
    public bool endedAction;

    /// <summary>The coins and item counters being shown.</summary>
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

        sequence?.Kill();
        sequence = Tweens.Sequence().SetTarget(this);
        actionScore(sequence);
        actionResult(c, list, sequence);
        sequence.InsertCallback(UNLOCK_SECONDS, touchUnlock);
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
    }

    public void onEndTouch()
    {
        if (endedAction)
        {
            ScreenKit.SetButtons(false, panel);
            endedCallback?.Invoke();
            return;
        }

        actionResultSkip();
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

    /// <summary>The reward line and title at the unlock, then the coin box and one box per card, half a second apart.</summary>
    public void actionResult(int c, IReadOnlyList<int> list, Sequence entrance)
    {
        skipC = c;
        skipList = list;
        if (resultLine != null)
        {
            ScreenKit.Tint(resultLine, Color.White, 0f);
            entrance.Insert(UNLOCK_SECONDS, resultLine.DOFade(1f, 0.5f));
        }

        if (resultTitle != null)
        {
            resultTitle.Transform.LocalScale = Vector3.Zero;
            entrance.Insert(UNLOCK_SECONDS, resultTitle.Transform.DOScale(1f, 0.5f).SetEase(Ease.OutBack));
        }

        var lastCard = -1f;
        fillBoxes(c, list, (box, p, isItem) =>
        {
            var delay = isItem ? FIRST_BOX_DELAY + (BOX_STEP * p) : FIRST_BOX_DELAY;
            box.action(entrance, delay);
            lastCard = isItem ? delay : lastCard;
        });

        // the last card box to land ends the showing; a lone coin box waits for a tap
        if (lastCard >= 0f)
        {
            entrance.InsertCallback(lastCard + 1f, () => endedAction = true);
        }
    }

    /// <summary>Every part of the entrance jumps to its end, as if it had been watched through.</summary>
    public void actionResultSkip() => sequence?.Complete();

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
