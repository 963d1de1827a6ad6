using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

public sealed partial class UIOneMore
{
    /// <summary>Builds the hidden offer under the canvas.</summary>
    public static UIOneMore Create(Transform canvasRoot)
    {
        var root = ScreenKit.Root(canvasRoot, "UIOneMore");
        var offer = root.GameObject.AddComponent<UIOneMore>();
        offer.panel = ScreenKit.Dimmer(root);
        var window = UiKit.Panel(root, "Base", new Vector2(0, 40), new Vector2(600, 720), new Color(30, 36, 78, 250));
        offer.baseObject = window.Transform;
        var ribbon = UiKit.Picture(window.Transform, "Ribbon", UiSprites.Button, new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(480, 110), Palette.Red);
        offer.textTitle = UiKit.Label(ribbon.Transform, "Title", string.Empty, 52, new Vector2(0, 6), new Vector2(450, 90));
        offer.textTitle.Wrap = false;

        var ringBack = UiKit.Picture(window.Transform, "RingBack", ScreenSprites.Ring, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(330, 330), new Color(14, 18, 44));
        ringBack.RaycastTarget = false;
        UiKit.Picture(window.Transform, "Face", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(250, 250), new Color(48, 58, 120)).RaycastTarget = false;
        offer.countRing = UiKit.Picture(window.Transform, "Ring", ScreenSprites.Ring, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(330, 330), Palette.Yellow);
        offer.countRing.Type = ImageType.Filled;
        offer.countRing.FillMethod = FillMethod.Radial360;
        offer.countRing.FillOrigin = 2;
        offer.countRing.RaycastTarget = false;
        offer.textCount = UiKit.Label(window.Transform, "Count", "3", 180, new Vector2(0, 66), new Vector2(240, 240), Palette.Yellow);
        offer.textCount.Wrap = false;

        offer.adbutton = UiKit.Button(window.Transform, "Ad", string.Empty, new Vector2(0, -220), new Vector2(420, 130), Palette.Green, offer.onAd);
        var film = UiKit.Picture(offer.adbutton.Transform, "Film", ScreenSprites.Film, new Vector2(0.5f, 0.5f), new Vector2(-120, 4), new Vector2(96, 96), Color.White);
        film.RaycastTarget = false;
        UiKit.Picture(offer.adbutton.Transform, "Play", ScreenSprites.Play, new Vector2(0.5f, 0.5f), new Vector2(60, 4), new Vector2(96, 96), Color.White).RaycastTarget = false;
        offer.xbutton = ScreenKit.IconButton(window.Transform, "Close", ScreenSprites.Close, new Vector2(262, 322), new Vector2(96, 96), Palette.Red, offer.closePopup);
        root.GameObject.SetActive(false);
        return offer;
    }
}
