using Microsoft.Xna.Framework;
using RamArena.Engine.UI;

namespace RamArena.Engine.Tests.UI;

/// <summary>Small builders for interface tests: point-anchored boxes and counted buttons.</summary>
internal static class Widgets
{
    public static Image Box(Transform parent, string name, Vector2 center, Vector2 size, Color? color = null)
    {
        var go = new GameObject(name, parent, rect: true);
        var rect = go.RectTransform!;
        rect.SetAnchor(Vector2.Zero);
        rect.AnchoredPosition = center;
        rect.SizeDelta = size;
        var image = go.AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    public static Button Button(Transform parent, string name, Vector2 center, Vector2 size, ClickCounter counter)
    {
        var image = Box(parent, name, center, size);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => counter.Add(name));
        return button;
    }
}
