using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.CrossPromo;

/// <summary>
/// Builds the promotion's full-screen overlay: the image layout and the slide layout, both hidden
/// until the promotion shows. It is laid out in 1242 x 2208 units, scaled onto the game's canvas.
/// </summary>
public static class PromotionOverlay
{
    public static readonly Vector2 Reference = new(1242, 2208);
    public static readonly Vector2 PictureSize = new(1080, 1620);
    public static readonly Vector2 CloseSize = new(150, 150);

    public static ViewLifeCycle Build(Transform canvasRoot, CrossPromotion promotion, TextureLifeCycle textures, CrossPromotionUIEventHandler events)
    {
        ScreenSprites.Register(Resources.Registry);
        var scaler = UiKit.Rect(canvasRoot, "CanvasScaler", new Vector2(0.5f, 0.5f), Vector2.Zero, Reference);
        scaler.LocalScale = new Vector3(720f / Reference.X);
        var relay = scaler.GameObject.AddComponent<ViewLifeCycle>();
        promotion.onStateChange += relay.relay;
        textures.onStateChange += relay.relay;
        buildImage(scaler, relay, textures, events);
        buildSlide(scaler, relay, textures, events);
        return relay;
    }

    private static void buildImage(RectTransform parent, ViewLifeCycle relay, TextureLifeCycle textures, CrossPromotionUIEventHandler events)
    {
        var layout = new GameObject("TypeImage", parent, rect: true);
        layout.RectTransform!.Stretch();
        background(layout.Transform, relay, PromotionType.IMAGE);
        var picture = UiKit.Rect(layout.Transform, "Picture", new Vector2(0.5f, 0.5f), new Vector2(0, -40), PictureSize).GameObject;
        var image = picture.AddComponent<Image>();
        image.Color = View.NOT_VISIBLE;
        var tap = picture.AddComponent<Button>();
        tap.TargetGraphic = image;
        tap.OnClick.AddListener(events.onImageTypeClick);
        var view = picture.AddComponent<ImageView>();
        view.type = PromotionType.IMAGE;
        view.layout = layout;
        view.tap = tap;
        view.textureLifeCycle = textures;
        view.textureLoader = picture.AddComponent<TextureLoader>();
        view.textureLoader.target = image;
        view.textureLoader.runner = textures;
        view.bind(relay);
        close(layout.Transform, relay, PromotionType.IMAGE, new Vector2((PictureSize.X / 2) - 20, (PictureSize.Y / 2) - 60), events);
        layout.SetActive(false);
    }

    private static void buildSlide(RectTransform parent, ViewLifeCycle relay, TextureLifeCycle textures, CrossPromotionUIEventHandler events)
    {
        var layout = new GameObject("TypeSlide", parent, rect: true);
        layout.RectTransform!.Stretch();
        background(layout.Transform, relay, PromotionType.SLIDE);
        var viewport = UiKit.Rect(layout.Transform, "Viewport", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(Reference.X, 1700));
        viewport.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        viewport.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 1);
        var strip = UiKit.Rect(viewport, "Content", new Vector2(0.5f, 0.5f), Vector2.Zero, SlideLayout.stripSize(1));
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = strip;
        scroll.Viewport = viewport;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        scroll.Inertia = false;
        var snapper = viewport.GameObject.AddComponent<ScrollSnapper>();
        snapper.scrollRect = scroll;
        snapper.contentTrans = strip;
        var dots = UiKit.Rect(layout.Transform, "Navigation", new Vector2(0.5f, 0.5f), new Vector2(0, SlideLayout.DOT_Y), new Vector2(800, 60));
        var generator = layout.AddComponent<SlideViewGenerator>();
        generator.type = PromotionType.SLIDE;
        generator.layout = layout;
        generator.strip = strip;
        generator.dotRow = dots;
        generator.snapper = snapper;
        generator.textureLifeCycle = textures;
        generator.events = events;
        generator.bind(relay);
        close(layout.Transform, relay, PromotionType.SLIDE, new Vector2((SlideViewGenerator.SlideSize.X / 2) - 30, 40 + (SlideViewGenerator.SlideSize.Y / 2) - 70), events);
        layout.SetActive(false);
    }

    private static void background(Transform layout, ViewLifeCycle relay, PromotionType type)
    {
        var dim = ScreenKit.Dimmer(layout);
        dim.Transform.LocalScale = new Vector3(2f);
        var view = dim.GameObject.AddComponent<BackgroundView>();
        view.type = type;
        view.bind(relay);
    }

    private static void close(Transform layout, ViewLifeCycle relay, PromotionType type, Vector2 at, CrossPromotionUIEventHandler events)
    {
        var button = ScreenKit.IconButton(layout, "Close", ScreenSprites.Close, at, CloseSize, Palette.Red, events.onHide);
        var view = button.GameObject.AddComponent<ButtonView>();
        view.type = type;
        view.button = button;
        view.bind(relay);
    }
}
