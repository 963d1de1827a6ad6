/*
 * Builds the advert's whole widget tree in code and hands back the AdOverlay component that runs
 * it. Show calls Build first, then sets the length, the callbacks and the first count, so the
 * overlay is not ready for use straight from here. The pick selects one of eight contents, three
 * mini-games or five tips, while the video flag decides whether the foot text and close button
 * start visible. The widgets stored in the overlay's fields are the ones the countdown later
 * changes.
 */
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.Ads;

public sealed partial class AdOverlay
{
    /// <summary>
    /// Tips are numbered from 1, so raising this needs matching TIP_TITLE_ and TIP_TEXT_ entries.
    /// </summary>
    private const int TipCount = 5;

    // what our adverts show: the three mini-games, then the driving tips
    private static readonly (string title, string body, string icon, Color color)[] Modes =
    {
        ("UI_TEXT_MINIGAMETITLE_RACE", "UI_TEXT_AD_PLAY_NOW", ScreenSprites.Play, Palette.Orange),
        ("UI_TEXT_MINIGAMETITLE_SURVIVOR", "UI_TEXT_AD_PLAY_NOW", ScreenSprites.Star, Palette.Red),
        ("UI_TEXT_MINIGAMETITLE_CHOICE", "UI_TEXT_AD_PLAY_NOW", ScreenSprites.Hand, Palette.Teal),
    };

    // the cars each mode's advert shows racing, fighting or waiting for the player's pick (x, car size)
    private static readonly (float x, int size)[][] ModeCars =
    {
        new[] { (-120f, 0), (120f, 1) },
        new[] { (-170f, 2), (0f, 0), (170f, 1) },
        new[] { (-150f, 1), (150f, 2) },
    };

    private static AdOverlay Build(bool video, int pick)
    {
        // Comes before the pictures below, which ask for these sprites by name.
        ScreenSprites.Register(Resources.Registry);
        var canvas = UiKit.Screen("Advert", 200);
        // The advert outlives a scene change, so it goes away only when onClose destroys it.
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var root = canvas.Transform;
        var overlay = canvas.GameObject.AddComponent<AdOverlay>();
        UiKit.Backdrop(root, Palette.NightLight, Palette.Night);
        // the backdrop takes every touch, so nothing under the advert answers
        UiKit.Fill(root, "Catcher", new Color(0, 0, 0, 0)).RaycastTarget = true;

        // Any int is a valid pick: 0 to 2 show a mini-game, 3 to 7 a tip, and 8 starts over at 0.
        // A negative pick leaves a negative remainder, so -3 becomes slot 3. Negating after the
        // remainder also avoids the overflow that negating int.MinValue would cause.
        var slot = pick % (Modes.Length + TipCount);
        if (slot < 0)
        {
            slot = -slot;
        }

        string title, body, icon;
        Color color;
        if (slot < Modes.Length)
        {
            (title, body, icon, color) = Modes[slot];
        }
        else
        {
            // Slot 3 is tip 1 and slot 7 is tip 5.
            var tip = slot - Modes.Length + 1;
            (title, body, icon, color) = ("TIP_TITLE_" + tip, "TIP_TEXT_" + tip, ScreenSprites.Arrow, Palette.Green);
        }

        var label = UiKit.Picture(root, "Label", UiSprites.Pill, new Vector2(0.5f, 0.5f), new Vector2(-240, 576), new Vector2(180, 60), Palette.Grey);
        label.RaycastTarget = false;
        ScreenKit.Caption(label.Transform, "Text", "UI_TEXT_AD_LABEL", 30f, new Vector2(0, 2), new Vector2(170, 56)).Wrap = false;

        var card = UiKit.Panel(root, "Card", new Vector2(0, 40), new Vector2(620, 820), Palette.Window);
        var band = UiKit.Picture(card.Transform, "Band", UiSprites.Button, new Vector2(0.5f, 1f), new Vector2(0, -139), new Vector2(580, 250), color);
        band.RaycastTarget = false;
        UiKit.Picture(band.Transform, "Glow", ScreenSprites.Glow, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300), new Color(255, 255, 255, 120)).RaycastTarget = false;
        if (slot < Modes.Length)
        {
            // ModeCars is read with the same index as Modes, so a new mode needs a row in both
            // tables or this lookup throws.
            foreach (var (x, size) in ModeCars[slot])
            {
                var car = UiKit.Picture(band.Transform, "Car", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(x, -4), new Vector2(230, 230), Color.White);
                // Replaces the round placeholder sprite with the store's picture for that car
                // size.
                car.Sprite = Store.StorePictures.car(size);
                car.RaycastTarget = false;
            }
        }
        else
        {
            UiKit.Picture(band.Transform, "Icon", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170, 170), Color.White).RaycastTarget = false;
        }
        ScreenKit.Caption(card.Transform, "Title", title, 56f, new Vector2(0, 10), new Vector2(560, 150), Palette.Yellow);
        ScreenKit.Caption(card.Transform, "Body", body, 36f, new Vector2(0, -170), new Vector2(540, 220));
        UiKit.Picture(card.Transform, "Logo", UiSprites.Pill, new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(320, 76), Palette.Orange).RaycastTarget = false;
        UiKit.Label(card.Transform, "Game", "RamArena", 40f, new Vector2(0, 72), new Vector2(300, 70), Palette.Cream, anchor: new Vector2(0.5f, 0f)).Wrap = false;

        overlay.textFoot = ScreenKit.Caption(root, "Foot", video ? "UI_TEXT_AD_WATCH" : "UI_TEXT_AD_LABEL", 34f, new Vector2(0, -560), new Vector2(640, 90));
        // Only a video shows the foot line; Update rewrites it in yellow once the reward is
        // earned.
        overlay.textFoot.GameObject.SetActive(video);

        var ringBack = UiKit.Picture(root, "RingBack", ScreenSprites.Ring, new Vector2(0.5f, 0.5f), new Vector2(180, 576), new Vector2(84, 84), Palette.Night);
        ringBack.RaycastTarget = false;
        overlay.countRingBack = ringBack;
        // Made after RingBack at the same place and size, so it draws over the dark ring, which
        // shows through as this one empties.
        overlay.countRing = UiKit.Picture(root, "Ring", ScreenSprites.Ring, new Vector2(0.5f, 0.5f), new Vector2(180, 576), new Vector2(84, 84), Palette.Yellow);
        // Filled mode is what makes FillAmount visible: with 2 of 5 seconds left, showCount sets
        // 0.4 and two fifths of the ring remain.
        overlay.countRing.Type = ImageType.Filled;
        overlay.countRing.FillMethod = FillMethod.Radial360;
        overlay.countRing.FillOrigin = 2;
        overlay.countRing.RaycastTarget = false;
        // The "5" is replaced before Show returns, since showCount writes the real count, 3 for an
        // interstitial.
        overlay.textCount = UiKit.Label(root, "Count", "5", 40f, new Vector2(180, 578), new Vector2(80, 80), Palette.Yellow);
        overlay.textCount.Wrap = false;

        overlay.closeButton = ScreenKit.IconButton(root, "Close", ScreenSprites.Close, new Vector2(290, 576), new Vector2(90, 90), Palette.Red, overlay.onClose);
        // An interstitial's button stays hidden until Update reaches zero, and onEscapeKey tests
        // that same active state, so Escape does nothing before then either.
        overlay.closeButton.GameObject.SetActive(video);

        // a video's early close costs the reward: the keys' focus passes it by until the count ends, Escape still reaches it
        overlay.closeButton.Navigable = false;
        return overlay;
    }
}
