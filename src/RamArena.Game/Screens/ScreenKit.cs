using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Stage;

namespace RamArena.Game.Screens;

/// <summary>The pieces every overlay screen shares: a full-screen root, the dimmer and the pop-in and pop-out of its window.</summary>
public static class ScreenKit
{
    public const float PopSeconds = 0.5f;
    public const float DimAlpha = 0.7f;

    /// <summary>A hidden root over the whole canvas; the screen's widgets go under it.</summary>
    public static RectTransform Root(Transform canvasRoot, string name)
    {
        UiSprites.Register(Resources.Registry);
        ScreenSprites.Register(Resources.Registry);
        HudSprites.Register(Resources.Registry);
        var go = new GameObject(name, canvasRoot, rect: true);
        var rect = go.RectTransform!;
        rect.Stretch();
        return rect;
    }

    /// <summary>A black full-screen image that also swallows the touches meant for what lies under the screen.</summary>
    public static Image Dimmer(Transform parent)
    {
        var image = UiKit.Fill(parent, "Panel", new Color(0, 0, 0, 0));
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>
    /// Dimmer from clear to its alpha and the window from nothing to its scale with an overshoot.
    /// Real time: the pause popup opens while the game clock stands still.
    /// </summary>
    public static void PopIn(Transform window, Image? dimmer, float scale, float dimAlpha, Action? grown)
    {
        window.DOKill();
        window.LocalScale = Vector3.Zero;
        var grow = window.DOScale(scale, PopSeconds).SetEase(Ease.OutBack).SetUpdate(true);
        if (grown != null)
        {
            grow.OnComplete(grown);
        }

        if (dimmer != null)
        {
            dimmer.DOKill();
            dimmer.Color = new Color(Color.Black, 0f);
            dimmer.DOFade(dimAlpha, PopSeconds).SetUpdate(true);
        }
    }

    /// <summary>The window shrinks away with an in-back ease while the dimmer clears; the root hides at the end.</summary>
    public static void PopOut(Transform window, Image? dimmer, GameObject root, Action? gone = null)
    {
        window.DOKill();
        window.DOScale(0f, PopSeconds).SetEase(Ease.InBack).SetUpdate(true).OnComplete(() =>
        {
            root.SetActive(false);
            gone?.Invoke();
        });
        if (dimmer != null)
        {
            dimmer.DOKill();
            dimmer.DOFade(0f, PopSeconds).SetUpdate(true);
        }
    }

    /// <summary>A chunky round-cornered button that shows a drawn symbol instead of a word.</summary>
    public static Button IconButton(Transform parent, string name, string iconKey, Vector2 position, Vector2 size, Color color, Action onClick)
    {
        var button = UiKit.Button(parent, name, string.Empty, position, size, color, onClick);
        var side = Math.Min(size.X, size.Y) * 0.62f;
        var icon = UiKit.Picture(button.Transform, "Icon", iconKey, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(side, side), Color.White);
        icon.RaycastTarget = false;
        return button;
    }

    /// <summary>A label set from the text table with the language's font.</summary>
    public static Text Caption(Transform parent, string name, string key, float fontSize, Vector2 position, Vector2 size, Color? color = null)
    {
        var label = UiKit.Label(parent, name, string.Empty, fontSize, position, size, color);
        TextDataManager.Instance!.apply(label, key);
        return label;
    }

    /// <summary>Sets a label's colour and alpha in one go, keeping its text.</summary>
    public static void Tint(Graphic graphic, Color color, float alpha) => graphic.Color = new Color(color, alpha);

    /// <summary>Turns a group of buttons on or off together.</summary>
    public static void SetButtons(bool state, params Button?[] buttons)
    {
        foreach (var button in buttons)
        {
            if (button != null)
            {
                button.Interactable = state;
            }
        }
    }
}
