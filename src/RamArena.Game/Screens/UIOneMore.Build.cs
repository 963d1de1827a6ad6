/*
 * Builds the continue offer inside a shared popup frame: a title ribbon, a countdown digit within
 * a ring, a video button and a close button. Create stores the parts that change in the offer's
 * fields and wires the buttons to onAd and closePopup. onPopup later opens the frame, and
 * timerUpdate drives the digit and the ring.
 */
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
        var frame = PopupFrame.Create(canvasRoot, "UIOneMore", new Vector2(600, 720), new Vector2(0, 40));
        var offer = frame.Root.GameObject.AddComponent<UIOneMore>();
        // onPopup and offPopup open and close the window through this frame, and answersKeys asks
        // it whether keys count yet.
        offer.frame = frame;
        offer.panel = frame.Dimmer;
        offer.baseObject = frame.WindowTransform;
        var window = frame.Window;
        offer.textTitle = frame.ribbon("UI_TEXT_REBIRTH", Palette.Red, new Vector2(400, 110), 52f, 14f);

        var ringBack = UiKit.Picture(window.Transform, "RingBack", ScreenSprites.Ring, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(330, 330), new Color(14, 18, 44));
        ringBack.RaycastTarget = false;
        UiKit.Picture(window.Transform, "Face", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(250, 250), new Color(48, 58, 120)).RaycastTarget = false;
        // Same place and size as RingBack and created after it, so the dark ring is uncovered as
        // timerUpdate lowers FillAmount from 1 to 0.
        offer.countRing = UiKit.Picture(window.Transform, "Ring", ScreenSprites.Ring, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(330, 330), Palette.Yellow);
        offer.countRing.Type = ImageType.Filled;
        offer.countRing.FillMethod = FillMethod.Radial360;
        offer.countRing.FillOrigin = 2;
        offer.countRing.RaycastTarget = false;
        // Matches the first digit of COUNTDOWN, which timerUpdate writes again on each opening.
        offer.textCount = UiKit.Label(window.Transform, "Count", "3", 180, new Vector2(0, 66), new Vector2(240, 240), Palette.Yellow);
        offer.textCount.Wrap = false;

        // The button has no text; the film and play pictures serve as its label. They take no
        // raycasts, so a press on them still reaches the button.
        offer.adbutton = UiKit.Button(window.Transform, "Ad", string.Empty, new Vector2(0, -220), new Vector2(420, 130), Palette.Green, offer.onAd);
        offer.adbutton.DefaultFocus = true;
        var film = UiKit.Picture(offer.adbutton.Transform, "Film", ScreenSprites.Film, new Vector2(0.5f, 0.5f), new Vector2(-120, 4), new Vector2(96, 96), Color.White);
        film.RaycastTarget = false;
        UiKit.Picture(offer.adbutton.Transform, "Play", ScreenSprites.Play, new Vector2(0.5f, 0.5f), new Vector2(60, 4), new Vector2(96, 96), Color.White).RaycastTarget = false;
        // Handlers are wired once here; onPopup replaces only the callbacks that they invoke.
        offer.xbutton = ScreenKit.IconButton(window.Transform, "Close", ScreenSprites.Close, new Vector2(262, 322), new Vector2(96, 96), Palette.Red, offer.closePopup);
        return offer;
    }
}
