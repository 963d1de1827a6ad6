/*
 * Puts together the object tree that shows a cross promotion and wires it to the states that drive
 * it. Build makes one scaled root carrying a ViewLifeCycle relay, which hears both the promotion
 * and its textures, and hangs the image and slide layouts below it; the views in them bind to that
 * relay. A Hider on each layout is bound to the promotion and the session instead. Views get their
 * type before bind, and both layouts are left inactive. Clicks, the close button and Escape go the
 * other way, into the event handler.
 */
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
    public static readonly Vector2 Reference = CanvasScaler.Portrait;
    /// <summary>
    /// Both picture sizes keep a 2:3 shape (1080 x 1620 and 740 x 1110), so turning the screen
    /// resizes a picture without distorting it.
    /// </summary>
    public static readonly Vector2 PictureSize = new(1080, 1620);
    public static readonly Vector2 PictureAt = new(0, -40);
    public static readonly Vector2 LandscapePictureSize = new(740, 1110);
    public static readonly Vector2 LandscapePictureAt = new(0, -20);
    public static readonly Vector2 CloseSize = new(150, 150);

    public static ViewLifeCycle Build(Canvas canvas, CrossPromotion promotion, SessionLifeCycle session, TextureLifeCycle textures, CrossPromotionUIEventHandler events)
    {
        // Sprites come first, as the close buttons built below use ScreenSprites.Close.
        ScreenSprites.Register(Resources.Registry);
        var scaler = UiKit.Rect(canvas.Transform, "CanvasScaler", new Vector2(0.5f, 0.5f), Vector2.Zero, Reference);
        // Children are laid out in reference units and this scale maps the width to 720: 720 /
        // 1242 is about 0.58, so a picture 1080 wide takes about 626 canvas units.
        scaler.LocalScale = new Vector3(720f / Reference.X);
        var relay = scaler.GameObject.AddComponent<ViewLifeCycle>();
        // Both sources feed one relay, so a view needs a single binding to follow the promotion
        // and the texture loading.
        promotion.onStateChange += relay.relay;
        textures.onStateChange += relay.relay;
        var image = buildImage(scaler, relay, textures, events);
        var slide = buildSlide(scaler, relay, textures, events);
        // These two types match the two that PromotionData.readPromotion can give; a further type
        // needs a layout and a Hider here and a case there.
        image.AddComponent<Hider>().type = PromotionType.IMAGE;
        slide.AddComponent<Hider>().type = PromotionType.SLIDE;
        foreach (var layout in new[] { image, slide })
        {
            layout.GetComponent<Hider>()!.bind(promotion, session);
        }

        var keys = scaler.GameObject.AddComponent<PromotionKeys>();
        keys.events = events;
        // Following the relay's SHOW and HIDE makes Escape answer only while the promotion is up.
        keys.follow(relay);

        var sizing = canvas.GameObject.AddComponent<CanvasScaler>();
        sizing.canvas = canvas;
        sizing.scaler = scaler;
        sizing.slideLayout = slide.Transform;
        // Runs last, once the canvas, the root and the slide layout are set for it to work with.
        sizing.apply();

        return relay;
    }

    private static GameObject buildImage(RectTransform parent, ViewLifeCycle relay, TextureLifeCycle textures, CrossPromotionUIEventHandler events)
    {
        var layout = new GameObject("TypeImage", parent, rect: true);
        layout.RectTransform!.Stretch();
        background(layout.Transform, relay, PromotionType.IMAGE);
        var picture = UiKit.Rect(layout.Transform, "Picture", new Vector2(0.5f, 0.5f), PictureAt, PictureSize).GameObject;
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
        // Stores both arrangements and applies the one for the current orientation at once.
        view.place(PictureAt, PictureSize, LandscapePictureAt, LandscapePictureSize);

        // the close button sits on the picture's top right corner in either orientation
        close(layout.Transform, relay, PromotionType.IMAGE, corner(PictureAt, PictureSize), corner(LandscapePictureAt, LandscapePictureSize), events);
        layout.SetActive(false);
        return layout;
    }

    private static GameObject buildSlide(RectTransform parent, ViewLifeCycle relay, TextureLifeCycle textures, CrossPromotionUIEventHandler events)
    {
        var layout = new GameObject("TypeSlide", parent, rect: true);
        layout.RectTransform!.Stretch();
        background(layout.Transform, relay, PromotionType.SLIDE);
        // Centred 40 above the middle and 1700 high, the window spans y -810 to 890. The dots at
        // -809 sit on its lower edge, so they hang from the layout, where the mask does not clip
        // them.
        var viewport = UiKit.Rect(layout.Transform, "Viewport", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(Reference.X, 1700));
        viewport.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        viewport.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 1);
        // Starts at the size for one slide: (1 * 1200) + 50 = 1250 wide.
        var strip = UiKit.Rect(viewport, "Content", new Vector2(0.5f, 0.5f), Vector2.Zero, SlideLayout.stripSize(1));
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = strip;
        scroll.Viewport = viewport;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        // Without inertia the strip stops where it is let go, and ScrollSnapper carries it to the
        // nearest slide.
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
        // The button hangs from the layout, not the viewport, so the viewport's offset of 40 is
        // added again; the 30 and 70 draw it in from the slide's corner. The same spot serves both
        // orientations.
        var slideCorner = new Vector2((SlideViewGenerator.SlideSize.X / 2) - 30, 40 + (SlideViewGenerator.SlideSize.Y / 2) - 70);
        close(layout.Transform, relay, PromotionType.SLIDE, slideCorner, slideCorner, events);
        layout.SetActive(false);
        return layout;
    }

    private static void background(Transform layout, ViewLifeCycle relay, PromotionType type)
    {
        var dim = ScreenKit.Dimmer(layout);
        // Doubled so that the dimming reaches past the portrait root when the screen is wider.
        dim.Transform.LocalScale = new Vector3(2f);
        var view = dim.GameObject.AddComponent<BackgroundView>();
        view.type = type;
        view.bind(relay);
    }

    /// <summary>
    /// Sets the button's centre 20 units in from the corner: the upright picture gives (540 - 20,
    /// -40 + 810 - 20) = (520, 750), the landscape one (350, 515).
    /// </summary>
    private static Vector2 corner(Vector2 at, Vector2 size) => at + new Vector2((size.X / 2) - 20, (size.Y / 2) - 20);

    private static void close(Transform layout, ViewLifeCycle relay, PromotionType type, Vector2 at, Vector2 landscapeAt, CrossPromotionUIEventHandler events)
    {
        // PromotionKeys calls the same handler for Escape, so both ways out run the same code.
        var button = ScreenKit.IconButton(layout, "Close", ScreenSprites.Close, at, CloseSize, Palette.Red, events.onHide);

        // keys start on the way out, not on the store link
        button.DefaultFocus = true;
        var view = button.GameObject.AddComponent<ButtonView>();
        view.type = type;
        view.button = button;
        view.bind(relay);
        view.place(at, CloseSize, landscapeAt, CloseSize);
    }
}
