using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;

namespace RamArena.Game.Screens;

public sealed partial class UICompassArrow
{
    /// <summary>Makes a hidden marker over the whole canvas: an icon of the target over an arrow; the sprites carry their colours.</summary>
    public static UICompassArrow Create(RectTransform canvasRect, string name, Sprite? home, Sprite? arrow, float iconSize = 84f)
    {
        var root = new GameObject(name, canvasRect, rect: true);
        root.RectTransform!.Stretch();
        var marker = root.AddComponent<UICompassArrow>();
        marker.canvasRect = canvasRect;
        marker.arrowIcon = icon(root.Transform, "Arrow", arrow, iconSize * 1.6f);
        marker.homeIcon = icon(root.Transform, "Home", home, iconSize);
        marker.arrowIconRect = marker.arrowIcon.RectTransform;
        marker.homeIconRect = marker.homeIcon.RectTransform;
        marker.initObject();
        root.SetActive(false);
        return marker;
    }

    private static Image icon(Transform parent, string name, Sprite? sprite, float size)
    {
        var go = new GameObject(name, parent, rect: true);
        var rect = go.RectTransform!;
        rect.SetAnchor(Vector2.Zero);
        rect.SizeDelta = new Vector2(size, size);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }
}
