using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Stage;

public sealed partial class GameUI
{
    public Image? stageLeft;
    public Image? stageRight;
    public Image? stageBG;
    public Text? textStage;
    public Text? textStageShadow;
    public Image? imageGetSkillTitle;
    public Text? textGetSkillTitle;
    public Text? textGetSkillValue;

    /// <summary>Opens a banner: the two end caps slide apart from the middle while the band between them grows.</summary>
    public static void openUIEdgeAction(RectTransform left, RectTransform right, RectTransform center, float startY, float centerY, float centerSize)
    {
        left.DOKill();
        right.DOKill();
        center.DOKill();
        left.AnchoredPosition = new Vector2(0f, startY);
        right.AnchoredPosition = new Vector2(0f, startY);
        center.AnchoredPosition = new Vector2(0f, centerY);
        var scale = center.LocalScale;
        scale.X = 0f;
        center.LocalScale = scale;
        left.DOAnchorPos(new Vector2(-centerSize / 2f, startY), 1f).SetEase(Ease.OutBack);
        right.DOAnchorPos(new Vector2(centerSize / 2f, startY), 1f).SetEase(Ease.OutBack);
        center.DOScaleX(1f, 1f).SetEase(Ease.OutBack);
    }

    public void actionStageStart(int stage)
    {
        if (stageLeft == null || stageRight == null || stageBG == null)
        {
            return;
        }

        var parts = new Graphic?[] { stageLeft, stageRight, stageBG, textStage, textStageShadow };
        foreach (var part in parts)
        {
            if (part == null)
            {
                continue;
            }

            // a banner shown again must not inherit the fade of the last one
            part.DOKill();
            part.Alpha = 1f;
            part.GameObject.SetActive(true);
        }

        if (textStage != null)
        {
            textStage.Value = stageWord() + stage;
            TextDataManager.Instance!.applyFont(textStage);
        }

        if (textStageShadow != null)
        {
            textStageShadow.Value = stageWord() + stage;
            TextDataManager.Instance!.applyFont(textStageShadow);
        }

        openUIEdgeAction(stageLeft.RectTransform, stageRight.RectTransform, stageBG.RectTransform, -231.5f, -231.5f, 512f);
        foreach (var part in parts)
        {
            part?.DOFade(0f, 0.5f).SetDelay(3f);
        }
    }

    /// <summary>Shows a gained ability's name and description, given as their text keys.</summary>
    public void actionGetSkillUI(string titleKey, string descriptionKey)
    {
        var texts = TextDataManager.Instance;
        if (textGetSkillTitle != null && texts != null)
        {
            texts.apply(textGetSkillTitle, titleKey);
        }

        if (textGetSkillValue != null && texts != null)
        {
            texts.apply(textGetSkillValue, descriptionKey);
        }

        var title = imageGetSkillTitle?.Transform;
        var value = textGetSkillValue?.Transform;
        foreach (var part in new[] { title, value })
        {
            if (part == null)
            {
                continue;
            }

            part.GameObject.SetActive(true);
            part.DOKill();
            var scale = part.LocalScale;
            scale.X = 0f;
            part.LocalScale = scale;
        }

        title?.DOScaleX(1f, 1f);
        value?.DOScaleX(1f, 1f).SetDelay(0.5f);
        title?.DOScaleX(0f, 1f).SetDelay(4f);
        value?.DOScaleX(0f, 1f).SetDelay(4.5f);
    }
}
