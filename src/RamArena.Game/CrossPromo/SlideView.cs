/*
 * Animates one slide of the strip and sets its opacity by its distance from the middle. SHOW and
 * HIDE run timed tweens, and between them Update drives the colour; the fading flag hands over
 * from one to the other, so that they do not fight over the same colour.
 */
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;

namespace RamArena.Game.CrossPromo;

/// <summary>One picture of the slide promotion; it fades as it leaves the middle of the screen.</summary>
public sealed class SlideView : View
{
    /// <summary>
    /// At 450 units alphaAt gives 1 - 150 / 300 = 0.5. Slides stand 1200 apart, so halfway between
    /// two of them both are at 600 and invisible.
    /// </summary>
    public const float alphaMaxDistance = 300f;
    public const float alphaZeroDistance = 600f;

    public int index;
    public TextureLoader? textureLoader;
    public RectTransform? strip;
    private bool fading;

    /// <summary>1 near the middle, 0 far from it, linear between.</summary>
    public static float alphaAt(float distance) =>
        distance <= alphaMaxDistance ? 1f : distance >= alphaZeroDistance ? 0f : 1f - ((distance - alphaMaxDistance) / (alphaZeroDistance - alphaMaxDistance));

    public override void onViewStateChange(ViewLifeCycle.Status status)
    {
        if (render == null)
        {
            return;
        }

        var t = GameObject.Transform;
        if (status == ViewLifeCycle.Status.SHOW)
        {
            t.DOKill();
            t.LocalScale = new Vector3(0.7f);
            t.DOScale(1f, ShowSeconds).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(() => fading = true);
            render.Color = NOT_VISIBLE;
            render.DOFade(1f, ShowSeconds).SetUpdate(true);
        }
        else if (status == ViewLifeCycle.Status.HIDE)
        {
            // Cleared before the fade-out starts; the kill below also stops a running pop-in,
            // whose completion would set it again.
            fading = false;
            t.DOKill();
            render.DOKill();
            render.DOFade(0f, ShowSeconds).SetUpdate(true);
            t.DOScale(0.7f, ShowSeconds).SetEase(Ease.InBack).SetUpdate(true).OnComplete(() => GameObject.SetActive(false));
        }
    }

    protected override void Update()
    {
        if (fading && render != null && strip != null && thisTrans != null)
        {
            // Slide positions are relative to the strip, so the sum is the offset from the middle,
            // as in ScrollSnapper.centreAt.
            var distance = System.Math.Abs(strip.AnchoredPosition.X + thisTrans.AnchoredPosition.X);
            render.Color = new Color(Color.White, alphaAt(distance));
        }
    }
}
