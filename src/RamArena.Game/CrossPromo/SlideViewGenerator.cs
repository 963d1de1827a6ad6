using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.CrossPromo;

/// <summary>Builds the slide promotion's pictures and dots when its pictures start to load, counting them afresh each time.</summary>
public sealed class SlideViewGenerator : View
{
    public static readonly Vector2 SlideSize = new(1100, 1560);

    public GameObject? layout;
    public RectTransform? strip;
    public RectTransform? dotRow;
    public ScrollSnapper? snapper;
    public TextureLifeCycle? textureLifeCycle;
    public CrossPromotionUIEventHandler? events;
    public readonly List<SlideView> slides = new();
    public readonly List<NavigationView> dots = new();

    public override void onViewStateChange(ViewLifeCycle.Status status)
    {
        var data = promotion;
        switch (status)
        {
            case ViewLifeCycle.Status.TEXTURE_LOAD when data.type == PromotionType.SLIDE:
                generate(data);
                break;
            case ViewLifeCycle.Status.TEXTURE_LOAD:
            case ViewLifeCycle.Status.LOAD_SUCCESS when data.type != PromotionType.SLIDE:
            case ViewLifeCycle.Status.LOAD_FAIL:
                // the layout's hider takes it away
                unbind();
                break;
            case ViewLifeCycle.Status.SHOW when data.type == PromotionType.SLIDE:
                layout?.SetActive(true);
                snapper?.toFirst();
                break;
            case ViewLifeCycle.Status.HIDE:
                Tweens.DelayedCall(ShowSeconds + 0.05f, () => layout?.SetActive(false), this).SetUpdate(true);
                break;
        }
    }

    private void generate(CrossPromotionData data)
    {
        if (strip == null || dotRow == null || viewLifeCycle == null)
        {
            return;
        }

        var n = data.resourceUrl.Length;
        strip.SizeDelta = SlideLayout.stripSize(n);
        for (var i = 1; i <= n; i++)
        {
            var go = UiKit.Rect(strip, "Slide" + i, new Vector2(0.5f, 0.5f), new Vector2(SlideLayout.slideX(n, i), 0), SlideSize).GameObject;
            var image = go.AddComponent<Image>();
            image.Color = NOT_VISIBLE;
            var slide = go.AddComponent<SlideView>();
            slide.index = i;
            slide.strip = strip;
            slide.bind(viewLifeCycle);
            var button = go.AddComponent<Button>();
            button.TargetGraphic = image;
            button.OnClick.AddListener(() => events?.onSlideTypeClick());
            slide.textureLoader = go.AddComponent<TextureLoader>();
            slide.textureLoader.target = image;
            slide.textureLoader.runner = textureLifeCycle;
            slides.Add(slide);

            var dot = UiKit.Picture(dotRow, "Dot" + i, UiSprites.Pill, new Vector2(0.5f, 0.5f), new Vector2(SlideLayout.dotX(n, i), 0), new Vector2(40, 40), NavigationView.Dim);
            dot.RaycastTarget = false;
            var nav = dot.GameObject.AddComponent<NavigationView>();
            nav.index = i;
            nav.bind(viewLifeCycle);
            dots.Add(nav);
        }

        if (snapper != null)
        {
            snapper.contents.AddRange(slides);
            snapper.dots.AddRange(dots);
        }

        foreach (var slide in slides)
        {
            slide.textureLoader!.render(data.resourceUrl[SlideLayout.pictureOf(n, slide.index)], ok => textureLifeCycle?.onEachTextureLoad(ok));
        }
    }
}
