using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;

namespace RamArena.Game.App;

/// <summary>The game's interface building blocks: screens, panels, labels and chunky buttons.</summary>
public static class UiKit
{
    /// <summary>A portrait canvas of 720 x 1280 units.</summary>
    public static Canvas Screen(string name, int sortingOrder = 0) => Canvas.Create(name, sortingOrder);

    /// <summary>A rect at an anchor with a position and size in canvas units.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent, rect: true);
        var rect = go.RectTransform!;
        rect.SetAnchor(anchor);
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A plain image over the whole parent.</summary>
    public static Image Fill(Transform parent, string name, Color color, Sprite? sprite = null)
    {
        var go = new GameObject(name, parent, rect: true);
        go.RectTransform!.Stretch();
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>An image with the given sprite key (sliced when the sprite has a border).</summary>
    public static Image Picture(Transform parent, string name, string spriteKey, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var rect = Rect(parent, name, anchor, position, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(spriteKey);
        image.Type = image.Sprite != null && image.Sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        image.Color = color;
        return image;
    }

    /// <summary>A rounded panel with a darker rim.</summary>
    public static Image Panel(Transform parent, string name, Vector2 position, Vector2 size, Color? tint = null, Vector2? anchor = null) =>
        Picture(parent, name, UiSprites.Panel, anchor ?? new Vector2(0.5f, 0.5f), position, size, tint ?? Palette.PanelFill);

    /// <summary>A label with the interface font, a dark outline and a drop shadow.</summary>
    public static Text Label(Transform parent, string name, string value, float fontSize, Vector2 position, Vector2 size,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? anchor = null, bool outline = true)
    {
        var rect = Rect(parent, name, anchor ?? new Vector2(0.5f, 0.5f), position, size);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Palette.Cream;
        text.Alignment = alignment;
        text.Wrap = true;
        text.RaycastTarget = false;
        if (outline)
        {
            text.OutlineColor = Palette.Ink;
            text.OutlineWidth = Math.Max(2f, fontSize / 14f);
            text.ShadowColor = new Color(0, 0, 0, 140);
            text.ShadowOffset = new Vector2(0, -Math.Max(2f, fontSize / 12f));
        }

        return text;
    }

    /// <summary>A chunky rounded button with a label; the click goes to the action.</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 position, Vector2 size, Color color, Action onClick, Vector2? anchor = null)
    {
        var image = Picture(parent, name, UiSprites.Button, anchor ?? new Vector2(0.5f, 0.5f), position, size, color);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        var text = Label(image.Transform, "Label", label, Math.Min(44f, size.Y * 0.42f), new Vector2(0, 4), size - new Vector2(24, 8));
        text.Wrap = false;
        return button;
    }

    /// <summary>The night-blue backdrop with soft diagonal light bands, behind every menu screen.</summary>
    public static void Backdrop(Transform parent, Color top, Color bottom)
    {
        Fill(parent, "Backdrop", Color.White, Resources.Load<Sprite>(GradientKey(top, bottom)) ?? MakeGradient(top, bottom));
        for (var i = 0; i < 4; i++)
        {
            var band = Rect(parent, "Band" + i, new Vector2(0.5f, 0.5f), new Vector2(-420 + (i * 300), 0), new Vector2(120 + (i % 2 * 60), 2200));
            band.LocalEulerAngles = new Vector3(0, 0, 28);
            var image = band.GameObject.AddComponent<Image>();
            image.Color = new Color(255, 255, 255, 10 + (i % 2 * 6));
            image.RaycastTarget = false;
        }
    }

    private static string GradientKey(Color top, Color bottom) => "UI/Gradient/" + top.PackedValue + "-" + bottom.PackedValue;

    private static Sprite MakeGradient(Color top, Color bottom)
    {
        const int height = 256;
        var pixels = new Color[height * 2];
        for (var y = 0; y < height; y++)
        {
            var c = Color.Lerp(top, bottom, y / (float)(height - 1));
            pixels[y * 2] = c;
            pixels[(y * 2) + 1] = c;
        }

        var sprite = new Sprite(GradientKey(top, bottom), 2, height, pixels);
        Resources.Registry.RegisterAsset(sprite.Name, sprite);
        return sprite;
    }
}
