using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

/// <summary>
/// The frame every popup shares: a hidden root, the dimmer, the window and its ribbon. The
/// window's canvas group keeps every button inside dead while the window grows or shrinks.
/// </summary>
public sealed class PopupFrame
{
    private PopupFrame(RectTransform root, Image dimmer, Image window, CanvasGroup group)
    {
        Root = root;
        Dimmer = dimmer;
        Window = window;
        Group = group;
    }

    public RectTransform Root { get; }

    public Image Dimmer { get; }

    public Image Window { get; }

    public CanvasGroup Group { get; }

    public Transform WindowTransform => Window.Transform;

    /// <summary>Whether the window has grown and its buttons answer.</summary>
    public bool Answering => Root.GameObject.ActiveInHierarchy && Group.Interactable;

    /// <summary>Builds the hidden frame under the canvas with a window of the given size.</summary>
    public static PopupFrame Create(Transform canvasRoot, string name, Vector2 size, Vector2? position = null)
    {
        var root = ScreenKit.Root(canvasRoot, name);
        var dimmer = ScreenKit.Dimmer(root);
        var window = UiKit.Panel(root, "Base", position ?? Vector2.Zero, size, Palette.Window);
        var group = window.GameObject.AddComponent<CanvasGroup>();
        root.GameObject.SetActive(false);
        return new PopupFrame(root, dimmer, window, group);
    }

    /// <summary>A coloured ribbon along the top of the window with a table text on it.</summary>
    public Text ribbon(string key, Color color, Vector2 size, float fontSize, float inset = 6f)
    {
        var band = UiKit.Picture(Window.Transform, "Ribbon", UiSprites.Button, new Vector2(0.5f, 1f), new Vector2(0, -inset), size, color);
        band.RaycastTarget = false;
        var title = ScreenKit.Caption(band.Transform, "Title", key, fontSize, new Vector2(0, size.Y * 0.04f), new Vector2(size.X - 12f, size.Y * 0.8f));
        title.Wrap = false;
        return title;
    }

    /// <summary>
    /// Shows the frame: the dimmer fades in and the window grows; its buttons answer once it has
    /// grown, or at once for a popup that must answer while it grows.
    /// </summary>
    public void open(float scale, float dimAlpha = ScreenKit.DimAlpha, Action? grown = null, bool answerAtOnce = false)
    {
        Root.GameObject.SetActive(true);
        Group.Interactable = answerAtOnce;
        ScreenKit.PopIn(Window.Transform, Dimmer, scale, dimAlpha, () =>
        {
            Group.Interactable = true;
            grown?.Invoke();
        });
    }

    /// <summary>The window shrinks away and the frame hides at the end; its buttons are dead at once.</summary>
    public void close(Action? gone = null)
    {
        Group.Interactable = false;
        ScreenKit.PopOut(Window.Transform, Dimmer, Root.GameObject, gone);
    }
}
