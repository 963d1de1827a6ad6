using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

/// <summary>
/// The pieces every tutorial page is made of: a dark cover with a window cut round the button it
/// is about, a ring and a bobbing hand at that button, a speech box, and a copy of the button
/// that is the only thing the player can press. Everything runs on the real clock, because a
/// tutorial page may stand while the game clock is stopped.
/// </summary>
public static class TutorialKit
{
    public static readonly Color Shade = new(6, 8, 20, 190);

    /// <summary>Where a widget lies on the tutorial canvas, or the given fallback when it has none.</summary>
    public static RectF placeOf(RectTransform? target, RectF fallback) => target != null && target.GameObject.ActiveInHierarchy ? target.ScreenRect : fallback;

    /// <summary>The size of a stretched rect in canvas units.</summary>
    public static Vector2 sizeOf(Transform stretched)
    {
        var rect = ((RectTransform)stretched).Rect;
        return new Vector2(rect.Width, rect.Height);
    }

    /// <summary>A full-screen root for a tutorial's pages; hidden until the tutorial starts.</summary>
    public static RectTransform Root(Transform canvasRoot, string name)
    {
        var root = ScreenKit.Root(canvasRoot, name);
        root.GameObject.SetActive(false);
        return root;
    }

    /// <summary>A page: a stretched holder switched on and off as one.</summary>
    public static RectTransform Page(Transform parent, string name)
    {
        var page = new GameObject(name, parent, rect: true).RectTransform!;
        page.Stretch();
        page.GameObject.SetActive(false);
        return page;
    }

    /// <summary>A cover over the whole screen that swallows every touch.</summary>
    public static Image Cover(Transform parent, string name, Color color)
    {
        var cover = UiKit.Fill(parent, name, color);
        cover.RaycastTarget = true;
        return cover;
    }

    /// <summary>Four dark bands round a hole; <see cref="cutAround"/> moves the hole over a widget.</summary>
    public static Image[] Spotlight(Transform parent)
    {
        var bands = new Image[4];
        for (var i = 0; i < bands.Length; i++)
        {
            bands[i] = UiKit.Rect(parent, "Shade" + i, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<Image>();
            bands[i].Color = Shade;
            bands[i].RaycastTarget = true;
        }

        return bands;
    }

    /// <summary>Lays the four bands round the rect (canvas units from the lower left), leaving it clear by the margin.</summary>
    public static void cutAround(Image[] bands, RectF hole, Vector2 canvas, float margin = 14f)
    {
        var left = hole.X - margin;
        var right = hole.Right + margin;
        var bottom = hole.Y - margin;
        var top = hole.Top + margin;
        set(bands[0], 0, top, canvas.X, canvas.Y - top);
        set(bands[1], 0, 0, canvas.X, bottom);
        set(bands[2], 0, bottom, left, top - bottom);
        set(bands[3], right, bottom, canvas.X - right, top - bottom);
    }

    /// <summary>A glowing frame round a widget, pulsing so the eye finds it.</summary>
    public static Image Ring(Transform parent, string name, RectF around)
    {
        var ring = UiKit.Picture(parent, name, UiSprites.Button, Vector2.Zero, around.Center, new Vector2(around.Width + 24f, around.Height + 24f), new Color(255, 208, 40, 150));
        ring.RaycastTarget = false;
        ring.Transform.DOScale(1.05f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        return ring;
    }

    /// <summary>A hand whose fingertip bobs just below the point.</summary>
    public static Image Hand(Transform parent, Vector2 tip)
    {
        // a hand under a button by the bottom edge would hang off the screen: there it points left at it from the right
        var sideways = tip.Y < HandReach;
        var rest = sideways ? new Vector2(70, 28) : new Vector2(28, -70);
        var bob = sideways ? new Vector2(52, 20) : new Vector2(20, -52);
        var hand = UiKit.Picture(parent, "Hand", ScreenSprites.Hand, Vector2.Zero, tip + rest, new Vector2(120, 120), Palette.Cream);
        hand.RaycastTarget = false;
        if (sideways)
        {
            hand.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        }

        hand.RectTransform.DOAnchorPos(tip + bob, 0.45f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUpdate(true);
        return hand;
    }

    private const float HandReach = 140f;

    /// <summary>A speech box with a table text, centred on the point.</summary>
    public static Text Bubble(Transform parent, string name, string key, Vector2 centre, float width = 600f, float height = 150f)
    {
        var box = UiKit.Picture(parent, name, UiSprites.Panel, Vector2.Zero, centre, new Vector2(width, height), new Color(Palette.Window, 1f));
        box.RaycastTarget = false;
        var text = ScreenKit.Caption(box.Transform, "Text", key, 38f, Vector2.Zero, new Vector2(width - 40f, height - 24f), Palette.Cream);
        return text;
    }

    /// <summary>A copy of a garage button over it, the one live thing on the page.</summary>
    public static Button Copy(Transform parent, string name, string key, RectF over, Color color, Action onClick)
    {
        var button = UiKit.Button(parent, name, string.Empty, over.Center, new Vector2(over.Width, over.Height), color, onClick, Vector2.Zero);
        TextDataManager.Instance!.apply(button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!, key);
        return button;
    }

    /// <summary>A transparent button over the whole page with a hint, at the bottom unless told: tap anywhere to go on.</summary>
    public static Button TapAnywhere(Transform parent, string name, Action onClick, float hintY = 80f)
    {
        var catcher = UiKit.Fill(parent, name, new Color(0, 0, 0, 0));
        catcher.RaycastTarget = true;
        var button = catcher.GameObject.AddComponent<Button>();
        button.TargetGraphic = null;

        // the page's only answer, so Enter, Space or the pad's A go on at once
        button.DefaultFocus = true;
        button.OnClick.AddListener(onClick);
        var hint = ScreenKit.Caption(catcher.Transform, "Hint", "UI_TEXT_TUTORIAL_TAP", 36f, new Vector2(0, hintY), new Vector2(600, 60), Palette.Yellow);
        hint.RectTransform.SetAnchor(new Vector2(0.5f, 0f));
        hint.Wrap = false;
        hint.DOFade(0.35f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        return button;
    }

    /// <summary>Runs the step after the given real seconds, tied to the owner so it ends with it.</summary>
    public static void after(float seconds, Action step, object owner) => Tweens.DelayedCall(seconds, step, owner).SetUpdate(true);

    private static void set(Image band, float x, float y, float w, float h)
    {
        var rect = band.RectTransform;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(Math.Max(0f, w), Math.Max(0f, h));
    }
}
