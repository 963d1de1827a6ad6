using Microsoft.Xna.Framework;

namespace RamArena.Engine.Tweening;

public static partial class TweenExtensions
{
    /// <summary>Moves the anchored position of an interface rect.</summary>
    public static Tween DOAnchorPos(this RectTransform t, Vector2 end, float duration) =>
        Tweens.Bind(Tweens.To(() => t.AnchoredPosition, v => t.AnchoredPosition = v, end, duration), t, "anchorPos");

    /// <summary>Moves the anchored x of an interface rect.</summary>
    public static Tween DOAnchorPosX(this RectTransform t, float end, float duration) =>
        Tweens.Bind(Tweens.To(() => t.AnchoredPosition.X, v => t.AnchoredPosition = t.AnchoredPosition with { X = v }, end, duration), t, "anchorPos.x");

    /// <summary>Moves the anchored y of an interface rect.</summary>
    public static Tween DOAnchorPosY(this RectTransform t, float end, float duration) =>
        Tweens.Bind(Tweens.To(() => t.AnchoredPosition.Y, v => t.AnchoredPosition = t.AnchoredPosition with { Y = v }, end, duration), t, "anchorPos.y");

    /// <summary>Resizes an interface rect.</summary>
    public static Tween DOSizeDelta(this RectTransform t, Vector2 end, float duration) =>
        Tweens.Bind(Tweens.To(() => t.SizeDelta, v => t.SizeDelta = v, end, duration), t, "sizeDelta");

    /// <summary>Tints to a colour, alpha included.</summary>
    public static Tween DOColor(this IColorTarget target, Color end, float duration) =>
        Tweens.Bind(Tweens.To(() => target.Color, v => target.Color = v, end, duration), target, "color");

    /// <summary>Fades the alpha of an image, a text, a material or a canvas group.</summary>
    public static Tween DOFade(this IFadeTarget target, float alpha, float duration) =>
        Tweens.Bind(Tweens.To(() => target.Alpha, v => target.Alpha = v, alpha, duration), target, "alpha");

    /// <summary>Fades the volume of an audio source.</summary>
    public static Tween DOFade(this IVolumeTarget target, float volume, float duration) =>
        Tweens.Bind(Tweens.To(() => target.Volume, v => target.Volume = v, volume, duration), target, "volume");

    /// <summary>Kills the tweens bound to this object; returns how many.</summary>
    public static int DOKill(this object target, bool complete = false) => Tweens.Kill(target, complete);
}
