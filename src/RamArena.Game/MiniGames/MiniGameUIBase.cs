using System.Collections;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.MiniGames;

/// <summary>
/// What the three mini-games' displays share: the title card, the 3-2-1-GO count, the touch
/// lock, the result with its place picture and the cards the place won.
/// </summary>
public abstract class MiniGameUIBase : Behaviour
{
    public Image? titleImage;
    public Text? textTitle;
    public Text? textCount;
    public Text? textResult;
    public Image? imageResult;
    public Text? imageResultLabel;
    public GameObject? touchLockPanel;
    public List<Sprite> resourceCounts = new();
    public GameObject? rewardPanel;
    public Text? rewardTitle;
    public List<Image> rewardIcons = new();
    public List<Image> rewardRims = new();
    public GameBasicDelegate? gameStartDelegate;

    /// <summary>True once the result has shown its place, for a screenshot or a test to wait on.</summary>
    public bool resultShown;

    /// <summary>Shows a title from the text table, then fades it out after 1.5 s.</summary>
    protected IEnumerator titleSequence(string key)
    {
        touchLockPanel?.SetActive(true);
        if (titleImage != null && textTitle != null)
        {
            titleImage.GameObject.SetActive(true);
            textTitle.GameObject.SetActive(true);
            TextDataManager.Instance!.apply(textTitle, key);
            titleImage.Color = new Color(titleImage.Color, 1f);
            textTitle.Color = new Color(textTitle.Color, 1f);
        }

        yield return new WaitForSeconds(1.5f);
        titleImage?.DOFade(0f, 0.5f);
        textTitle?.DOFade(0f, 0.5f);
        yield return new WaitForSeconds(0.5f);
        titleImage?.GameObject.SetActive(false);
        textTitle?.GameObject.SetActive(false);
    }

    /// <summary>"3", "2", "1" a second apart, then the lock lifts, "GO!" and the start action; the count hides a second later.</summary>
    protected IEnumerator countdown(GameBasicDelegate? atGo)
    {
        foreach (var n in new[] { "3", "2", "1" })
        {
            setCount(n);
            yield return new WaitForSeconds(1f);
        }

        touchLockPanel?.SetActive(false);
        setCount("GO!");
        atGo?.Invoke();
        yield return new WaitForSeconds(1f);
        textCount?.GameObject.SetActive(false);
    }

    /// <summary>The result: the title grows, then the place picture pops in with the cards won; done runs 2.5 s after that.</summary>
    protected IEnumerator resultSequence(int place, bool picture, float leadIn, GameBasicDelegate? done)
    {
        touchLockPanel?.SetActive(true);
        if (leadIn > 0f)
        {
            yield return new WaitForSeconds(leadIn);
        }

        if (titleImage != null && textResult != null)
        {
            textTitle?.GameObject.SetActive(false);
            titleImage.GameObject.SetActive(true);
            titleImage.Color = new Color(titleImage.Color, 1f);
            textResult.GameObject.SetActive(true);
            TextDataManager.Instance!.apply(textResult, "UI_TEXT_RESULT");
            titleImage.Transform.LocalScale = new Vector3(0f, 1f, 1f);
            titleImage.Transform.DOScale(1f, 1f).SetEase(Ease.OutExpo);
        }

        yield return new WaitForSeconds(1.5f);
        var shown = picture ? imageResult?.GameObject : resultOther();
        if (picture && imageResult != null)
        {
            imageResult.Sprite = resourceCounts.Count >= place && place > 0 ? resourceCounts[place - 1] : null;
            if (imageResultLabel != null)
            {
                imageResultLabel.Value = place.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        if (shown != null)
        {
            shown.SetActive(true);
            shown.Transform.LocalScale = Vector3.One;
            shown.Transform.DOPunchScale(new Vector3(0.35f, 0.35f, 0f), 0.5f, 10, 0.9f);
        }

        rewardPanel?.SetActive(true);
        resultShown = true;
        yield return new WaitForSeconds(0.5f);
        shown?.Transform.DOKill();
        if (shown != null)
        {
            shown.Transform.LocalScale = Vector3.One;
        }

        yield return new WaitForSeconds(2f);
        done?.Invoke();
    }

    /// <summary>What the result shows instead of a place picture; the survivor's text beyond the fifth place.</summary>
    protected virtual GameObject? resultOther() => imageResult?.GameObject;

    /// <summary>The cards a place won, shown under the result; an empty list says so.</summary>
    public void showRewards(IReadOnlyList<ItemData> items)
    {
        if (rewardTitle != null)
        {
            TextDataManager.Instance!.apply(rewardTitle, items.Count > 0 ? "UI_TEXT_MINIGAME_REWARD" : "UI_TEXT_MINIGAME_NO_REWARD");

            // with no cards the panel is only the line that says so, not an empty box
            rewardTitle.GameObject.RectTransform!.AnchoredPosition = new Vector2(0f, items.Count > 0 ? MiniGameUIKit.REWARD_TITLE_Y : 0f);
        }

        if (rewardPanel?.RectTransform is { } panel)
        {
            panel.SizeDelta = new Vector2(panel.SizeDelta.X, items.Count > 0 ? MiniGameUIKit.REWARD_HEIGHT : MiniGameUIKit.REWARD_EMPTY_HEIGHT);
        }

        for (var i = 0; i < rewardIcons.Count; i++)
        {
            var show = i < items.Count;
            rewardRims[i].GameObject.SetActive(show);
            if (show)
            {
                // the cards won stand centred under the place, however many there are
                var at = rewardRims[i].GameObject.RectTransform!;
                at.AnchoredPosition = new Vector2((i - ((items.Count - 1) / 2f)) * MiniGameUIKit.REWARD_STEP, at.AnchoredPosition.Y);
                rewardIcons[i].Sprite = ItemIcons.Get(items[i].getItemType());
                rewardRims[i].Color = ItemIcons.RankColor(items[i].getItemRank());
            }
        }
    }

    protected void setCount(string value)
    {
        if (textCount == null)
        {
            return;
        }

        textCount.GameObject.SetActive(true);
        textCount.Value = value;
        textCount.Transform.LocalScale = Vector3.One;
        textCount.Transform.DOKill();
        textCount.Transform.DOPunchScale(new Vector3(0.4f, 0.4f, 0f), 0.4f, 6, 0.8f);
    }
}
