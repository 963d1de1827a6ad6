using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;

namespace RamArena.Game.Store;

// The timed pack's card: one picture per pack, its value badge, contents, countdown and price.
public sealed partial class UIStore
{
    private const float PackHeight = 300f;
    private const int BadgeValueKeys = 3;

    private static readonly float[] NormalKeyTurns = { -24f };
    private static readonly float[] UniqueKeyTurns = { -24f };
    private static readonly Color[] PackColors = { Palette.Teal, Palette.Orange, Palette.Red, Palette.Yellow };

    [ThreadStatic]
    private static Sprite? burst;

    /// <summary>The timed pack's picture, one per pack index.</summary>
    public readonly List<GameObject> listPackImages = new();

    /// <summary>The pack's value badge: three times the value for the key pack, four for a car pack.</summary>
    public Text? packPer;

    private void showPack(int index)
    {
        for (var i = 0; i < listPackImages.Count; i++)
        {
            listPackImages[i].SetActive(i == index);
        }

        packImage!.Color = new Color(PackColors[index], 0.55f);
        packPer!.Value = (index == 0 ? BadgeValueKeys : BadgeValueKeys + 1) + "00%";
        TextDataManager.Instance!.apply(packContents!, "UI_TEXT_STORE_PACK_" + index);
    }

    private static void buildPack(UIStore store, RectTransform content, ref float y)
    {
        var back = UiKit.Picture(content, "Pack", UiSprites.Panel, new Vector2(0.5f, 1f), new Vector2(0, y - (PackHeight / 2)), new Vector2(At.RowWidth, PackHeight), Palette.Slot);
        back.RaycastTarget = false;
        var picture = UiKit.Rect(back.Transform, "Picture", new Vector2(0.5f, 0.5f), new Vector2(-165, 0), new Vector2(240, 240));
        store.packImage = UiKit.Picture(picture, "Glow", ScreenSprites.Glow, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300), Palette.Teal);
        store.packImage.RaycastTarget = false;
        store.listPackImages.Add(keyPicture(picture));
        for (var size = 0; size < 3; size++)
        {
            store.listPackImages.Add(carPackPicture(picture, size));
        }

        var badge = UiKit.Rect(back.Transform, "Badge", new Vector2(0.5f, 0.5f), new Vector2(-240, 88), new Vector2(120, 120));
        badge.LocalEulerAngles = new Vector3(0, 0, 14);
        var star = badge.GameObject.AddComponent<Image>();
        star.Sprite = burst ??= ScreenSprites.Shape("Store/Burst", 128, burstShape);
        star.Color = Palette.Red;
        star.RaycastTarget = false;
        store.packPer = UiKit.Label(badge, "Value", "300%", 30f, new Vector2(0, 10), new Vector2(110, 40), Palette.Yellow);
        store.packPer.Wrap = false;
        ScreenKit.Caption(badge, "Word", "UI_TEXT_STORE_VALUE", 20f, new Vector2(0, -20), new Vector2(100, 30)).Wrap = false;

        store.packContents = UiKit.Label(back.Transform, "Contents", string.Empty, 27f, new Vector2(130, 78), new Vector2(300, 120));
        store.packContents.Alignment = TextAnchor.MiddleLeft;
        var ends = ScreenKit.Caption(back.Transform, "Ends", "UI_TEXT_STORE_PACK_ENDS", 24f, new Vector2(130, -4), new Vector2(300, 36), Palette.Cream);
        ends.Alignment = TextAnchor.MiddleLeft;
        ends.Wrap = false;
        store.textPackTimer = UiKit.Label(back.Transform, "Timer", "06:00:00", 36f, new Vector2(130, -42), new Vector2(300, 46), Palette.Yellow, TextAnchor.MiddleLeft);
        store.textPackTimer.Wrap = false;
        store.buttonPack = UiKit.Button(back.Transform, "Buy", PACK_PRICE, new Vector2(130, -105), new Vector2(280, 76), Palette.Green, store.onPack);
        y -= PackHeight + At.Gap;
    }

    // pack 0: a normal key over a unique one, each with its count
    private static GameObject keyPicture(RectTransform parent)
    {
        var group = UiKit.Rect(parent, "Pack0", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 240));
        keyFan(group, Palette.Teal, new Vector2(-6, 34), NormalKeyTurns, 124f);
        keyFan(group, Palette.Orange, new Vector2(-6, -58), UniqueKeyTurns, 112f);
        count(group, "x10", new Vector2(86, 14));
        count(group, "x5", new Vector2(82, -80));
        group.GameObject.SetActive(false);
        return group.GameObject;
    }

    private static void keyFan(RectTransform parent, Color colour, Vector2 at, float[] turns, float size)
    {
        for (var i = 0; i < turns.Length; i++)
        {
            var key = UiKit.Picture(parent, "Key", HudSprites.Key, new Vector2(0.5f, 0.5f), at + new Vector2(i * -16f, i * 14f), new Vector2(size, size), colour);
            key.RaycastTarget = false;
            key.RectTransform.LocalEulerAngles = new Vector3(0, 0, turns[i]);
        }
    }

    private static void count(RectTransform parent, string value, Vector2 at) =>
        UiKit.Label(parent, "Count", value, 34f, at, new Vector2(90, 44), Color.White).Wrap = false;

    // packs 1 to 3: the legendary car with its coins and unique keys
    private static GameObject carPackPicture(RectTransform parent, int size)
    {
        var group = UiKit.Rect(parent, "Pack" + (size + 1), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 240));
        var car = UiKit.Picture(group, "Car", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(0, 34), new Vector2(190, 190), Color.White);
        car.Sprite = StorePictures.car(size);
        car.RaycastTarget = false;
        UiKit.Picture(group, "Coin", HudSprites.Coin, new Vector2(0.5f, 0.5f), new Vector2(-84, -92), new Vector2(46, 46), Color.White).RaycastTarget = false;
        var coins = UiKit.Label(group, "Coins", "5000", 28f, new Vector2(-22, -92), new Vector2(90, 40), Palette.Yellow);
        coins.Wrap = false;
        keyIcon(group, Palette.Orange, new Vector2(46, -92), 46f, 0f, "x3");
        group.GameObject.SetActive(false);
        return group.GameObject;
    }

    private static void keyIcon(RectTransform parent, Color colour, Vector2 at, float size, float turn, string count)
    {
        var key = UiKit.Picture(parent, "Key", HudSprites.Key, new Vector2(0.5f, 0.5f), at, new Vector2(size, size), colour);
        key.RaycastTarget = false;
        key.RectTransform.LocalEulerAngles = new Vector3(0, 0, turn);
        var label = UiKit.Label(parent, "Count", count, Math.Max(26f, size * 0.24f), at + new Vector2(size * 0.3f, -size * 0.3f), new Vector2(90, 44), Color.White);
        label.Wrap = false;
    }

    // a twelve-pointed sticker
    private static float burstShape(Vector2 p)
    {
        var d = p - new Vector2(0.5f, 0.5f);
        var angle = MathF.Atan2(d.Y, d.X);
        var radius = MathHelper.Lerp(0.36f, 0.47f, (MathF.Cos(angle * 12f) + 1f) / 2f);
        return d.Length() - radius;
    }
}
