/*
 * Loads, shows and hides the single picture of an image promotion as the view status changes.
 * TEXTURE_LOAD starts loading the first resource URL and passes the result to textureLifeCycle;
 * SHOW turns the layout on and grows the picture in; HIDE shrinks it and turns the layout off once
 * the shrink ends. With another promotion type, or after a failed load, the view unbinds itself
 * instead.
 */
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;

namespace RamArena.Game.CrossPromo;

/// <summary>The picture of the image promotion; tapping it opens the promoted game's store page.</summary>
public sealed class ImageView : ResponsiveView
{
    public TextureLoader? textureLoader;
    public TextureLifeCycle? textureLifeCycle;
    public GameObject? layout;
    public Button? tap;

    public override void onViewStateChange(ViewLifeCycle.Status status)
    {
        var data = promotion;
        switch (status)
        {
            case ViewLifeCycle.Status.TEXTURE_LOAD when data.type == PromotionType.IMAGE:
                textureLoader?.render(data.resourceUrl[0], ok => textureLifeCycle?.onEachTextureLoad(ok));
                break;
            // Reached only when the guarded case above did not match, so the type here is not
            // IMAGE.
            case ViewLifeCycle.Status.TEXTURE_LOAD:
            case ViewLifeCycle.Status.LOAD_SUCCESS when data.type != PromotionType.IMAGE:
            case ViewLifeCycle.Status.LOAD_FAIL:
                // the layout's hider takes it away
                unbind();
                break;
            case ViewLifeCycle.Status.SHOW when data.type == PromotionType.IMAGE:
                layout?.SetActive(true);
                play(true);
                break;
            case ViewLifeCycle.Status.HIDE:
                play(false);
                break;
        }
    }

    private void play(bool show)
    {
        if (render == null)
        {
            return;
        }

        var t = GameObject.Transform;
        // Tweens of an earlier call are stopped first; otherwise a HIDE during the grow would
        // leave two tweens pulling scale and alpha opposite ways.
        t.DOKill();
        render.DOKill();
        if (tap != null)
        {
            tap.Interactable = show;
        }

        if (show)
        {
            t.LocalScale = new Vector3(0.6f);
            render.Color = NOT_VISIBLE;
            t.DOScale(1f, ShowSeconds).SetEase(Ease.OutBack).SetUpdate(true);
            render.DOFade(1f, ShowSeconds).SetUpdate(true);
            return;
        }

        render.DOFade(0f, ShowSeconds).SetUpdate(true);
        t.DOScale(0.6f, ShowSeconds).SetEase(Ease.InBack).SetUpdate(true).OnComplete(() => layout?.SetActive(false));
    }
}
